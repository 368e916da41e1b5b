/*
 * Drives the static ZarnCoroutineRunner by hand: Run takes a timer from the idle pool, Tick
 * advances the running ones, and a finished or stopped timer goes back to the pool on a later
 * Tick. Most tests start timers through a helper that logs each callback as text, so one list
 * shows which callbacks ran, in what order and with what progress. The two counters,
 * IdleTimerCount and RunningTimerCount, show where the timers are between ticks.
 */
using Zarn.Testing;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Game.Tests.Utilities;

public sealed class ZarnCoroutineRunnerTests : IDisposable
{
    private readonly object _owner = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// The runner's pool and running timers are static, so they are reset before and after each
    /// test; otherwise the counts below would depend on which test ran earlier.
    /// </summary>
    public ZarnCoroutineRunnerTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Logs "name progress" for a frame and "name end" for the end. Without an explicit owner the
    /// timer belongs to the shared _owner, which Stop must then be given.
    /// </summary>
    private ZarnTimer Start(string name, float time, object? owner = null) =>
        ZarnCoroutineRunner.Run(owner ?? _owner, time, p => _calls.Add(name + " " + p.ToString("0.###")), () => _calls.Add(name + " end"));

    [Fact]
    public void Pool_HoldsFifty_GrowsByTenAtTheFiftyFirst_AndAgainAtTheSixtyFirst()
    {
        ZarnCoroutineRunner.Init();
        Assert.Equal(50, ZarnCoroutineRunner.IdleTimerCount);

        var ticks = 0;
        Action<float> onFrame = _ => ticks++;
        var timers = new List<ZarnTimer>();
        for (var i = 0; i < 50; i++) timers.Add(ZarnCoroutineRunner.Run(_owner, 1f, onFrame, null));
        Assert.Equal(0, ZarnCoroutineRunner.IdleTimerCount);

        // The pool is empty here, so this call adds ten timers and takes one of them, which leaves
        // nine.
        timers.Add(ZarnCoroutineRunner.Run(_owner, 1f, onFrame, null));
        Assert.Equal(9, ZarnCoroutineRunner.IdleTimerCount);

        for (var i = 0; i < 9; i++) timers.Add(ZarnCoroutineRunner.Run(_owner, 1f, onFrame, null));
        Assert.Equal(0, ZarnCoroutineRunner.IdleTimerCount);
        // Sixty different objects and sixty ticks show that growing the pool neither hands a timer
        // out twice nor loses one that is already running.
        Assert.Equal(60, timers.Distinct().Count());
        ZarnCoroutineRunner.Tick(0.1f);
        Assert.Equal(60, ticks);

        ZarnCoroutineRunner.Run(_owner, 1f, null, null);
        Assert.Equal(9, ZarnCoroutineRunner.IdleTimerCount);
    }

    /// <summary>
    /// An empty pool grows by the same ten, not by the fifty of Init: ten less the one handed out
    /// is nine.
    /// </summary>
    [Fact]
    public void RunWithoutInit_GrowsTheEmptyPoolByOneBatch()
    {
        var timer = ZarnCoroutineRunner.Run(_owner, 1f, null, null);

        Assert.True(timer.IsRunning);
        Assert.Equal(9, ZarnCoroutineRunner.IdleTimerCount);
    }

    /// <summary>
    /// A tick first checks whether the time is already used up and only then adds its delta. The
    /// fourth tick still sees 0.9, so it moves on and reports 1.2; the fifth sees 1.2 and ends
    /// without a report. Progress can therefore pass 1, and the end comes one tick after that.
    /// </summary>
    [Fact]
    public void OneSecondTimer_WithDeltasOfATenthOfThree_Reports_0_3_0_6_0_9_1_2_AndEndsOnTheFifthTick()
    {
        var progress = new List<float>();
        var ends = 0;
        var timer = ZarnCoroutineRunner.Run(_owner, 1f, progress.Add, () => ends++);

        for (var i = 0; i < 4; i++) ZarnCoroutineRunner.Tick(0.3f);

        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1.2f }, progress, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.Equal(0, ends);
        Assert.True(timer.IsRunning);

