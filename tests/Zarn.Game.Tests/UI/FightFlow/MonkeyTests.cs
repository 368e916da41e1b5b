/*
 * Plays seeded random-input fights in one booted GameSession per theory case and checks the state
 * after each fight. The theory hooks the log before booting, then hands each seed to PlayChecked,
 * which lets the monkey play and turns whatever went wrong into a failure naming that seed. The
 * session, monkey, invariants and error list are shared by the fights of a case, so later fights
 * start from what earlier ones left behind.
 */
using System.Text.Json;
using Xunit.Abstractions;
using Zarn.Engine;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.UI.FightFlow;

/// <summary>
/// Fights from the main menu under random clicks, drags, presses, releases and keys anywhere on the screen, moved on
/// every few inputs: nothing throws or logs an error, the board holds on every frame, every fight ends or is quit
/// within its budget and the save files stay JSON. Each case plays <see cref="FIGHTS_PER_CASE"/> fights in one session.
/// </summary>
public sealed class MonkeyTests
{
    /// <summary>
    /// Seeds run from firstSeed to firstSeed + 24, and the cases lie 1,000 apart, so no seed is
    /// played twice while this stays at 1,000 or less.
    /// </summary>
    public const int FIGHTS_PER_CASE = 25;
    public const float FRAME = 1f / 30f;

    private readonly ITestOutputHelper _output;

    public MonkeyTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(1_000)]
    [InlineData(2_000)]
    [InlineData(3_000)]
    [InlineData(4_000)]
    [InlineData(5_000)]
    [InlineData(6_000)]
    [InlineData(7_000)]
    [InlineData(8_000)]
    public void Random_input_never_breaks_a_fight_and_every_fight_ends_or_is_quit(int firstSeed)
    {
        using var session = new GameSession(FRAME);
        session.MarkTutorialCompleted();
        var errors = new List<string>();
        Action<LogLevel, string> collect = (level, message) =>
        {
            if (level == LogLevel.ERROR) errors.Add(message);
        };
        // Hooked before Boot, so an error logged while booting is collected too and fails the
        // first fight's check.
        Log.MessageLogged += collect;
        try
        {
            var installer = session.Boot();
            session.Host.RunFrames(3);
            var invariants = new FightInvariants(installer.FightService!, installer.MapService!);
            var monkey = new MonkeyPlayer(session.Host, (Zarn.Runtime.Features.UI.HUDFeature.HUDUIService)installer.HUDUIService!,
                installer.FightService!, invariants);
            var outcomes = new Dictionary<MonkeyOutcome, int>();
            for (var i = 0; i < FIGHTS_PER_CASE; i++)
            {
                var fight = PlayChecked(monkey, firstSeed + i, invariants, errors, session.SaveFolder);
                outcomes[fight.Outcome] = outcomes.GetValueOrDefault(fight.Outcome) + 1;
                _output.WriteLine(fight.ToString());
            }
            _output.WriteLine($"{FIGHTS_PER_CASE} fights, {monkey.Frames} frames, {invariants.FramesChecked} checked; "
                              + string.Join(", ", outcomes.Select(o => $"{o.Value} {o.Key}")));
            // A session in which every fight was quit would pass the checks per fight without ever
            // reaching a fight's end, so at least one must.
            Assert.True(outcomes.GetValueOrDefault(MonkeyOutcome.ENDED) > 0, $"no fight from seed {firstSeed} on ran to its end");
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler after the test is
            // over.
            Log.MessageLogged -= collect;
        }
    }

    private static MonkeyFight PlayChecked(MonkeyPlayer monkey, int seed, FightInvariants invariants, List<string> errors,
        string saveFolder)
    {
        MonkeyFight fight;
        try
        {
            fight = monkey.PlayFight(seed);
        }
        catch (Exception e)
        {
            // Wrapped to add the seed and the last inputs, without which a random run is hard to
            // replay.
            throw new Xunit.Sdk.XunitException($"seed {seed}: the fight threw {e}\nafter: {string.Join("; ", monkey.LastInputs)}");
        }
        Assert.True(invariants.FaultCount == 0,
            $"seed {seed}: {invariants.FaultCount} faults: {string.Join("; ", invariants.Faults.Take(3))}; after: {string.Join("; ", monkey.LastInputs)}");
        // The list is never cleared, but the first error ends the case, so what is reported arose
        // since the previous fight's check.
        Assert.True(errors.Count == 0, $"seed {seed}: errors logged: {string.Join("; ", errors)}");
        Assert.True(fight.Outcome != MonkeyOutcome.STALLED, $"seed {seed}: the fight stalled: {fight}");
        AssertSaveFilesAreJson(saveFolder, seed);
        return fight;
    }

    private static void AssertSaveFilesAreJson(string dataFolder, int seed)
    {
        var folder = Path.Combine(dataFolder, "saveData");
        Assert.True(Directory.Exists(folder), $"seed {seed}: no save folder");
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            try
            {
                // Parsing is the whole check, and the document is disposed at once. An empty file
                // fails as well, since JSON needs a value.
                using var _ = JsonDocument.Parse(File.ReadAllText(file));
            }
            catch (JsonException e)
            {
                throw new Xunit.Sdk.XunitException($"seed {seed}: {Path.GetFileName(file)} is not JSON: {e.Message}");
            }
        }
    }
}
