/*
 * Tests the start scene's flow: the splash picture, then the loading screen with its bar and
 * percentage, then the switch to the game scene. Start builds the scene's objects and the service,
 * and the host then advances it in fixed frames while the tests watch visibility, texts, logged
 * messages and the save file. A test that needs a stored timer or a registered game scene must
 * arrange it before calling Start. Log handlers and scene registrations outlive a test, so Dispose
 * removes them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.SplashScreenFeature;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Testing;

namespace Zarn.Game.Tests.Splash;

public sealed class SplashScreenServiceTests : IDisposable
{
    private const string FILE = "splashScreenService";

    // Quarter-second frames keep every sum of frame times exact.
    private const float FRAME = 0.25f;

    private readonly SaveFolder _folder = new();
    private readonly List<string> _errors = [];
    private HeadlessHost _host = null!;
    private GameObject _splash = null!;
    private GameObject _loading = null!;
    private GameObject _splashBackground = null!;
    private GameObject _loadingBackground = null!;
    private SliderUIView _slider = null!;
    private Image _fill = null!;
    private Text _text = null!;
    private SplashScreenService _service = null!;

    public SplashScreenServiceTests() => Log.MessageLogged += CollectErrors;

    public void Dispose()
    {
        Log.MessageLogged -= CollectErrors;
        // Runs for each test, including those that never registered the scene, so that a
        // registration cannot leak into the test that relies on the scene being absent.
        SceneManager.Unregister(SplashScreenService.GAME_SCENE_NAME);
        _folder.Dispose();
    }

    private void CollectErrors(LogLevel level, string message)
    {
        if (level == LogLevel.ERROR) _errors.Add(message);
    }

    /// <summary>The start scene: splash picture, loading screen with its bar and text, and the service.</summary>
    private void Start(float defaultLoadTime = 1f, Task? preparation = null)
    {
        // The world is not reset, because some tests have already registered the game scene or
        // written the save file by now.
        _host = new HeadlessHost(FRAME, resetWorld: false);
        var canvas = Ui.Canvas("Splash");
        _splashBackground = Ui.Panel("SplashScreenBackground", canvas.Transform).GameObject;
        _loadingBackground = Ui.Panel("LoadingScreenBackground", canvas.Transform).GameObject;
        _loadingBackground.SetActive(false);
        _splash = Ui.Panel("SplashScreen", canvas.Transform).GameObject;
        // The splash begins hidden and the loading screen visible, the reverse of what must show
        // after one frame, so the service has to set both itself.
        _splash.SetActive(false);
        _loading = Ui.Panel("LoadingScreen", canvas.Transform).GameObject;
        _fill = Ui.Image("Fill", _loading.Transform).Image!;
        _slider = _loading.AddComponent(new SliderUIView { Fill = _fill });
        _text = Ui.Text("Percent", _loading.Transform).Text!;
        _service = new GameObject("SplashScreenService").AddComponent(new SplashScreenService
        {
            SplashScreen = _splash,
            SplashScreenBackground = _splashBackground,
            LoadingScreen = _loading,
            LoadingScreenBackground = _loadingBackground,
            LoadingSlider = _slider,
            LoadingSliderText = _text,
            DefaultLoadTime = defaultLoadTime,
            SplashScreenDuration = 2.5f,
            Preparation = preparation,
        });
    }

    /// <summary>Which of the splash picture, its background, the loading screen and its background show.</summary>
    private bool[] Shown() => [_splash.ActiveSelf, _splashBackground.ActiveSelf, _loading.ActiveSelf, _loadingBackground.ActiveSelf];

    /// <summary>Runs until loading begins; the splash lasts 2.5 s.</summary>
    private void RunSplash()
    {
        // The limit of 100 frames, 25 s of game time, turns a splash that never ends into a failed
        // assertion instead of an endless loop.
        Assert.True(_host.RunUntil(() => _service.StartedLoading, 100));
    }

    [Fact]
    public void The_splash_shows_first_and_the_loading_screen_follows_after_its_duration()
    {
        Start();
        _host.Step();
        Assert.Equal(SplashScreenService.TARGET_FRAME_RATE, Application.TargetFrameRate);
        Assert.Equal([true, true, false, false], Shown());

        // Together with the step above this makes ten frames of 0.25 s, and loading must still not
        // have begun; it starts on a later frame.
        _host.RunSeconds(2.25f);
        Assert.False(_service.StartedLoading);

        RunSplash();
        Assert.Equal([false, false, true, true], Shown());
        Assert.Equal(1f, _slider.MaxValue);
    }

    [Fact]
    public void On_first_start_the_bar_fills_in_the_default_load_time_and_never_reads_100()
    {
        Start(defaultLoadTime: 2f);
        RunSplash();
        var texts = new List<string>();

        // Twelve frames are 3 s, one more than the load time, so the tail of the list shows the
        // bar resting at 99%. They also end before 3.25 s, when the timer would next be due for
        // saving.
        for (var frame = 0; frame < 12; frame++)
        {
            _host.Step();
            texts.Add(_text.Value);
        }

        Assert.Equal(2f, _service.LoadTime);
        // The text is progress times 99, rounded. After 0.25 s of 2 s that is 0.125 * 99 = 12.375,
        // hence 12%; after 1 s it is 49.5, which rounds to the even 50%.
        Assert.Equal(["12%", "25%", "37%", "50%", "62%", "74%", "87%", "99%", "99%", "99%", "99%", "99%"], texts);
        Assert.Equal(1f, _fill.FillAmount);
        // The scene was asked for; in this test it never arrives, so loading goes on.
        Assert.Contains(_errors, e => e.Contains(SplashScreenService.GAME_SCENE_NAME));
        // Written at 0.25 s, then at the first frame a second or more later.
        Assert.Equal("{\n  \"Timer\": 2.25\n}", _folder.Read(FILE));
    }

    /// <summary>
    /// Null stands for no file. A stored 0.05 gives way to the default while 0.1 is taken as it is,
    /// so the shortest accepted duration lies above 0.05 and at or below 0.1.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 1f)]
    [InlineData("0.05", 1f, 1f)]
    [InlineData("0.05", 3f, 3f)]
    [InlineData("0.1", 1f, 0.1f)]
    [InlineData("4.5", 1f, 4.5f)]
    public void The_stored_duration_sets_the_bar_unless_it_is_too_short_to_be_one(string? stored, float defaultLoadTime, float expected)
    {
        if (stored is not null) _folder.Write(FILE, "{ \"Timer\": " + stored + " }");
        Start(defaultLoadTime);

        _host.Step();

        Assert.Equal(expected, _service.LoadTime);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(49, 50)]
    [InlineData(98, 98)]
    public void Halves_of_a_percent_round_to_the_even_neighbour(int below, int expected)
    {
        // Undoes the scaling by 99 so that the product lands on a half: 1.5 and 2.5 both give 2,
        // and 98.5 gives 98.
        var progress = (below + 0.5f) / 99f;

        Assert.Equal(expected, SplashScreenService.ToPercent(progress));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 99)]
    public void The_ends_of_the_bar_read_0_and_99(float progress, int expected)
    {
        Assert.Equal(expected, SplashScreenService.ToPercent(progress));
    }

    [Fact]
    public void The_game_scene_replaces_the_start_scene_and_the_load_is_remembered()
    {
        // The scene consists of one object, whose presence later shows that this factory has run.
        SceneManager.Register(SplashScreenService.GAME_SCENE_NAME, () => _ = new GameObject("Level"));
        Start();
        RunSplash();

        Assert.True(_host.RunUntil(() => SceneManager.ActiveScene.Name == SplashScreenService.GAME_SCENE_NAME, 10));

        Assert.NotNull(GameObject.Find("Level"));
        // The service belongs to the start scene and must be gone once that scene is replaced.
        Assert.False(EngineObject.Exists(_service));
        Assert.Empty(_errors);
        // The scene arrives at once, so the timer is saved as a single frame of loading.
        Assert.Equal("{\n  \"Timer\": 0.25\n}", _folder.Read(FILE));
    }

    [Fact]
    public void A_preparation_still_running_keeps_the_splash_up_until_it_is_done_and_the_game_scene_then_loads()
    {
        SceneManager.Register(SplashScreenService.GAME_SCENE_NAME, () => _ = new GameObject("Level"));
        // Lets the test choose the moment at which the preparation finishes.
        var preparation = new TaskCompletionSource();
        Start(preparation: preparation.Task);

        // Well past the 2.5 s of the splash, so only the unfinished task can be holding it up.
        _host.RunSeconds(4f);
        Assert.False(_service.StartedLoading);
        Assert.Equal([true, true, false, false], Shown());

        preparation.SetResult();
        // A single frame must be enough to notice the finished task and swap the screens.
        _host.Step();
        Assert.True(_service.StartedLoading);
        Assert.Equal([false, false, true, true], Shown());
        Assert.True(_host.RunUntil(() => SceneManager.ActiveScene.Name == SplashScreenService.GAME_SCENE_NAME, 10));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_preparation_done_before_the_splash_ends_takes_no_time_of_it()
    {
        Start(preparation: Task.CompletedTask);
        _host.RunSeconds(2.25f);
        Assert.False(_service.StartedLoading);
        RunSplash();
        // The frame after the splash's 2.5 s, as with nothing to wait for.
        Assert.InRange(Time.TimeSinceStart, 2.5f, 2.75f);
    }

    [Fact]
    public void A_preparation_that_failed_does_not_hold_the_game_and_says_so()
    {
        var warnings = new List<string>();
        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.WARNING) warnings.Add(message);
        }
        // Subscribed before Start so that a warning from the very first frame is caught as well.
        // The finally block removes the handler even when RunSplash fails, since the log is shared
        // between tests.
        Log.MessageLogged += Collect;
        try
        {
            // The task has already failed when the service first sees it. Loading must start all
            // the same, with the exception's message passed on in a warning.
            Start(preparation: Task.FromException(new InvalidOperationException("out of memory drawing the portraits")));
            RunSplash();
        }
        finally
        {
            Log.MessageLogged -= Collect;
        }
        Assert.Contains(warnings, w => w.Contains("out of memory drawing the portraits", StringComparison.Ordinal));
    }
}
