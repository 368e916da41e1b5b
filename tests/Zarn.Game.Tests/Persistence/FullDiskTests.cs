using System.Diagnostics;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.UI.SaveWarning;
using Zarn.SaveData.Runtime;

namespace Zarn.Game.Tests.Persistence;

/// <summary>
/// Saving fails for a while (a stream that fails, or a real, small, full file system): the player is told on
/// screen, the game plays on, and once space returns every change made meanwhile reaches the disk.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private const string NO_SPACE = "No space left on device";
    private const int SECOND_OF_FRAMES = 60;

    private readonly List<string> _folders = new();
    private string? _mounted;

    public void Dispose()
    {
        if (_mounted is not null) Run("umount", _mounted);
        foreach (var folder in _folders)
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    /// <summary>A temporary file on a disk that has no room left: every write fails.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException(NO_SPACE + " : '/somewhere/x.tmp'");
    }

    private string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarn-full-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        return folder;
    }

    private static SaveWarningUIView Warning(HudSession game) => game.Installer.SaveWarning!;

    /// <summary>The changes a player makes while the disk is full: a new name, a new picture, gold won.</summary>
    private static void ChangeProgress(HudSession game)
    {
        game.Installer.UserService!.SetUsername("Ada Lovelace");
        game.Installer.UserService.SetUserIconIndex(1);
        game.Installer.CurrencyService!.AddGold(70);
    }

    private static void AssertProgressOnDisk(string folder)
    {
        using var again = new HudSession(saveFolder: folder);
        Assert.Equal("Ada Lovelace", again.Installer.UserService!.User!.Name);
        Assert.Equal(1, again.Installer.UserService.User.IconIndex);
        Assert.Equal(70, again.Installer.CurrencyService!.Gold);
        Assert.Null(Warning(again).ShownText);
    }

    [Fact]
    public void A_failing_stream_shows_the_lasting_warning_retries_once_a_second_and_writes_every_change_once_it_works()
    {
        var folder = NewFolder();
        using (var game = new HudSession(saveFolder: folder))
        {
            Assert.Null(Warning(game).ShownText);
            // The wallet's file exists before the disk fills up.
            game.Installer.CurrencyService!.AddGold(0);
            var real = SaveFileSystem.CreateTemporary;
            var full = true;
            var attempts = 0;
            SaveFileSystem.CreateTemporary = path =>
            {
                attempts++;
                return full ? new FullDiskStream() : real(path);
            };

            ChangeProgress(game);
            game.Host.RunFrames(1);

            Assert.Equal(SaveWarningUIView.PREFIX + NO_SPACE, Warning(game).ShownText);
            Assert.Equal(2, SaveHealth.PendingCount);
            var afterChanges = attempts;

            game.Host.RunFrames(3 * SECOND_OF_FRAMES);

            // Still failing: still said, and tried again about once a second per record, not every frame.
            Assert.Equal(SaveWarningUIView.PREFIX + NO_SPACE, Warning(game).ShownText);
            Assert.InRange(attempts - afterChanges, 2 * 2, 2 * 4);
            Assert.Equal("{\n  \"_gold\": 0,\n  \"Diamonds\": 0\n}", File.ReadAllText(Path.Combine(folder, "saveData", "currencyService.txt")));

            full = false;
            game.Host.RunFrames(SECOND_OF_FRAMES + 5);

            Assert.Null(Warning(game).ShownText);
            Assert.Equal(0, SaveHealth.PendingCount);
            Assert.DoesNotContain(Directory.GetFiles(Path.Combine(folder, "saveData")), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        }
        AssertProgressOnDisk(folder);
    }

    [SkippableFact]
    public void A_real_full_file_system_shows_the_warning_and_once_space_returns_every_change_made_meanwhile_is_on_disk()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "a small tmpfs needs Linux");
        var folder = NewFolder();
        Skip.IfNot(Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder), "this machine does not allow mounting a small tmpfs");
        _mounted = folder;
        var filler = Path.Combine(folder, "filler");
        using (var game = new HudSession(saveFolder: folder))
        {
            FillUp(filler);

            ChangeProgress(game);
            game.Host.RunFrames(2 * SECOND_OF_FRAMES);

            Assert.Equal(SaveWarningUIView.PREFIX + NO_SPACE, Warning(game).ShownText);

            File.Delete(filler);
            game.Host.RunFrames(SECOND_OF_FRAMES + 5);

            Assert.Null(Warning(game).ShownText);
        }
        AssertProgressOnDisk(folder);
    }

    /// <summary>Writes until the file system has no room left.</summary>
    private static void FillUp(string path)
    {
        var block = new byte[4096];
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush(true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
