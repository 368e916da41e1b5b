/*
 * Checks GameSettingsService against a temporary save folder and the global Audio.Volume. One
 * service instance sets values, and a new instance over the same folder plays the next start of
 * the game. Statics are reset around each test because the volume and the data path are shared by
 * the whole process.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.GameSettingsFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.GameSettings;

/// <summary>The player's volume and combat start speed: applied, kept on disk, and never broken by a bad file.</summary>
public sealed class GameSettingsServiceTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public GameSettingsServiceTests()
    {
        GameStatics.ResetAll();
        Application.PersistentDataPath = _folder.Root;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(0, 0)]
    [InlineData(250, 100)]
    [InlineData(-5, 0)]
    public void A_volume_is_kept_in_range_applied_to_the_sound_and_read_back_by_the_next_start(int asked, int kept)
    {
        var heard = new List<int>();
        // The initializer assigns the slot after the constructor has run, so only changes made by
        // SetVolume are heard.
        var settings = new GameSettingsService { OnVolumeChanged = heard.Add };
        settings.SetVolume(asked);
        settings.SetFastCombatStart(true);

        // Without a file the volume is already 100, so 250 clamps to the current value and raises
        // nothing. An asked 40 is heard once, as 40.
        Assert.Equal(kept == 100 ? [] : [kept], heard);
        Assert.Equal(kept / 100f, Audio.Volume, 3);
        // Puts the sound back to full, so a kept volume of 40 reads 0.4 below only if the new
        // service applied what it loaded.
        Audio.Volume = 1f;
        var next = new GameSettingsService();
        Assert.Equal((kept, true), (next.Volume, next.FastCombatStart));
        Assert.Equal(kept / 100f, Audio.Volume, 3);
    }

    [Theory]
    [InlineData("{\n  \"Volume\": 900,\n  \"FastCombatStart\": true\n}", 100, true)]
    [InlineData("{\n  \"Volume\": -3\n}", 0, false)]
    [InlineData("{\n  \"FastCombatStart\": true\n}", 100, true)]
    [InlineData("not a settings file", 100, false)]
    public void A_file_out_of_range_partial_or_broken_reads_as_sound_settings(string file, int volume, bool fast)
    {
        // The file must be in place before the service is constructed, as that is when it is read.
        // A missing Volume reads as 100 and a missing FastCombatStart as false.
        _folder.Write(GameSettingsSaveData.FILE, file);

        var settings = new GameSettingsService();

        Assert.Equal((volume, fast), (settings.Volume, settings.FastCombatStart));
        Assert.Equal(volume / 100f, Audio.Volume, 3);
    }

    [Fact]
    public void Setting_what_is_already_set_writes_nothing_and_tells_no_one()
    {
        var settings = new GameSettingsService();
        var heard = 0;
        settings.OnVolumeChanged += _ => heard++;
        settings.OnFastCombatStartChanged += _ => heard++;

        // These are the values a service has without a file, so neither call is a change.
        settings.SetVolume(100);
        settings.SetFastCombatStart(false);

        Assert.Equal(0, heard);
        Assert.False(_folder.Exists(GameSettingsSaveData.FILE));
    }
}
