/*
 * Taps the mute key twice in a real game session, checks the note and its wording after each tap,
 * then lets time pass until the note hides itself.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Testing;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The note on screen when M switches the sound, in the real game.</summary>
public sealed class MuteIndicatorTests
{
    [Fact]
    public void The_mute_key_shows_sound_off_then_sound_on_and_the_note_goes_away_by_itself()
    {
        using var game = new HudSession();
        var note = game.Hud.MuteIndicator;
        Assert.False(note.IsShown);

        game.Host.TapKey(Key.M);
        Assert.True(note.IsShown);
        Assert.Equal(MuteIndicator.SOUND_OFF, note.Line);

        game.Host.TapKey(Key.M);
        Assert.True(note.IsShown);
        Assert.Equal(MuteIndicator.SOUND_ON, note.Line);

        // The cast truncates the number of frames in the note's duration, so two more are added to
        // land past its end.
        game.Host.RunFrames((int)(MuteIndicator.DURATION / HudSession.FRAME) + 2);
        Assert.False(note.IsShown);
    }
}
