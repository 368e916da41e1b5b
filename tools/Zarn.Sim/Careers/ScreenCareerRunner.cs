using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Sim.Careers;

/// <summary>
/// A whole career through the game's screens: a returning player's game booted with its HUD, every fight played by
/// <see cref="ScreenPlayer"/> only by clicking, the rewards paid by the result screens, and between fights the safes
/// and upgrades bought through the shop and the warrior cards. Same ending and records as <see cref="CareerRunner"/>.
/// </summary>
public static class ScreenCareerRunner
{
    // The fight seed is drawn per fight from the career's seed, so that a career is replayed exactly.
    private const int SEEDS_PER_CAREER = 100_003;

    /// <summary>Plays a career; <paramref name="stuckAt"/> is the fight that stalled or never ended, or -1.</summary>
    public static List<FightRecord> Run(int seed, int maxFights, out int stuckAt)
    {
        stuckAt = -1;
        GameRandom.InitState(seed);
        using var session = new GameSession(CareerRunner.FRAME_TIME);
        session.MarkTutorialCompleted();
        var installer = session.Boot();
        session.Host.RunFrames(3);
        var controller = (HUDUIService)installer.HUDUIService!;
        var fight = installer.FightService!;
        var currency = installer.CurrencyService!;
        var warriors = installer.WarriorService!;
        var users = installer.UserService!;
        var arenas = (ArenaService)installer.ArenaService!;
        var player = new ScreenPlayer(session.Host, controller);

        var roundsWon = 0;
        FightEndedParams? ending = null;
        fight.OnRoundEnded += ended =>
        {
            if (ended.Result == FightResult.VICTORY) roundsWon++;
        };
        fight.OnFightEnded += ended => ending = ended;

        var records = new List<FightRecord>();
        for (var n = 0; n < maxFights; n++)
        {
            var arena = arenas.CurrentArena!;
            if (arena.Id == arenas.All[^1].Id && arena.IsPassed) break;
            roundsWon = 0;
            ending = null;
            controller.NextFightSeed = unchecked(seed * SEEDS_PER_CAREER + n);
            if (!player.PlayFight() || ending is not { } ended)
            {
                stuckAt = n;
                break;
            }
            player.SpendBetweenFights();
            records.Add(new FightRecord(n, arena.Id, ended.Result, roundsWon, users.User!.Trophies, currency.Gold, currency.Diamonds,
                CareerRunner.TotalLevels(warriors), warriors.YourWarriors.Count));
        }
        return records;
    }
}
