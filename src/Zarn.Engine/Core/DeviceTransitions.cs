namespace Zarn.Engine;

/// <summary>
/// A host's queue of the devices' transitions between two frames, so that none is lost: a button pressed and
/// released between two frames is delivered as a press in one frame and a release in the next, and a key tapped
/// twice between two frames is held, let go and held again over the next frames. Without queued transitions a
/// button or key follows the state the device reports. Allocates nothing after construction.
/// </summary>
public sealed class DeviceTransitions
{
    /// <summary>The most transitions kept for the pointer; older ones are dropped beyond it.</summary>
    public const int POINTER_CAPACITY = 64;

    /// <summary>The most taps of one key kept waiting.</summary>
    public const int KEY_TAP_CAPACITY = 16;

    private readonly bool[] _pointerPresses = new bool[POINTER_CAPACITY];
    private readonly int[] _pendingTaps = new int[(int)Key.COUNT];
    private readonly bool[] _tapShown = new bool[(int)Key.COUNT];
    private int _pointerHead;
    private int _pointerCount;
    private bool _pointerHeld;

    /// <summary>Whether the pointer's button counts as held after the last frame delivered.</summary>
    public bool PointerHeld => _pointerHeld;

    /// <summary>Transitions of the pointer's button not yet delivered.</summary>
    public int PendingPointerTransitions => _pointerCount;

    /// <summary>The pointer's button went down (true) or up (false).</summary>
    public void QueuePointer(bool pressed)
    {
        if (_pointerCount == POINTER_CAPACITY)
        {
            _pointerHead = (_pointerHead + 1) % POINTER_CAPACITY;
            _pointerCount--;
        }
        _pointerPresses[(_pointerHead + _pointerCount) % POINTER_CAPACITY] = pressed;
        _pointerCount++;
    }

    /// <summary>
    /// The pointer's button for the next frame: at most one queued transition takes effect (one that would not
    /// change the state is skipped). With none queued the button keeps its state.
    /// </summary>
    public (bool Down, bool Held, bool Up) NextPointer()
    {
        while (_pointerCount > 0)
        {
            var pressed = _pointerPresses[_pointerHead];
            _pointerHead = (_pointerHead + 1) % POINTER_CAPACITY;
            _pointerCount--;
            if (pressed == _pointerHeld) continue;
            _pointerHeld = pressed;
            return (pressed, pressed, !pressed);
        }
        return (false, _pointerHeld, false);
    }

    /// <summary>Forgets every transition and lets the pointer's button go without a release.</summary>
    public void ClearPointer()
    {
        _pointerHead = 0;
        _pointerCount = 0;
        _pointerHeld = false;
    }

    /// <summary>The device reported a key going down (each press once, auto-repeat not counted).</summary>
    public void QueueKeyPress(Key key)
    {
        if (key is <= Key.NONE or >= Key.COUNT) return;
        if (_pendingTaps[(int)key] < KEY_TAP_CAPACITY) _pendingTaps[(int)key]++;
    }

    /// <summary>
    /// Whether the key is held in the next frame, given whether the device holds it now: a queued press is shown
    /// for one frame and, when another is waiting or the key is up again, let go in the frame after.
    /// </summary>
    public bool NextKeyHeld(Key key, bool deviceHeld)
    {
        if (key is <= Key.NONE or >= Key.COUNT) return false;
        var k = (int)key;
        if (_tapShown[k])
        {
            _tapShown[k] = false;
            if (_pendingTaps[k] > 0) return false;
            return deviceHeld;
        }
        if (_pendingTaps[k] > 0)
        {
            _pendingTaps[k]--;
            _tapShown[k] = true;
            return true;
        }
        return deviceHeld;
    }

    /// <summary>Forgets every waiting key press.</summary>
    public void ClearKeys()
    {
        Array.Clear(_pendingTaps);
        Array.Clear(_tapShown);
    }
}
