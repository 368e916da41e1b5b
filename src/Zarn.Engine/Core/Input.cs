using System.Numerics;
using System.Text;

namespace Zarn.Engine;

/// <summary>
/// What the player did this frame: the primary pointer (pressed, held and released this frame, its position in
/// pixels with the origin at the bottom-left), keys and typed text. Hosts feed it at the start of each frame.
/// </summary>
public static class Input
{
    private static readonly bool[] _keysHeld = new bool[(int)Key.COUNT];
    private static readonly bool[] _keysHeldBefore = new bool[(int)Key.COUNT];
    private static readonly StringBuilder _typed = new();
    private static string _typedText = string.Empty;

    public static bool PointerDown { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerUp { get; private set; }

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The secondary button (the mouse's right button) went down this frame, at <see cref="PointerPosition"/>.</summary>
    public static bool SecondaryPointerDown { get; private set; }

    /// <summary>Vertical scroll of the mouse wheel this frame, in notches (positive: away from the player).</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>Horizontal scroll this frame (a tilting wheel or a touchpad), in notches (positive: to the right).</summary>
    public static float HorizontalScrollDelta { get; private set; }

    public static bool MultiTouchEnabled { get; set; }

    /// <summary>The characters typed this frame.</summary>
    public static string TypedText => _typedText;

    public static bool GetKey(Key key) => _keysHeld[(int)key];

    /// <summary>Whether any key is held or was let go this frame.</summary>
    public static bool AnyKeyActive => Array.IndexOf(_keysHeld, true) >= 0 || Array.IndexOf(_keysHeldBefore, true) >= 0;

    public static bool GetKeyDown(Key key) => _keysHeld[(int)key] && !_keysHeldBefore[(int)key];

    public static bool GetKeyUp(Key key) => !_keysHeld[(int)key] && _keysHeldBefore[(int)key];

    /// <summary>Host: starts a frame's input; keys keep their held state until changed.</summary>
    public static void BeginFrame()
    {
        Array.Copy(_keysHeld, _keysHeldBefore, _keysHeld.Length);
        _typed.Clear();
        _typedText = string.Empty;
        PointerDown = false;
        PointerUp = false;
        SecondaryPointerDown = false;
        ScrollDelta = 0f;
        HorizontalScrollDelta = 0f;
    }

    /// <summary>Host: the pointer's state this frame. A press and a release may both happen in one frame.</summary>
    public static void SetPointer(Vector2 position, bool down, bool held, bool up)
    {
        PointerPosition = position;
        PointerDown = down;
        PointerHeld = held;
        PointerUp = up;
    }

    /// <summary>Host: the secondary button went down this frame (a host without one never calls it).</summary>
    public static void SetSecondaryPointerDown(bool down) => SecondaryPointerDown = down;

    public static void SetScroll(float delta) => ScrollDelta = delta;

    public static void SetScroll(float delta, float horizontal)
    {
        ScrollDelta = delta;
        HorizontalScrollDelta = horizontal;
    }

    public static void SetKey(Key key, bool held)
    {
        if (key is <= Key.NONE or >= Key.COUNT) return;
        _keysHeld[(int)key] = held;
    }

    public static void AddTypedCharacter(char c)
    {
        _typed.Append(c);
        _typedText = _typed.ToString();
    }

    internal static void Reset()
    {
        Array.Clear(_keysHeld);
        Array.Clear(_keysHeldBefore);
        _typed.Clear();
        _typedText = string.Empty;
        PointerDown = PointerHeld = PointerUp = SecondaryPointerDown = false;
        PointerPosition = Vector2.Zero;
        ScrollDelta = 0f;
        HorizontalScrollDelta = 0f;
        MultiTouchEnabled = false;
    }
}
