/*
 * Covers the engine's static services: time, input, random numbers, layers, logging, application
 * data and screen. Where frames matter, a test creates a headless host, queues input or sets a
 * scale, and calls Step to make it visible through the static classes. These services hold
 * process-wide state, so a test sets up the values it depends on, and the log test also removes
 * its listener and closes the file.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public class FacilitiesTests
{
    /// <summary>
    /// The real frame time is held between 0 and 1/3 s before scaling: 2 s becomes 1/3, -1 becomes
    /// 0, and 0.1 at scale 2 gives 0.2 scaled but 0.1 unscaled.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f, 1f / 60f)]
    [InlineData(2f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(0.1f, 0f, 0.1f, 0f)]
    [InlineData(0.1f, 2f, 0.1f, 0.2f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void Frame_time_is_clamped_then_scaled(float real, float scale, float unscaled, float scaled)
    {
        var host = new HeadlessHost(frameTime: real);
        Time.TimeScale = scale;
        host.Step();
        Assert.Equal(unscaled, Time.UnscaledDeltaTime, 5);
        Assert.Equal(scaled, Time.DeltaTime, 5);
        Assert.Equal(1, Time.FrameCount);
        // After a single frame the running total equals that frame's scaled time, so it follows
        // the scaled clock and not the real one.
        Assert.Equal(scaled, Time.TimeSinceStart, 5);
    }

    [Fact]
    public void Pointer_press_and_release_each_last_one_frame()
    {
        var host = new HeadlessHost();
        // Queued only; the static input state is read after Step has taken it in.
        host.PointerPress(new Vector2(10, 20));
        host.Step();
        Assert.True(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        Assert.False(Input.PointerUp);
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);

        host.PointerMove(new Vector2(30, 40));
        host.Step();
        Assert.False(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(30, 40), Input.PointerPosition);

        host.PointerRelease(new Vector2(31, 41));
        host.Step();
        Assert.True(Input.PointerUp);
        Assert.False(Input.PointerHeld);

        // A step without new events must clear the release, or code polling it would react twice.
        host.Step();
        Assert.False(Input.PointerUp);
    }

    [Fact]
    public void Keys_report_down_and_up_on_their_edges_and_typed_text_for_one_frame()
    {
        var host = new HeadlessHost();
        host.KeyDown(Key.SPACE);
        host.TypeText("ab");
        host.Step();
        Assert.True(Input.GetKeyDown(Key.SPACE));
        Assert.True(Input.GetKey(Key.SPACE));
        Assert.Equal("ab", Input.TypedText);
        // With no new events the key stays held, while its down edge and the typed text are
        // dropped.
        host.Step();
        Assert.False(Input.GetKeyDown(Key.SPACE));
        Assert.True(Input.GetKey(Key.SPACE));
        Assert.Equal(string.Empty, Input.TypedText);
        host.KeyUp(Key.SPACE);
        host.Step();
        Assert.True(Input.GetKeyUp(Key.SPACE));
        Assert.False(Input.GetKey(Key.SPACE));
    }

    [Fact]
    public void Random_integers_are_half_open_and_reals_closed()
    {
        GameRandom.InitState(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = GameRandom.Range(0, 4);
            Assert.InRange(v, 0, 3);
            seen.Add(v);
            var f = GameRandom.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        // 2000 draws over four values make a missing one practically impossible, so this shows 0
        // and 3 are both reachable.
        Assert.Equal(4, seen.Count);
        // Equal bounds leave a half-open range empty, yet the call returns the lower bound and
        // does not throw.
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void Seeding_repeats_the_sequence()
    {
        GameRandom.InitState(42);
        var a = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        // The same seed must restart the sequence from its beginning, whatever was drawn in
        // between.
        GameRandom.InitState(42);
        var b = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Layers_are_known_by_number_and_name()
    {
        Assert.Equal(5, Layers.NameToLayer("UI"));
        Assert.Equal("UI", Layers.LayerToName(5));
        Assert.True(Layers.NameToLayer("RuntimeRenderer") > 0);
        // An unknown name gives -1, which cannot be confused with layer 0.
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
        // Each name sets the bit of its layer number: UI is 5 and Default is 0, so the mask is 32
        // + 1 = 33.
        Assert.Equal((1 << 5) | 1, Layers.GetMask("UI", "Default"));
    }

    [Fact]
    public void Log_writes_three_levels_to_listeners_and_the_log_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarn-log-" + Guid.NewGuid().ToString("N"));
        // Set before the first message, so that the log file lands in this test's own folder.
        Application.PersistentDataPath = folder;
        var seen = new List<(LogLevel, string)>();
        void Listener(LogLevel l, string m) => seen.Add((l, m));
        Log.MessageLogged += Listener;
        try
        {
            Log.Info("one");
            Log.Warning("two");
            Log.Error("three");
        }
        finally
        {
            // The event is static, so a listener left behind would go on receiving messages from
            // other tests.
            Log.MessageLogged -= Listener;
            // Closed before the file is read and its folder deleted, since an open log could still
            // hold the file.
            Log.Close();
        }
        Assert.Equal(new[] { (LogLevel.INFO, "one"), (LogLevel.WARNING, "two"), (LogLevel.ERROR, "three") }, seen);
        var text = File.ReadAllText(Path.Combine(folder, Log.FILE_NAME));
        Assert.Contains("[info] one", text);
        Assert.Contains("[warning] two", text);
        Assert.Contains("[error] three", text);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Application_defaults_to_the_makers_folder_and_reachability_is_replaceable()
    {
        var path = Application.DefaultPersistentDataPath();
        Assert.EndsWith(Path.Combine("Zarn", "MergeGates"), path);
        _ = new HeadlessHost();
        Assert.NotEqual(NetworkReachability.NOT_REACHABLE, Application.InternetReachability);
        Application.ReachabilityProvider = () => NetworkReachability.NOT_REACHABLE;
        Assert.Equal(NetworkReachability.NOT_REACHABLE, Application.InternetReachability);
        // A provider that throws is reported as not reachable; the exception does not get through
        // to the caller.
        Application.ReachabilityProvider = () => throw new IOException("no interfaces");
        Assert.Equal(NetworkReachability.NOT_REACHABLE, Application.InternetReachability);
    }

    [Fact]
    public void Screen_size_and_safe_area_follow_the_host()
    {
        _ = new HeadlessHost(width: 1080, height: 1920);
        Assert.Equal(1080, Screen.Width);
        Assert.Equal(new Rect(0, 0, 1080, 1920), Screen.SafeArea);
        // An explicit safe area replaces the one derived from the screen, until it is cleared and
        // the full 1920 height returns.
        Screen.SafeArea = new Rect(0, 60, 1080, 1800);
        Assert.Equal(60, Screen.SafeArea.Y);
        Screen.ClearSafeArea();
        Assert.Equal(1920, Screen.SafeArea.Height);
    }
}
