/*
 * Drives a FramePacer by hand, one Next call per frame, and checks the rate it answers with. The
 * pacer gives the target for STILL_FRAMES frames in which nothing happens and IDLE_FRAME_RATE from
 * the next one on; input, a shown scene or a changed picture brings the target back. Pointer, key,
 * scroll and text reach it through the static Input, not through arguments. xUnit builds the class
 * anew for each test, so each starts with a fresh pacer.
 */
using System.Numerics;

namespace Zarn.Engine.Tests.Hosting;

public class FramePacerTests
{
    private readonly HeadlessHost _host = new();
    private readonly FramePacer _pacer = new();

    // Frames of a still interface alone on the screen; the rate asked for after the last.
    private int Still(int frames, int target = 60, ulong picture = 7)
    {
        var rate = 0;
        for (var i = 0; i < frames; i++) rate = _pacer.Next(target, sceneShown: false, picture);
        return rate;
    }

    [Fact]
    public void A_still_menu_drops_to_the_idle_rate_and_the_first_move_of_the_pointer_brings_the_target_back()
    {
        Assert.Equal(60, Still(FramePacer.STILL_FRAMES));
        Assert.Equal(FramePacer.IDLE_FRAME_RATE, Still(1));

        // The position is fed once and then stays put, so only the next call sees a move. That
        // call is itself the first of the STILL_FRAMES at the target, hence the minus one below.
        Input.SetPointer(new Vector2(10f, 20f), down: false, held: false, up: false);
        Assert.Equal(60, _pacer.Next(60, false, 7));
        Assert.Equal(60, Still(FramePacer.STILL_FRAMES - 1));
        Assert.Equal(FramePacer.IDLE_FRAME_RATE, Still(1));
    }

    public enum Activity
    {
        PictureChanges,
        SceneShown,
        PointerHeld,
        KeyHeld,
        Scrolling,
        Typing,
    }

    [Theory]
    [InlineData(Activity.PictureChanges)]
    [InlineData(Activity.SceneShown)]
    [InlineData(Activity.PointerHeld)]
    [InlineData(Activity.KeyHeld)]
    [InlineData(Activity.Scrolling)]
    [InlineData(Activity.Typing)]
    public void Anything_that_moves_keeps_the_target(Activity activity)
    {
        // Going idle first means the very first active frame has to restore the target.
        Assert.Equal(FramePacer.IDLE_FRAME_RATE, Still(FramePacer.STILL_FRAMES + 1));
        var rate = 0;
        for (var frame = 0; frame < 3 * FramePacer.STILL_FRAMES; frame++)
        {
            Input.BeginFrame();
            switch (activity)
            {
                case Activity.PointerHeld: Input.SetPointer(Vector2.Zero, down: frame == 0, held: true, up: false); break;
                case Activity.KeyHeld: Input.SetKey(Key.SPACE, true); break;
                case Activity.Scrolling: Input.SetScroll(1f); break;
                case Activity.Typing: Input.AddTypedCharacter('a'); break;
            }
            // Picture 0 on the first frame already differs from the 7 shown before.
            rate = _pacer.Next(60, activity == Activity.SceneShown, activity == Activity.PictureChanges ? (ulong)frame : 7);
            Assert.Equal(60, rate);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(24)]
    public void An_uncapped_or_already_low_target_is_kept(int target)
    {
        Assert.Equal(target, Still(3 * FramePacer.STILL_FRAMES, target));
    }

    [Fact]
    public void A_reset_starts_the_count_of_still_frames_again()
    {
        Assert.Equal(FramePacer.IDLE_FRAME_RATE, Still(FramePacer.STILL_FRAMES + 1));
        _pacer.Reset();
        Assert.Equal(60, Still(FramePacer.STILL_FRAMES - 1));
    }
}
