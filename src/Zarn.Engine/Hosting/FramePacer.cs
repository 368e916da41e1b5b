using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// How many frames a second a window asks for: the game's target while anything moves, and
/// <see cref="IDLE_FRAME_RATE"/> once the picture has stood still for <see cref="STILL_FRAMES"/> frames with no
/// input, the interface alone on the screen (a visible board always has something moving: fights stay at the
/// target). A small decoration that keeps moving (at most <see cref="SMALL_CHANGE_SHARE"/> of the screen changes
/// from frame to frame) still counts as still: it animates at the idle rate. The first input or larger change of
/// the picture brings the target back on the next frame.
/// </summary>
public sealed class FramePacer
{
    public const int IDLE_FRAME_RATE = 30;
    public const int STILL_FRAMES = 20;

    /// <summary>The largest share of the screen that may change from frame to frame in a picture that counts as still.</summary>
    public const float SMALL_CHANGE_SHARE = 0.2f;

    private Vector2 _pointer;
    private int _stillFrames;

    /// <summary>Frames in a row that showed the same picture with no input.</summary>
    public int StillFrames => _stillFrames;

    /// <summary>
    /// The frame rate for the next frame, after one in which <paramref name="changedShare"/> of the screen (0 .. 1)
    /// changed from the frame before; <paramref name="sceneShown"/> when a camera drew onto the screen or into a
    /// texture this frame. A target of 0 (uncapped) or at most the idle rate is kept as it is.
    /// </summary>
    public int Next(int target, bool sceneShown, float changedShare)
    {
        var input = Input.PointerDown || Input.PointerHeld || Input.PointerUp || Input.SecondaryPointerDown || Input.PointerPosition != _pointer
            || Input.ScrollDelta != 0f || Input.HorizontalScrollDelta != 0f || Input.TypedText.Length > 0 || Input.AnyKeyActive;
        _pointer = Input.PointerPosition;
        var still = !input && !sceneShown && changedShare <= SMALL_CHANGE_SHARE;
        _stillFrames = still ? _stillFrames + 1 : 0;
        if (target <= 0 || target <= IDLE_FRAME_RATE) return target;
        return _stillFrames >= STILL_FRAMES ? IDLE_FRAME_RATE : target;
    }

    /// <summary>Forgets what was seen: the next frames run at the target until the picture stands still again.</summary>
    public void Reset()
    {
        _stillFrames = 0;
    }
}
