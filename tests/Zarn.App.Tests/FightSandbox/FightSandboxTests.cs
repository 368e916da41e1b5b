/*
 * Runs the fight sandbox scene on a headless host stepped by hand at 30 frames per simulated
 * second, so the tests wait on frame counts and not on the clock. The constructor loads the scene,
 * then takes its stage and director and subscribes to the fight's events. The tests advance time
 * through Run, which feeds the counters they assert on. xUnit builds a new instance for each test,
 * so the counters start at zero.
 */
using Zarn.Content.Fight;
using Zarn.Engine;
using Zarn.RnD;
using Zarn.RnD.FightSandbox;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.FightSandbox;

/// <summary>The fight sandbox on the headless host: squads fight round after round and the keys restage them.</summary>
public sealed class FightSandboxTests : IDisposable
{
    private readonly SaveFolder _saves = new();
    private readonly HeadlessHost _host;
    private readonly FightSandboxDirector _director;
    private readonly FightStage _stage;
    private readonly List<FightRoundEndedParams> _rounds = new();
    /// <summary>
    /// Counts frames with at least one projectile in the air, not projectiles: one that flies for
    /// 10 frames adds 10.
    /// </summary>
    private int _projectilesSeen;
    private int _deaths;
    private int _respawns;

    public FightSandboxTests()
    {
        _host = new HeadlessHost(1f / 30f);
        DeveloperScenes.RegisterAll();
        _host.LoadScene(FightSandboxScene.NAME);
        _stage = FightSandboxScene.Current!;
        _director = SceneObjects.FindFirst<FightSandboxDirector>()!;
        // Subscribed before the first Step, so the list can be compared with the director's own
        // count of rounds.
        _stage.Fight.OnRoundEnded += _rounds.Add;
        _stage.Fight.OnFighterDied += _ => _deaths++;
        _stage.Fight.OnFighterRespawn += _ => _respawns++;
    }

    private void Run(float seconds)
    {
        // The cast drops a partial frame; Run(8f) makes 240 steps, matching the host's step of
        // 1/30 s.
        var frames = (int)(seconds * 30f);
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            if (_stage.Projectiles.All.Count > 0) _projectilesSeen++;
        }
    }

    [Fact]
    public void Squads_fight_round_after_round_with_projectiles_deaths_and_respawns()
    {
        Run(90f);

        Assert.True(_rounds.Count >= 2, $"{_rounds.Count} rounds ended in 90 s");
        Assert.True(_projectilesSeen > 0, "no projectile flew");
        Assert.True(_deaths > 0);
        Assert.True(_respawns > 0);
        Assert.Equal(_rounds.Count, _director.RoundsPlayed);
    }

    [Fact]
    public void The_keys_restart_the_fight_and_switch_squads_even_in_the_middle_of_a_round()
    {
        Run(8f);
        // Taken before any key is pressed, as the later checks need the old choices to show that
        // each key changed its own side.
        var (blue, red) = (_director.BlueTeam, _director.RedTeam);

        _host.TapKey(Key.B);
        Run(6f);
        Assert.NotEqual(blue, _director.BlueTeam);
        Assert.NotEqual(_director.RedTeam, _director.BlueTeam);
        // The opening fight counts as the first, so one key press gives 2 and the next gives 3.
        Assert.Equal(2, _director.FightsStarted);

        _host.TapKey(Key.N);
        Run(6f);
        Assert.NotEqual(red, _director.RedTeam);
        Assert.Equal(3, _director.FightsStarted);

        // The restaged squads are the chosen teams, and they fight to a decision.
        var team = FightSimulatorTeams.All[_director.BlueTeam];
        Assert.Equal(team.WarriorModelsAndTier.Length, _stage.Fight.Attackers.Count);
        Run(60f);
        Assert.NotEmpty(_rounds);
    }

    [SkippableFact]
    public void The_sandbox_keeps_its_saves_under_the_developer_folder_of_the_data_folder_it_was_given()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the data folder is moved through XDG_DATA_HOME");
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _saves.Root);
        try
        {
            var players = Application.DefaultPersistentDataPath();
            // The constructor has already loaded the scene once, so the path is set to the
            // redirected players' folder before loading again; the expected result is that folder
            // plus a single RnD.
            Application.PersistentDataPath = players;
            _host.LoadScene(FightSandboxScene.NAME);
            _host.RunFrames(2);

            Assert.Equal(Path.Combine(players, "RnD"), Application.PersistentDataPath);
            Assert.True(Directory.Exists(Path.Combine(players, "RnD", "saveData")), "the sandbox saved nothing under RnD/");
            Assert.False(Directory.Exists(Path.Combine(players, "saveData")), "the sandbox wrote into the player's saves");
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails; a null previous value removes it.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }

    public void Dispose()
    {
        _stage.Retire();
        _saves.Dispose();
    }
}
