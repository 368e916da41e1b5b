using System.Numerics;
using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Feeds the real devices into the engine's <see cref="Input"/> so that no tap is lost: key presses come from the
/// library's key queue and typed text from its character queue; the left button from the window system's own
/// events (<see cref="IButtonWatch"/>), or the library's state where none can be watched. Every transition is
/// queued and delivered one a frame (<see cref="DeviceTransitions"/>). The mouse is the primary pointer (origin
/// flipped to the bottom-left) unless a script drives the pointer; the wheel is added to the script's.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly DeviceTransitions _transitions = new();
    private readonly IButtonWatch? _buttons;

    public DesktopInput(nint windowHandle)
    {
        _buttons = OpenButtonWatch(windowHandle, out var reason);
        if (_buttons is null) Log.Info("Mouse buttons are read from the window library's state (" + reason + ").");
    }

    /// <summary>Which path the mouse buttons come by.</summary>
    public string ButtonSource => _buttons?.Source ?? "the window library's button state";

    private static IButtonWatch? OpenButtonWatch(nint windowHandle, out string reason)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) return X11ButtonWatch.TryOpen(out reason);
        if (OperatingSystem.IsWindows()) return WindowsButtonHook.TryOpen(windowHandle, out reason);
        if (OperatingSystem.IsMacOS()) return MacButtonMonitor.TryOpen(out reason);
        reason = "no watch for this system";
        return null;
    }

    /// <summary>Forgets what is queued (the host starting over), the watch's unread button events included.</summary>
    public void Clear()
    {
        if (_buttons is not null)
        {
            _buttons.Drain(_transitions);
            _buttons.TryTakePressPosition(out _);
        }
        while (Raylib_cs.Raylib.GetKeyPressed() != 0) { }
        while (Raylib_cs.Raylib.GetCharPressed() != 0) { }
        _transitions.ClearKeys();
        _transitions.ClearPointer();
    }

    /// <summary>Adds this frame's devices to what the scripted input already set.</summary>
    public void Feed(bool pointerScripted, Func<Key, bool> scriptedKeyHeld)
    {
        FeedKeys(scriptedKeyHeld);
        FeedTypedText();
        FeedMouse(pointerScripted);
        // The window system counts a sideways scroll to the left as positive; the engine counts rightwards.
        var wheel = Raylib_cs.Raylib.GetMouseWheelMoveV();
        Input.SetScroll(Input.ScrollDelta + wheel.Y, Input.HorizontalScrollDelta - wheel.X);
    }

    /// <summary>A key is held when a script holds it, a queued press shows, or the keyboard holds it.</summary>
    private void FeedKeys(Func<Key, bool> scriptedKeyHeld)
    {
        int code;
        while ((code = Raylib_cs.Raylib.GetKeyPressed()) != 0) _transitions.QueueKeyPress(KeyMap.FromRaylib(code));
        for (var k = Key.NONE + 1; k < Key.COUNT; k++)
        {
            var device = _transitions.NextKeyHeld(k, Raylib_cs.Raylib.IsKeyDown(KeyMap.ToRaylib(k)));
            Input.SetKey(k, scriptedKeyHeld(k) || device);
        }
    }

    private static void FeedTypedText()
    {
        int codepoint;
        while ((codepoint = Raylib_cs.Raylib.GetCharPressed()) != 0)
        {
            if (codepoint < 0x10000)
            {
                Input.AddTypedCharacter((char)codepoint);
            }
            else if (codepoint <= 0x10FFFF)
            {
                Input.AddTypedCharacter((char)(0xD800 + ((codepoint - 0x10000) >> 10)));
                Input.AddTypedCharacter((char)(0xDC00 + ((codepoint - 0x10000) & 0x3FF)));
            }
        }
    }

    private void FeedMouse(bool pointerScripted)
    {
        var pressSeen = false;
        Vector2 pressAt = default;
        if (_buttons is not null)
        {
            _buttons.Drain(_transitions);
            pressSeen = _buttons.TryTakePressPosition(out pressAt);
        }
        else
        {
            // Without a watch the library's state is all there is: its edges are queued like the watch's.
            if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left)) _transitions.QueuePointer(true);
            if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left)) _transitions.QueuePointer(false);
        }
        if (pointerScripted)
        {
            _transitions.ClearPointer();
            return;
        }
        // The right button opens what a long look would (a warrior's numbers); only its press is used.
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Right)) Input.SetSecondaryPointerDown(true);
        var (down, stillHeld, up) = _transitions.NextPointer();
        // Measured from the play column's bottom-left corner; a press the library has not caught up with yet
        // (move and tap within one frame) is placed where the window system saw it.
        var mouse = down && pressSeen ? pressAt : (Vector2)Raylib_cs.Raylib.GetMousePosition();
        Input.SetPointer(new Vector2(mouse.X - DesktopWindow.Column.X, DesktopWindow.WindowHeight - mouse.Y), down, stillHeld, up);
    }

    public void Dispose() => _buttons?.Dispose();
}
