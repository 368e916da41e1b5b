using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// How many frames a second a window asks for: the game's target while anything moves, and
/// <see cref="IDLE_FRAME_RATE"/> once the picture has stood still for <see cref="STILL_FRAMES"/> frames with no
/// input, the interface alone on the screen (a visible board always has something moving: fights stay at the
/// target). The first input or change of the picture brings the target back on the next frame.
/// </summary>
public sealed class FramePacer
{
    public const int IDLE_FRAME_RATE = 30;
    public const int STILL_FRAMES = 20;

    private ulong _picture;
    private Vector2 _pointer;
    private int _stillFrames;

    /// <summary>Frames in a row that showed the same picture with no input.</summary>
    public int StillFrames => _stillFrames;

    /// <summary>
    /// The frame rate for the next frame, after one drawn with the picture <paramref name="picture"/>;
    /// <paramref name="sceneShown"/> when a camera drew onto the screen or into a texture this frame.
    /// A target of 0 (uncapped) or at most the idle rate is kept as it is.
    /// </summary>
    public int Next(int target, bool sceneShown, ulong picture)
    {
        var input = Input.PointerDown || Input.PointerHeld || Input.PointerUp || Input.SecondaryPointerDown || Input.PointerPosition != _pointer
            || Input.ScrollDelta != 0f || Input.HorizontalScrollDelta != 0f || Input.TypedText.Length > 0 || Input.AnyKeyActive;
        _pointer = Input.PointerPosition;
        var still = !input && !sceneShown && picture == _picture;
        _picture = picture;
        _stillFrames = still ? _stillFrames + 1 : 0;
        if (target <= 0 || target <= IDLE_FRAME_RATE) return target;
        return _stillFrames >= STILL_FRAMES ? IDLE_FRAME_RATE : target;
    }

    /// <summary>Forgets what was seen: the next frames run at the target until the picture stands still again.</summary>
    public void Reset()
    {
        _stillFrames = 0;
        _picture = 0;
    }
}
