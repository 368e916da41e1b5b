/*
 * Exercises the desktop host's sound path where no device exists, and checks the profile menu's
 * speaker by reading pixels from captured frames. Each body runs inside Window.Run, which hands it
 * the host, and the two silence tests skip themselves when that host reports a device. Both of
 * those listen on the shared Log event and detach in a finally block, since a listener left behind
 * would go on counting messages from later tests.
 */
using Zarn.Content.Art;
using Zarn.Content.Audio;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The desktop's sound on a machine without a sound device (a virtual display): silent, one line, no error; and the
/// profile menu's speaker as drawn, on and muted.
/// </summary>
public sealed class AudioWindowTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_sound_device_the_desktop_backend_says_so_in_one_line_and_stays_silent(bool probe)
    {
        Window.Run(host =>
        {
            Skip.If(host.HasAudioDevice, "This machine has a sound device.");
            var lines = new List<(LogLevel Level, string Message)>();
            void Listen(LogLevel level, string message) => lines.Add((level, message));
            Log.MessageLogged += Listen;
            IAudioBackend backend;
            try
            {
                // Without the probe the device itself is tried, and refused.
                backend = DesktopAudio.Open(probe);
            }
            finally
            {
                Log.MessageLogged -= Listen;
            }
            // A disposable backend means a device did open. It is released before the skip,
            // because Skip.If throws and nothing after it would run.
            if (backend is IDisposable opened)
            {
                opened.Dispose();
                Skip.If(true, "A sound device opened although the host found none.");
            }

            Assert.IsType<SilentAudioBackend>(backend);
            // Single fails on a second message of any level, so a warning or error beside the
            // notice is caught as well.
            var line = Assert.Single(lines);
            Assert.Equal(LogLevel.INFO, line.Level);
            Assert.Contains("runs silently", line.Message);
        });
    }

    [SkippableFact]
    public void Without_a_sound_device_the_game_plays_into_silence_and_its_frames_run_on()
    {
        Window.Run(host =>
        {
            Skip.If(host.HasAudioDevice, "This machine has a sound device.");
            var hit = GameSounds.Settings.MeleeHit.Clip!;
            var errors = 0;
            // Only this window's thread counts: other test classes log from their own threads meanwhile.
            var thread = Environment.CurrentManagedThreadId;
            void Listen(LogLevel level, string message) =>
                errors += level == LogLevel.ERROR && Environment.CurrentManagedThreadId == thread ? 1 : 0;
            Log.MessageLogged += Listen;
            // The window lives on between tests, and earlier ones have played into the same silent backend.
            var before = Audio.Silent?.PlayCount ?? 0;
            try
            {
                for (var i = 0; i < 10; i++)
                {
                    Audio.Play(hit);
                    host.Step();
                }
            }
            finally
            {
                Log.MessageLogged -= Listen;
            }

            Assert.False(Audio.Backend.HasDevice);
            // Ten plays are requested, one per frame. Fewer reaching the silent backend is
            // accepted, but none at all is not; subtracting the earlier count keeps other tests'
            // plays out of it.
            Assert.InRange(Audio.Silent!.PlayCount - before, 1, 10);
            Assert.Equal(0, errors);
        });
    }

    [SkippableFact]
    public void The_profile_menus_speaker_shows_blue_with_sound_and_grey_when_muted()
    {
        Window.Run(host =>
        {
            WindowStage.Begin(Color.FromHex("#141826"), withRunner: false);
            var menu = UserProfileMenuUIView.DefaultTemplate.Instantiate(Ui.Canvas("Canvas"));
            menu.Hide();
            menu.Init(0, new UserProfileMenuCallbacks { OnIconChanged = _ => { }, OnUsernameChanged = _ => { }, OnClose = () => { } });
            menu.InitSound(false, () => { });
            menu.Show(new User("Brave Rowan", 0, 12480));
            // Waits a little past the opening animation, so the speaker's rectangle is measured
            // where it comes to rest.
            host.RunSeconds(menu.AnimationDuration + 0.1f);
            // One measurement serves both captures, so the button must not move between them. The
            // sample lies 15% across and halfway down: a speaker at x 100 and 40 wide is read at x
            // 106.
            var speaker = host.ScreenRectOf(menu.SoundButton!.GameObject);
            // Left of the speaker's cone, on its face.
            var (x, y) = ((int)(speaker.X + speaker.Width * 0.15f), (int)(speaker.Y + speaker.Height * 0.5f));

            var on = host.CaptureFrame().GetPixel(x, y);
            menu.ShowMuted(true);
            var muted = host.CaptureScreenshot(Window.ScreenshotPath("menu-profile-muted.png")).GetPixel(x, y);

            // Only red and blue are compared: a blue face has far more blue than red, while in a
            // grey one the two are nearly equal, whatever its brightness.
            Assert.True(on.B > on.R + 0.3f, "with sound the speaker is blue: " + on);
            Assert.True(MathF.Abs(muted.B - muted.R) < 0.15f, "muted the speaker is grey: " + muted);
        });
    }
}
