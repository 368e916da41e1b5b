/*
 * Plays seeded fights on the real content with a bot and reads the outcome from the play record,
 * the fight-ended event and the faults that the per-frame checks collect. A second test corrupts
 * the board by hand after a clean check, which proves that those checks can fail and that a
 * fault-free fight means something. The last one cuts the round time short to show that a stuck
 * round ends in a reported fault.
 */
using Zarn.Content.Fight;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Content.Tests;

/// <summary>
/// Whole fights on the real content, played by the bot through the fight's public operations on the headless
/// host, with the board, the squads and the tokens checked on every frame; and the checks themselves, shown to
/// catch a broken board.
/// </summary>
public sealed class RealContentFightTests
{
    [Theory]
    [InlineData(1, GatePolicy.MIXED)]
    [InlineData(2, GatePolicy.HARD)]
    [InlineData(3, GatePolicy.SENSIBLE)]
    public void A_seeded_fight_plays_all_ten_rounds_with_its_pvp_rounds_and_ends(int seed, GatePolicy gates)
    {
        using var fight = new HeadlessFight(seed, new FightBotOptions { GatePolicy = gates });
        var ended = new List<FightEndedParams>();
        // Subscribed before Play, which runs the whole fight, so that the ending is not missed and
        // a second one would be counted.
        fight.Stage.Fight.OnFightEnded += ended.Add;

        var record = fight.Play();

        // Checked first so that a broken board is reported with its fault texts, not through a
        // later, less telling assertion.
        Assert.True(fight.Invariants.FaultCount == 0, string.Join(Environment.NewLine, fight.Invariants.Faults));
        Assert.True(record.Ended);
        Assert.Single(ended);
        Assert.False(ended[0].WasSurrendered);
        Assert.Equal(Enumerable.Range(0, 10), record.Rounds.Select(r => r.Round));
        Assert.Equal([2, 5, 9], record.Rounds.Where(r => r.IsPvp).Select(r => r.Round));
        // Only the HARD policy fixes the gate, at index 2; for the others the expected value is
        // the chosen gate itself.
        Assert.All(record.Rounds.Where(r => !r.IsPvp), r => Assert.Equal(gates == GatePolicy.HARD ? 2 : r.Gate, r.Gate));
        Assert.All(record.Rounds, r => Assert.True(r.SecondsToDecision > FightContent.Settings.FightStartDelay, $"round {r.Round} was decided at once"));
        Assert.True(record.Merges > 0);
        // Guards the zero fault count above: it would prove little if the checks had hardly run.
        Assert.True(fight.Invariants.FramesChecked > 3000);
        // The squad is gone with the fight, and no cell is left held or reserved.
        Assert.Empty(fight.Stage.Fight.Attackers);
        Assert.All(fight.Stage.Map.All, cell => Assert.True(cell.CurrentOccupier is null && cell.ReservedOccupier is null, cell.ToString()));
    }

    public enum Breakage
    {
        CELL_HOLDS_A_STRANGER,
        TWO_ON_ONE_CELL,
        FIGHTER_OFF_THE_BOARD,
    }

    [Theory]
    [InlineData(Breakage.CELL_HOLDS_A_STRANGER, "which stands elsewhere")]
    [InlineData(Breakage.TWO_ON_ONE_CELL, "does not know that")]
    [InlineData(Breakage.FIGHTER_OFF_THE_BOARD, "fights off the board")]
    public void The_frame_checks_catch_a_broken_board(Breakage breakage, string fault)
    {
        using var fight = new HeadlessFight(7);
        var service = fight.Stage.Fight;
        service.HandleFightStarted();
        var warrior = fight.Stage.Warriors.YourWarriors[0];
        Assert.True(service.TryBuyingAWarrior(warrior, null));
        // Two of a kind stay separate fighters, since a merge takes three, and the breakages below
        // need two attackers.
        Assert.True(service.TryBuyingAWarrior(warrior, null));
        fight.Host.RunSeconds(1.5f);
        var (first, second) = (service.Attackers[0], service.Attackers[1]);
        fight.Invariants.Check();
        // The board must be clean before the damage, so that the fault found afterwards comes from
        // the breakage.
        Assert.Equal(0, fight.Invariants.FaultCount);

        switch (breakage)
        {
            case Breakage.CELL_HOLDS_A_STRANGER:
                // Only the cell is changed; the first fighter keeps its own CurrentCell, so the
                // two disagree.
                fight.Stage.Map.VisibleAttackerCells[10].SetCurrentOccupier(first);
                break;
            case Breakage.TWO_ON_ONE_CELL:
                // The board forgets the second fighter's cell, which now names the first.
                second.CurrentCell!.SetCurrentOccupier(first);
                break;
            case Breakage.FIGHTER_OFF_THE_BOARD:
                // This fault is about a fighter in a running round, so the fight first goes
                // through the warrior choice and a gate until the round is on.
                service.HandleWarriorsChosen();
                service.HandleGateSelected(0);
                fight.Host.RunUntil(() => fight.Invariants.RoundOn, 300);
                second.CurrentCell = null;
                break;
        }
        fight.Invariants.Check();

        Assert.True(fight.Invariants.FaultCount > 0);
        Assert.Contains(fight.Invariants.Faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_round_that_cannot_end_is_reported_instead_of_hanging()
    {
        // Half a second is too short to decide a round, so the limit strikes in the first one and
        // no round gets recorded.
        using var fight = new HeadlessFight(4, new FightBotOptions { RoundTimeLimit = 0.5f });
        var record = fight.Play();

        Assert.False(record.Ended);
        Assert.Contains(fight.Invariants.Faults, f => f.Contains("did not end", StringComparison.Ordinal));
        Assert.Empty(record.Rounds);
    }
}
