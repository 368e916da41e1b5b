/*
 * Boots the game's composition root on a headless scene and checks the order of its steps, the
 * loaded flag, timers, ticking and event wiring. StartRecording hands TestGameScene a factory that
 * builds a RecordingInstaller, whose lists the tests read after loading. Log messages are
 * collected alongside, because one start-up step shows only as a log line. Much of the state
 * involved is static, so Dispose has to undo it.
 */
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Game.Tests.Installers;

public sealed class AppInstallerTests : IDisposable
{
    /// <summary>
    /// The expected order: construct, then init, then run, then the game-loaded calls. The names
    /// must match the strings in RecordingInstaller letter for letter, except "game started", which
    /// Record adds.
    /// </summary>
    private static readonly string[] _startUpOrder =
    [
        "construct connection checker", "construct runtime renderer", "construct input", "construct level",
        "construct currency", "construct map", "construct projectile", "construct warrior", "construct user",
        "construct fight", "construct loot box", "construct arena", "construct camera", "construct HUD",
        "construct vfx", "construct tutorial",
        "init map", "init warrior", "init user", "init fight",
        "run connection checker", "run input", "run currency", "run warrior", "run fight", "run arena",
        "HUD game loaded", "tutorial game loaded", "game started",
    ];

    private readonly TestGameScene _scene = new();
    private readonly List<(LogLevel Level, string Text)> _log = new();
    private RecordingInstaller? _recording;

    public AppInstallerTests()
    {
        Log.MessageLogged += Record;
    }

    private void Record(LogLevel level, string text)
    {
        _log.Add((level, text));
        // This step is recognised by its log text and goes into Steps alone, so the installer's
        // other two lists have no entry for it. Messages logged before an installer exists are
        // only collected.
        if (text.StartsWith("PublisherSdk: game started", StringComparison.Ordinal)) _recording?.Steps.Add("game started");
    }

    private RecordingInstaller StartRecording(Action<RecordingInstaller>? prepare = null, string? failingStep = null, bool withLevel = true)
    {
        _scene.Start((config, camera, runner, sprites) =>
        {
            // The field is set inside the factory because start-up runs while the scene loads:
            // Record needs it during loading, and it stays readable when loading throws and Start
            // never returns.
            _recording = new RecordingInstaller
            {
                AppConfig = config,
                SceneCamera = camera,
                CoroutineRunner = runner,
                SpriteHelper = sprites,
                FailingStep = failingStep,
            };
            // Runs before the installer is attached to its object, so work planned for the
            // earliest step is registered in time.
            prepare?.Invoke(_recording);
            return _recording;
        }, withLevel);
        return _recording!;
    }

    [Fact]
    public void Start_up_builds_inits_and_runs_every_service_in_order_before_the_game_counts_as_loaded()
    {
        var installer = StartRecording();

        Assert.Equal(_startUpOrder, installer.Steps);
        // The samples include both game-loaded calls, so the flag may turn true only after the HUD
        // and the tutorial have been told.
        Assert.All(installer.GameLoadedDuringSteps, Assert.False);
        Assert.All(installer.CameraDuringSteps, camera => Assert.Same(_scene.Camera, camera));
        Assert.True(AppInstaller.GameLoaded);
        Assert.Equal(45, Application.TargetFrameRate);
        Assert.True(Input.MultiTouchEnabled);
        Assert.True(CoroutineRunner.Exists);
        Assert.Same(_scene.Config, installer.AppConfig);
        Assert.NotNull(SpriteHelper.Instance);
    }

    [Fact]
    public void A_failing_step_ends_start_up_there_and_the_game_never_counts_as_loaded()
    {
        // The exception passes out through scene loading, so the result is read from the field
        // instead. Step notes a name before it throws, which makes the failing step the last
        // entry.
        Assert.ThrowsAny<Exception>(() => StartRecording(failingStep: "init user"));

        var installer = _recording!;
        Assert.Equal("init user", installer.Steps[^1]);
        Assert.DoesNotContain("run fight", installer.Steps);
        Assert.False(AppInstaller.GameLoaded);
    }

    [Fact]
    public void A_second_start_resets_the_loaded_flag_until_its_own_start_up_is_done()
    {
        StartRecording();
        Assert.True(AppInstaller.GameLoaded);

        // Restart calls the same factory again, so the scene now holds a new recorder with empty
        // lists of its own. Its samples show the flag as the second start-up saw it.
        _scene.Restart();
        var again = (RecordingInstaller)_scene.Installer;

        Assert.All(again.GameLoadedDuringSteps, Assert.False);
        Assert.True(AppInstaller.GameLoaded);
    }

