/*
 * Tests when the splash screen's timer record reaches the disk. One record is changed step by step
 * while the file is read back through a fresh one, so the value in memory and the stored value can
 * be told apart.
 */
using Zarn.Runtime.Features.SplashScreenFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Splash;

public sealed class SplashScreenServiceSaveDataTests : IDisposable
{
    private const string FILE = "splashScreenService";

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private float? Stored() => _folder.Exists(FILE) ? new SplashScreenServiceSaveData().Load().Timer : null;

    [Fact]
    public void Writes_on_the_first_call_and_then_only_after_a_change_of_a_second_or_more()
    {
        var record = new SplashScreenServiceSaveData().Load();

        record.SetTimer(0.25f);
        Assert.Equal(0.25f, Stored());

        record.SetTimer(1f);
        Assert.Equal(0.25f, Stored());
        Assert.Equal(1f, record.Timer);

        // The distance is measured from the last written value, not the last one set: 1.25 is a
        // full second from 0.25, though only 0.25 from 1.
        record.SetTimer(1.25f);
        Assert.Equal(1.25f, Stored());

        record.SetTimer(0.5f);
        Assert.Equal(1.25f, Stored());

        // A drop counts as well: 0.25 lies a second below the stored 1.25, whereas 0.5 lay only
        // 0.75 below.
        record.SetTimer(0.25f);
        Assert.Equal(0.25f, Stored());
    }

    [Fact]
    public void A_missing_file_reads_as_zero()
    {
        Assert.Equal(0f, new SplashScreenServiceSaveData().Load().Timer);
        Assert.False(_folder.Exists(FILE));
    }
}
