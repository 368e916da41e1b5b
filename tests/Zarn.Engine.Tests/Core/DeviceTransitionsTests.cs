using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public class DeviceTransitionsTests
{
    /// <summary>The pointer's button over the next frames, one text per frame: D down, H held, U up, - nothing.</summary>
    private static string Frames(DeviceTransitions transitions, int count)
    {
        var frames = new string[count];
        for (var i = 0; i < count; i++)
        {
            var (down, held, up) = transitions.NextPointer();
            frames[i] = (down ? "D" : string.Empty) + (held ? "H" : string.Empty) + (up ? "U" : string.Empty);
            if (frames[i].Length == 0) frames[i] = "-";
        }
        return string.Join(' ', frames);
    }

    [Theory]
    // A click whose press and release arrive between two frames: a press in one frame, a release in the next.
    [InlineData("PR", "DH U - -")]
    // Two instant clicks: each is delivered, one transition a frame.
    [InlineData("PRPR", "DH U DH U -")]
    // A held press: held until the release comes.
    [InlineData("P", "DH H H H H")]
    // A release with nothing held (the press was outside the window) changes nothing.
    [InlineData("R", "- - - - -")]
    // A press the device repeats while already held is not a second press.
    [InlineData("PPR", "DH U - - -")]
    public void Every_transition_of_the_button_is_delivered_in_order_one_a_frame(string queued, string expected)
    {
        var transitions = new DeviceTransitions();
        foreach (var c in queued) transitions.QueuePointer(c == 'P');
        Assert.Equal(expected, Frames(transitions, expected.Split(' ').Length));
    }

    [Fact]
    public void Transitions_queued_while_a_click_is_being_delivered_follow_it()
    {
        var transitions = new DeviceTransitions();
        transitions.QueuePointer(true);
        transitions.QueuePointer(false);
        Assert.Equal("DH", Frames(transitions, 1));
        transitions.QueuePointer(true);
        Assert.Equal("U DH H", Frames(transitions, 3));
    }

    /// <summary>Whether the key is held over the next frames, given the device's state each frame: 1 held, 0 not.</summary>
    [Theory]
    // One instant tap (the device already let go): held for one frame.
    [InlineData(1, "0000", "1000")]
    // Three instant taps within one frame: held, let go, held, let go, held.
    [InlineData(3, "000000", "101010")]
    // A real hold: its press is queued and the device keeps holding: held throughout, one press only.
    [InlineData(1, "1110", "1110")]
    // No press queued: the device's state as it is.
    [InlineData(0, "0110", "0110")]
    public void Every_tap_of_a_key_shows_for_a_frame_and_a_real_hold_stays_one_press(int taps, string device, string expected)
    {
        var transitions = new DeviceTransitions();
        for (var i = 0; i < taps; i++) transitions.QueueKeyPress(Key.P);
        var held = string.Concat(device.Select(d => transitions.NextKeyHeld(Key.P, d == '1') ? "1" : "0"));
        Assert.Equal(expected, held);
        Assert.False(transitions.NextKeyHeld(Key.SPACE, false), "a key never pressed counts as held");
    }

    [Fact]
    public void Cleared_transitions_deliver_nothing_more()
    {
        var transitions = new DeviceTransitions();
        transitions.QueuePointer(true);
        transitions.QueueKeyPress(Key.M);
        Assert.Equal("DH", Frames(transitions, 1));
        transitions.QueuePointer(false);
        transitions.ClearPointer();
        transitions.ClearKeys();
        Assert.Equal("- -", Frames(transitions, 2));
        Assert.False(transitions.NextKeyHeld(Key.M, false));
    }
}
