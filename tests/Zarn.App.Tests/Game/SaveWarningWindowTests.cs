using Zarn.App.Tests.Desktop;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.UI.SaveWarning;
using Zarn.SaveData.Runtime;

namespace Zarn.App.Tests.Game;

/// <summary>The note that progress can't be saved, in the real 540 x 960 window: readable, fitting, gone once saving works.</summary>
public class SaveWarningWindowTests
{
    /// <summary>A temporary file on a disk that has no room left.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device : '/data/x.tmp'");
    }

    [SkippableFact]
    public void While_the_disk_is_full_the_main_menu_shows_the_note_and_it_goes_once_a_save_succeeds()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame();
            var installer = WindowGame.Boot(host);
            var warning = installer.SaveWarning!;
            var real = SaveFileSystem.CreateTemporary;
            SaveFileSystem.CreateTemporary = _ => new FullDiskStream();

            installer.CurrencyService!.AddGold(250);
            host.RunFrames(3);
            host.CaptureScreenshot(Window.ScreenshotPath("save-warning.png"));

            Assert.Equal(SaveWarningUIView.PREFIX + "No space left on device", warning.ShownText);
            TextFitCheck.AssertTextsFit(warning, "save-warning");

            SaveFileSystem.CreateTemporary = real;
            host.RunSeconds(1.2f);
            Assert.Null(warning.ShownText);
        });
    }
}
