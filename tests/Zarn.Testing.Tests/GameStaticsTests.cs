/*
 * Checks that GameStatics.ResetAll cuts every tie to an earlier game. Each test first leaves
 * something behind in static state, by booting the real game, registering a service and a timer,
 * or subscribing to an SDK event. It then resets, and shows that the values are cleared or that
 * the old callbacks stay silent when frames run or the event is raised.
 */
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.ProjectileFeature.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing.Frames;
using Zarn.Testing.Stages;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Testing.Tests;

/// <summary>One reset leaves nothing of a game that ran before: no services ticking, no timers, no published statics.</summary>
public sealed class GameStaticsTests : IDisposable
{
    private readonly GameSession _session = new(1f / 30f);

    /// <summary>
    /// The session already exists here, as field initialisers run before the constructor's body,
    /// but it has not booted, so the game starts with the file log off.
    /// </summary>
    public GameStaticsTests() => Log.FileEnabled = false;

    [Fact]
    public void After_the_real_game_booted_the_reset_clears_everything_it_published()
    {
        _session.Boot();
        // These checks show that booting really set the statics; without them, finding them empty
        // after the reset would prove nothing.
        Assert.True(AppInstaller.GameLoaded);
        Assert.NotNull(AppInstaller.MainCamera);
        Assert.NotNull(SpriteHelper.Instance);
        Assert.True(CoroutineRunner.Exists);
        Assert.NotNull(ProjectileView.Parent);
        Assert.NotNull(Fighter.OnDamageTaken);

        GameStatics.ResetAll();

        Assert.False(AppInstaller.GameLoaded);
        Assert.Null(AppInstaller.MainCamera);
        Assert.Null(SpriteHelper.Instance);
        Assert.False(CoroutineRunner.Exists);
        Assert.Null(ProjectileView.Parent);
        Assert.Null(Fighter.OnDamageTaken);
        Assert.Null(Fighter.OnDodged);
        Assert.Null(Fighter.OnHealed);
        // This one is emptied and not set to null, so it can still be read after a reset.
        Assert.Empty(Warrior.Settings.BonusesPerLevel);
        Assert.Null(SceneObjects.FindFirst<AppInstaller>());
    }

    [Fact]
    public void Services_and_timers_of_the_game_before_never_run_again()
    {
        var ticks = 0;
        var timerCalls = 0;
        TickService.RegisterTickable(new Counter(() => ticks++));
        ZarnCoroutineRunner.Run(this, 100f, _ => timerCalls++, null);

        GameStatics.ResetAll();
        // A new host and driver must be made after the reset, as the old registrations are gone.
        // Without a driver running frames, the zero counts would be reached even if the old
        // service and timer had survived.
        var host = new HeadlessHost(0.1f);
        FrameDriver.Create();
        host.RunFrames(5);

        Assert.Equal(0, ticks);
        Assert.Equal(0, timerCalls);
    }

    [Fact]
    public void Published_handlers_of_the_sdk_are_dropped()
    {
        var raised = 0;
        // The event is static, so it would hold this handler beyond the test if the reset didn't
        // drop it.
        PublisherSdk.OnInitializationFinished += (_, _) => raised++;

        GameStatics.ResetAll();
        PublisherSdk.RaiseInitializationFinished(true, true);

        Assert.Equal(0, raised);
    }

    public void Dispose()
    {
        // Runs for the tests that never boot the session too, so disposing must work on an unused
        // one.
        _session.Dispose();
        Log.FileEnabled = true;
    }

    private sealed class Counter(Action onTick) : ITickable
    {
        public void Tick(float deltaTime, float unscaledDeltaTime) => onTick();
    }
}
