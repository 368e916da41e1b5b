/*
 * Checks the order in which the static TickService calls what is registered with it, and what
 * happens when a list changes while it is being walked. A test registers probes that write their
 * names into one shared list, calls TickService.Tick, then compares that list with the expected
 * sequence. The registrations live in the static service and not in the test object, so both the
 * constructor and Dispose call Reset; without that, a probe from one test would still be ticked in
 * the next.
 */
namespace Zarn.Inject.Tests;

public sealed class TickServiceTests : IDisposable
{
    private readonly List<string> _calls = new();

    public TickServiceTests() => TickService.Reset();

    public void Dispose() => TickService.Reset();

    /// <summary>Records its ticks and runs an optional action inside each tick.</summary>
    private sealed class Probe : ITickable, ILateTickable
    {
        private readonly string _name;
        /// <summary>
        /// The same instance as the test's own _calls, so the names of several probes land in one
        /// sequence.
        /// </summary>
        private readonly List<string> _calls;

        public Probe(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        public Action? OnTick { get; set; }

        public float LastDelta { get; private set; }

        public float LastUnscaledDelta { get; private set; }

        public void Tick(float deltaTime, float unscaledDeltaTime)
        {
            _calls.Add(_name);
            LastDelta = deltaTime;
            LastUnscaledDelta = unscaledDeltaTime;
            // Runs after the name is recorded, so an action already sees its own call in the list
            // and can change the registrations while the walk is still under way.
            OnTick?.Invoke();
        }

        public void LateTick(float deltaTime, float unscaledDeltaTime) => _calls.Add("late " + _name);
    }

    private Probe NewProbe(string name) => new(name, _calls);

    [Fact]
    public void Tick_CallsInRegistrationOrder_ThenTheLateList_PassingBothDeltas()
    {
        var a = NewProbe("a");
        var b = NewProbe("b");
        var c = NewProbe("c");
        // c is registered first, so its place after b and a must come from the late list and not
        // from the time of registration.
        TickService.RegisterLateTickable(c);
        TickService.RegisterTickable(b);
        TickService.RegisterTickable(a);

        // The two deltas differ so that a swap would show, and a scaled delta of 0 must still tick
        // everything.
        TickService.Tick(0f, 0.25f);

        Assert.Equal(new[] { "b", "a", "late c" }, _calls);
        Assert.Equal(0f, a.LastDelta);
        Assert.Equal(0.25f, a.LastUnscaledDelta);
    }

    [Fact]
    public void TickableRegisteredDuringTheWalk_IsTickedInTheSameWalk()
    {
        var a = NewProbe("a");
        var late = NewProbe("b");
        a.OnTick = () =>
        {
            // The count is 1 only right after a's own first call, which keeps the registration to
            // a single one.
            if (_calls.Count == 1) TickService.RegisterTickable(late);
        };
        TickService.RegisterTickable(a);

        TickService.Tick(0.1f, 0.1f);

        Assert.Equal(new[] { "a", "b" }, _calls);
    }

    [Fact]
    public void LastEntryUnregisteringItself_SkipsNothing_AndIsGoneNextFrame()
    {
        var a = NewProbe("a");
        var b = NewProbe("b");
        var c = NewProbe("c");
        // c holds the last index, so its removal moves no other entry.
        c.OnTick = () => TickService.UnregisterTickable(c);
        TickService.RegisterTickable(a);
        TickService.RegisterTickable(b);
        TickService.RegisterTickable(c);

        TickService.Tick(0.1f, 0.1f);
        TickService.Tick(0.1f, 0.1f);

        Assert.Equal(new[] { "a", "b", "c", "a", "b" }, _calls);
    }

    [Fact]
    public void EntryRemovedDuringTheWalk_ShiftsTheLaterEntriesDown()
    {
        // a removes itself: b moves into index 0, which the walk has passed, so b waits for the next frame.
        var a = NewProbe("a");
        var b = NewProbe("b");
        var c = NewProbe("c");
        a.OnTick = () => TickService.UnregisterTickable(a);
        TickService.RegisterTickable(a);
        TickService.RegisterTickable(b);
        TickService.RegisterTickable(c);

        TickService.Tick(0.1f, 0.1f);
        TickService.Tick(0.1f, 0.1f);

        // The first frame gives a, c; the second walks the shortened list from its start and gives
        // b, c.
        Assert.Equal(new[] { "a", "c", "b", "c" }, _calls);
    }

    [Fact]
    public void EntryRemovingALaterOne_TheRemovedOneIsNotTicked()
    {
        var a = NewProbe("a");
        var b = NewProbe("b");
        var c = NewProbe("c");
        // b is at index 1 when a, at index 0, removes it. c moves down to index 1, which the walk
        // visits next, so c is not skipped.
        a.OnTick = () => TickService.UnregisterTickable(b);
        TickService.RegisterTickable(a);
        TickService.RegisterTickable(b);
        TickService.RegisterTickable(c);

        TickService.Tick(0.1f, 0.1f);

        Assert.Equal(new[] { "a", "c" }, _calls);
    }

    [Fact]
    public void DoubleRegistration_TicksTwice_AndOneUnregisterRemovesOne()
    {
        var a = NewProbe("a");
        var b = NewProbe("b");
        TickService.RegisterTickable(a);
        TickService.RegisterTickable(b);
        TickService.RegisterTickable(a);

        TickService.Tick(0.1f, 0.1f);
        Assert.Equal(new[] { "a", "b", "a" }, _calls);

        _calls.Clear();
        // The first of the two entries goes: a, b, a becomes b, a. Removing the last one would
        // leave a, b.
        TickService.UnregisterTickable(a);
        TickService.Tick(0.1f, 0.1f);
        Assert.Equal(new[] { "b", "a" }, _calls);
    }

    [Fact]
    public void DoubleLateRegistration_TicksTwice_AndOneUnregisterRemovesOne()
    {
        var a = NewProbe("a");
        TickService.RegisterLateTickable(a);
        TickService.RegisterLateTickable(a);

        TickService.Tick(0.1f, 0.1f);
        TickService.UnregisterLateTickable(a);
        TickService.Tick(0.1f, 0.1f);

        // Two calls come from the first frame and one from the second, after one entry was
        // removed.
        Assert.Equal(new[] { "late a", "late a", "late a" }, _calls);
    }

    [Fact]
    public void UnregisteringWhatIsNotRegistered_ChangesNothing()
    {
        var a = NewProbe("a");
        TickService.RegisterTickable(a);
        TickService.UnregisterTickable(NewProbe("stranger"));
        // a is registered, but not in the late list, so this must not touch its normal entry.
        TickService.UnregisterLateTickable(a);

        TickService.Tick(0.1f, 0.1f);

        Assert.Equal(new[] { "a" }, _calls);
    }
}
