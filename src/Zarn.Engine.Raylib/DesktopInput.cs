using System.Numerics;
using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Feeds the real devices into the engine's <see cref="Input"/>: keys held, typed characters, the mouse as the
/// primary pointer (origin flipped to the bottom-left) unless a script drives the pointer, and the wheel.
/// </summary>
internal static class DesktopInput
{
    /// <summary>Adds this frame's devices to what the scripted input already set.</summary>
    public static void Feed(bool pointerScripted, Func<Key, bool> scriptedKeyHeld)
    {
        FeedKeys(scriptedKeyHeld);
        FeedTypedText();
        if (!pointerScripted) FeedMouse();
        // The window system counts a sideways scroll to the left as positive; the engine counts rightwards.
        var wheel = Raylib_cs.Raylib.GetMouseWheelMoveV();
        Input.SetScroll(Input.ScrollDelta + wheel.Y, Input.HorizontalScrollDelta - wheel.X);
    }

    /// <summary>A key is held when a script holds it or the keyboard does.</summary>
    private static void FeedKeys(Func<Key, bool> scriptedKeyHeld)
    {
        for (var k = Key.NONE + 1; k < Key.COUNT; k++)
        {
            Input.SetKey(k, scriptedKeyHeld(k) || Raylib_cs.Raylib.IsKeyDown(KeyMap.ToRaylib(k)));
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
                var pair = char.ConvertFromUtf32(codepoint);
                Input.AddTypedCharacter(pair[0]);
                Input.AddTypedCharacter(pair[1]);
            }
        }
    }

    private static void FeedMouse()
    {
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        Input.SetPointer(
            new Vector2(mouse.X, Screen.Height - mouse.Y),
            Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left));
    }
}