        ZarnCoroutineRunner.Tick(0.3f);
        Assert.Equal(1, ends);
        Assert.Equal(4, progress.Count);
        Assert.False(timer.IsRunning);

        // Further ticks must leave an ended timer alone: the end action runs once.
        for (var i = 0; i < 3; i++) ZarnCoroutineRunner.Tick(0.3f);
        Assert.Equal(1, ends);
        Assert.Equal(4, progress.Count);
    }

    /// <summary>
    /// Zero elapsed time already covers such a duration at the first check, so the timer ends
    /// before any progress is reported.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void DurationZeroOrLess_EndsOnTheFirstTick_WithoutAnEveryFrameCall(float duration)
    {
        Start("t", duration);

        ZarnCoroutineRunner.Tick(0.1f);

        Assert.Equal(new[] { "t end" }, _calls);
    }

    [Fact]
    public void StartingATimer_CallsNeitherAction()
    {
        Start("t", 0f);

        Assert.Empty(_calls);
    }

    [Fact]
    public void Stop_ByAnotherOwner_HasNoEffect_ByTheOwner_StopsWithoutTheEndAction()
    {
        ZarnTimer? held = null;
        // A timer reference converts to bool: null gives false and a running timer gives true.
        Assert.False(held);
        var timer = Start("t", 0.2f);
        held = timer;
        Assert.True(held);

        timer.Stop(new object());
        timer.Stop(new EqualToEverything());
        ZarnCoroutineRunner.Tick(0.1f);
        Assert.True(timer.IsRunning);

        // Five more ticks would be plenty to finish a 0.2 second timer, so the missing "t end" is
        // due to the stop. The one logged value, 0.5, is 0.1 of 0.2 seconds: progress is a share
        // of the duration, not seconds.
        timer.Stop(_owner);
        for (var i = 0; i < 5; i++) ZarnCoroutineRunner.Tick(0.1f);

        Assert.False(timer.IsRunning);
        Assert.Equal(new[] { "t 0.5" }, _calls);
    }

    /// <summary>Equal to any object: only an identity comparison tells it apart from the owner.</summary>
    private sealed class EqualToEverything
    {
        public override bool Equals(object? obj) => true;

        public override int GetHashCode() => 0;
    }

    [Fact]
    public void ForceStop_And_ForceStopAll_StopWithoutCallingAnyEndAction()
    {
        var first = Start("a", 0.1f);
        Start("b", 0.1f, new object());
        // With no duration this one would end on the very next tick, so its silence shows that the
        // stop comes before the end check. Timer "b" has another owner, which ForceStopAll does
        // not ask about.
        Start("c", 0f);

        first.ForceStop();
        ZarnCoroutineRunner.ForceStopAll();
        for (var i = 0; i < 3; i++) ZarnCoroutineRunner.Tick(0.1f);

        Assert.Empty(_calls);
        Assert.Equal(0, ZarnCoroutineRunner.RunningTimerCount);
    }

    [Fact]
    public void FinishedOrStoppedTimer_IsReclaimedInTheFollowingFrame_AtThePoolsTail()
    {
        ZarnCoroutineRunner.Init();
        var finishing = Start("t", 0f);
        var stopped = Start("s", 5f);

        ZarnCoroutineRunner.Tick(0.1f); // finishing ends here; stopped is stopped after the walk
        stopped.Stop(_owner);
        // Ending or stopping only marks a timer: both still count as running and are missing from
        // the pool until the next tick collects them.
        Assert.Equal(2, ZarnCoroutineRunner.RunningTimerCount);
        Assert.Equal(48, ZarnCoroutineRunner.IdleTimerCount);

        ZarnCoroutineRunner.Tick(0.1f);
        Assert.Equal(0, ZarnCoroutineRunner.RunningTimerCount);
        Assert.Equal(50, ZarnCoroutineRunner.IdleTimerCount);

        // Reclaimed timers queue behind the 48 that were never used.
        var next = new List<ZarnTimer>();
        // Taking all fifty shows the queue order: the 48 unused ones come first. The last two are
        // compared as a set, so the order in which they were reclaimed is left open.
        for (var i = 0; i < 50; i++) next.Add(ZarnCoroutineRunner.Run(_owner, 1f, null, null));
        Assert.DoesNotContain(finishing, next.Take(48));
        Assert.DoesNotContain(stopped, next.Take(48));
        Assert.Equal(new[] { stopped, finishing }.ToHashSet(), next.Skip(48).ToHashSet());
    }

    [Fact]
    public void StaleHandle_AfterReclaim_CannotStopTheNewOwnersTimer_UnlessTheOwnerIsTheSameObject()
    {
        var oldOwner = new object();
        var newOwner = new object();
        var stale = ZarnCoroutineRunner.Run(oldOwner, 0f, null, null);
        ZarnCoroutineRunner.Tick(0.1f);
        ZarnCoroutineRunner.Tick(0.1f); // reclaimed, behind the nine idle timers of the first batch
        // Uses up the nine idle timers ahead of the reclaimed one, so that the next Run has to
        // hand out the same object again.
        for (var i = 0; i < 9; i++) ZarnCoroutineRunner.Run(new object(), 1f, null, null);

        var reused = ZarnCoroutineRunner.Run(newOwner, 1f, null, null);
        Assert.Same(stale, reused);

        // Stop compares with the owner the timer has now, not the one it had when this reference
        // was obtained. The old owner is therefore refused, while the new one succeeds even
        // through the stale reference.
        stale.Stop(oldOwner);
        Assert.True(reused.IsRunning);

        stale.Stop(newOwner);
        Assert.False(reused.IsRunning);
    }

    /// <summary>
    /// The order can be seen from outside: callbacks that touch the same state run in reverse order
    /// of their start.
    /// </summary>
    [Fact]
    public void Timers_are_advanced_newest_first()
    {
        Start("a", 1f);
        Start("b", 1f);
        Start("c", 1f);

        ZarnCoroutineRunner.Tick(0.5f);

        Assert.Equal(new[] { "c 0.5", "b 0.5", "a 0.5" }, _calls);
    }

    /// <summary>
    /// In the first tick the newer timer starts "fromFrame", then the older one ends and starts
    /// "inner"; neither new timer moves yet. In the second tick "inner" is the newest and reports
    /// first, then "fromFrame". The repeating callback starts one more "fromFrame" after that,
    /// which again waits.
    /// </summary>
    [Fact]
    public void TimerStartedInACallback_FirstAdvancesInTheNextFrame()
    {
        ZarnCoroutineRunner.Run(_owner, 0f, null, () => Start("inner", 1f));
        ZarnCoroutineRunner.Run(_owner, 1f, _ => Start("fromFrame", 1f), null);

        ZarnCoroutineRunner.Tick(0.25f);
        Assert.Empty(_calls);

        ZarnCoroutineRunner.Tick(0.25f);
        Assert.Equal(new[] { "inner 0.25", "fromFrame 0.25" }, _calls);
    }

    [Fact]
    public void ReclaimingDuringTheWalk_SkipsNoOtherTimer()
    {
        var a = Start("a", 1f);
        Start("b", 1f);
        var c = Start("c", 1f);
        // The stopped timers lie on both sides of "b", so removing them in mid-walk would make "b"
        // be skipped or advanced twice if positions were mishandled.
        a.ForceStop();
        c.ForceStop();

        ZarnCoroutineRunner.Tick(0.5f);

        Assert.Equal(new[] { "b 0.5" }, _calls);
        Assert.Equal(1, ZarnCoroutineRunner.RunningTimerCount);
    }

    /// <summary>
    /// The throwing timer is the newer one and so runs first; its exception leaves Tick before
    /// "old" is reached, which is why nothing is logged.
    /// </summary>
    [Fact]
    public void FailingCallback_PropagatesOutOfTick_AndTheOlderTimersWaitForTheNextFrame()
    {
        Start("old", 1f);
        ZarnCoroutineRunner.Run(_owner, 1f, _ => throw new InvalidOperationException("boom"), null);

        Assert.Throws<InvalidOperationException>(() => ZarnCoroutineRunner.Tick(0.5f));
        Assert.Empty(_calls);
    }
}
