using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.Runtime.Features.SplashScreenFeature;

/// <summary>
/// The start scene: shows the splash picture, then the loading screen, and loads the game scene in the
/// background. The bar fills over as long as the previous load took (kept on disk); it does not read the real
/// load progress and never shows 100%. A <see cref="Preparation"/> still running when the splash has shown its
/// time keeps the splash up until it is done, so the game scene then builds without waiting for it.
/// </summary>
public sealed class SplashScreenService : Component
{
    public const string GAME_SCENE_NAME = "SCN_Level_00";
    public const int TARGET_FRAME_RATE = 30;

    /// <summary>A stored duration below this is no measurement; the default load time is used instead.</summary>
    private const float MINIMUM_STORED_LOAD_TIME = 0.1f;

    private GameObject? _loadingScreen;
    private GameObject? _loadingScreenBackground;
    private GameObject? _splashScreen;
    private GameObject? _splashScreenBackground;
    private SliderUIView? _loadingSlider;
    private Text? _loadingSliderText;
    private float _defaultLoadTime = 1f;
    private float _splashScreenDuration = 2.5f;

    private bool _startedLoading;
    private bool _splashShown;
    private Task? _preparation;
    private float _loadTimer;
    private float _loadTime;
    private SplashScreenServiceSaveData _saveData = new();
    private int _shownPercent = -1;

    public GameObject? LoadingScreen
    {
        get => _loadingScreen;
        init => _loadingScreen = value;
    }

    public GameObject? LoadingScreenBackground
    {
        get => _loadingScreenBackground;
        init => _loadingScreenBackground = value;
    }

    public GameObject? SplashScreen
    {
        get => _splashScreen;
        init => _splashScreen = value;
    }

    public GameObject? SplashScreenBackground
    {
        get => _splashScreenBackground;
        init => _splashScreenBackground = value;
    }

    public SliderUIView? LoadingSlider
    {
        get => _loadingSlider;
        init => _loadingSlider = value;
    }

    public Text? LoadingSliderText
    {
        get => _loadingSliderText;
        init => _loadingSliderText = value;
    }

    /// <summary>Seconds the bar takes when no earlier load was measured; at least 1.</summary>
    public float DefaultLoadTime
    {
        get => _defaultLoadTime;
        init => _defaultLoadTime = Math.Max(value, 1f);
    }

    /// <summary>Seconds the splash picture shows before loading begins; at least 0.</summary>
    public float SplashScreenDuration
    {
        get => _splashScreenDuration;
        init => _splashScreenDuration = Math.Max(value, 0f);
    }

    /// <summary>Work done beside the splash that the game scene's load waits for (one that fails does not hold it).</summary>
    public Task? Preparation
    {
        get => _preparation;
        init => _preparation = value;
    }

    /// <summary>Seconds the bar takes to fill in this run.</summary>
    public float LoadTime => _loadTime;

    public bool StartedLoading => _startedLoading;

    protected override void Start()
    {
        Application.TargetFrameRate = TARGET_FRAME_RATE;

        SetActive(_splashScreen, true);
        SetActive(_splashScreenBackground, true);
        SetActive(_loadingScreen, false);
        SetActive(_loadingScreenBackground, false);

        Invoke(EndSplash, _splashScreenDuration);

        _saveData = new SplashScreenServiceSaveData().Load();
        _loadTime = _saveData.Timer < MINIMUM_STORED_LOAD_TIME ? _defaultLoadTime : _saveData.Timer;
    }

    protected override void Update()
    {
        if (!_startedLoading)
        {
            if (_splashShown && PreparationDone()) LoadScene();
            return;
        }

        _loadTimer += Time.DeltaTime;
        var progress = Math.Clamp(_loadTimer / _loadTime, 0f, 1f);
        _loadingSlider?.SetValue(progress);
        ShowPercent(ToPercent(progress));
        _saveData.SetTimer(_loadTimer);
    }

    /// <summary>The bar's text for a progress of 0 to 1: up to 99, halves rounded to the even neighbour.</summary>
    public static int ToPercent(float progress) => (int)MathF.Round(progress * 99f, MidpointRounding.ToEven);

    private void EndSplash()
    {
        _splashShown = true;
        if (PreparationDone()) LoadScene();
    }

    private bool PreparationDone()
    {
        if (_preparation is not { } preparation) return true;
        if (!preparation.IsCompleted) return false;
        if (preparation.IsFaulted) Log.Warning("The start's preparation failed; the game loads without it: " + preparation.Exception?.GetBaseException().Message);
        _preparation = null;
        return true;
    }

    private void LoadScene()
    {
        _loadingSlider?.SetMaxValue(1f);
        SetActive(_loadingScreen, true);
        SetActive(_loadingScreenBackground, true);
        SetActive(_splashScreen, false);
        SetActive(_splashScreenBackground, false);
        SceneManager.LoadSceneAsync(GAME_SCENE_NAME);
        _startedLoading = true;
    }

    private void ShowPercent(int percent)
    {
        // The text changes at most a hundred times; unchanged frames make no new string.
        if (percent == _shownPercent || _loadingSliderText is null) return;
        _shownPercent = percent;
        _loadingSliderText.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (EngineObject.Exists(target)) target.SetActive(value);
    }
}