    [Fact]
    public void Timers_started_during_start_up_run_although_the_pool_is_filled_after_it()
    {
        var ended = new List<string>();
        var installer = StartRecording(i =>
        {
            // The two timers are started in the opposite order to their ending: the 0.2 s one in
            // an early construct step, the 0.1 s one in the last run step. Both take a timer from
            // the pool, hence the 2 subtracted below.
            i.StartTimerIn("construct level", 0.2f, () => ended.Add("from a constructor"));
            i.StartTimerIn("run arena", 0.1f, () => ended.Add("from a run step"));
        });

        // The pool was empty: the first timer grew it by one batch, then start-up filled it.
        Assert.Equal(ZarnCoroutineRunner.POOL_BATCH_SIZE - 2 + ZarnCoroutineRunner.INITIAL_POOL_SIZE, ZarnCoroutineRunner.IdleTimerCount);
        // At 1/30 s a frame this is about 15 frames, enough for both timers to end.
        _scene.Host.RunSeconds(0.5f);

        Assert.Equal(["from a run step", "from a constructor"], ended);
        Assert.Equal(_startUpOrder, installer.Steps);
    }

    [Fact]
    public void At_time_scale_0_the_services_still_tick_with_unscaled_time_while_timers_stand_still()
    {
        StartRecording();
        var probe = new Probe();
        TickService.RegisterTickable(probe);
        var progress = 0f;
        ZarnCoroutineRunner.Run(this, 1f, p => progress = p, null);

        Time.TimeScale = 0f;
        // Ten frames at scale 0 give ten ticks with scaled time 0 and unscaled time 1/30, while
        // the one-second timer reports no progress.
        _scene.Host.RunFrames(10);
        TickService.UnregisterTickable(probe);

        Assert.Equal(10, probe.Ticks.Count);
        Assert.All(probe.Ticks, t =>
        {
            Assert.Equal(0f, t.Scaled);
            Assert.Equal(TestGameScene.FRAME_TIME, t.Unscaled, 5);
        });
        Assert.Equal(0f, progress);
    }

    [Fact]
    public void The_analytics_callback_only_logs_both_consents_ad_consent_first()
    {
        StartRecording();
        // Start-up has logged messages too; clearing them lets Assert.Single see just what the
        // callback writes.
        _log.Clear();

        PublisherSdk.RaiseInitializationFinished(true, false);

        var line = Assert.Single(_log);
        Assert.Equal(LogLevel.INFO, line.Level);
        Assert.Equal("PublisherSdk initialised: ad consent True, analytics consent False", line.Text);
    }

    [Fact]
    public void The_arena_hooks_reach_the_fight_and_the_fight_end_books_trophies_before_anyone_else()
    {
        var installer = StartRecording();
        var arenas = (ArenaService)installer.ArenaService!;
        var trophiesSeen = new List<int>();
        // This handler joins after start-up has wired its own, and delegates run in the order they
        // were added. Reading 20, the configured trophies per victory, therefore shows that they
        // were booked earlier in the same call.
        installer.FightService!.OnFightEnded += _ => trophiesSeen.Add(installer.UserService!.User!.Trophies);

        installer.FightService.OnFightEnded!(new FightEndedParams(FightResult.VICTORY, 25, 3, false));

        Assert.Equal([20], trophiesSeen);
        // The first arena asks for one win, so a single victory moves on to Id 1, and the fight
        // service reads arena level 2 through its hook.
        Assert.Equal(1, arenas.CurrentArena!.Id);
        Assert.Equal(2, ((Runtime.Features.FightFeature.FightService)installer.FightService).GetArenaLevel());
    }

    public void Dispose()
    {
        // The log event and the time scale are static: a handler left attached would go on
        // recording, and a scale of 0 would freeze timers in later tests.
        Log.MessageLogged -= Record;
        Time.TimeScale = 1f;
        _scene.Dispose();
    }

    private sealed class Probe : ITickable
    {
        public List<(float Scaled, float Unscaled)> Ticks { get; } = new();

        public void Tick(float deltaTime, float unscaledDeltaTime) => Ticks.Add((deltaTime, unscaledDeltaTime));
    }
}
