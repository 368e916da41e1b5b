using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>
/// Carries the round's tokens to the token counter: activating the view starts a run (the backdrop slides in,
/// one coin per token up to <see cref="MAX_COINS"/> scatters, hops and flies to the target) and the view hides
/// itself when the run is over, also when there is no coin to fly. Distances are in canvas units, which are
/// screen units at the reference resolution.
/// </summary>
public sealed partial class CoinUIView : View
{
    public const int MAX_COINS = 20;
    public const float BACKDROP_DURATION = 0.2f;
    public const float SEND_OFF_DELAY = 0.5f;
    public const int ALL_AT_ONCE_FROM = 10;

    private readonly List<Image> _coinList = new();
    private readonly List<Vector3> _startPositionsList = new();
    private readonly List<CoinTrip> _trips = new();
    private readonly Action<float> _backdropStep;
    private readonly Action _backdropEnd;
    private readonly Action _sendOff;
    private Vector3 _backdropFrom;
    private Vector3 _backdropRest;
    private int _scattered;
    private bool _sentOff;
    private ZarnTimer? _timer;

    public CoinUIView()
    {
        _backdropStep = BackdropStep;
        _backdropEnd = BackdropEnd;
        _sendOff = SendOff;
    }

    /// <summary>Where the coins fly to; read every frame, so it may move.</summary>
    public Transform? Target { get; set; }

    /// <summary>The text whose number gives the coins of a run (the round-end banner's total).</summary>
    public Text? CoinCount { get; set; }

    public Text? CoinCountText { get; init; }

    public GameObject? Background { get; init; }

    public Template<Image>? CoinPrefab { get; init; }

    public float MoveDuration { get; set; } = 0.1f;

    public float MoveDelay { get; set; } = 0.01f;

    public float OscillationHeight { get; set; } = 150f;

    public float OscillationDuration { get; set; } = 0.2f;

    public float MaxScale { get; set; } = 1.5f;

    public float ScatterRangeX { get; set; } = 100f;

    public float ScatterRangeY { get; set; } = 70f;

    /// <summary>The coins of the current run, in creation order.</summary>
    public IReadOnlyList<Image> Coins => _coinList;

    /// <summary>Screen units per canvas unit here.</summary>
    internal float CanvasScale => Transform.Parent?.LossyScale.X is > 0f and var s ? s : 1f;

    protected override void Awake()
    {
        if (Background is not null) _backdropRest = Background.Transform.LocalPosition;
    }

    protected override void OnEnable() => StartRun();

    protected override void OnDisable()
    {
        // Hidden from outside mid-run: nothing keeps moving, and the next activation starts clean.
        _timer?.Stop(this);
        _timer = null;
        for (var i = 0; i < _trips.Count; i++) _trips[i].Stop();
        ResetCoins();
        if (Background is not null) Background.Transform.LocalPosition = _backdropRest;
    }

    private void StartRun()
    {
        var text = CoinCount?.Value;
        if (CoinCountText is not null) CoinCountText.Value = text ?? string.Empty;
        if (text is not null && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            MakeCoins(Math.Min(value, MAX_COINS));
        }
        _scattered = 0;
        _sentOff = false;
        _backdropFrom = Background?.Transform.LocalPosition ?? Vector3.Zero;
        RestartTimer(BACKDROP_DURATION, _backdropStep, _backdropEnd);
    }

    private void MakeCoins(int count)
    {
        for (var i = 0; i < _coinList.Count; i++) Destroy(_coinList[i].GameObject);
        _coinList.Clear();
        _trips.Clear();
        for (var i = 0; i < count && CoinPrefab is not null; i++)
        {
            var coin = CoinPrefab.Instantiate(Transform);
            coin.GameObject.SetActive(false);
            coin.Transform.LocalScale = Vector3.One;
            _coinList.Add(coin);
            _trips.Add(new CoinTrip(this, coin));
        }
    }

    private void BackdropStep(float progress)
    {
        if (Background is not null) Background.Transform.LocalPosition = Vector3.Lerp(_backdropFrom, Vector3.Zero, Easing.Smooth(progress));
    }

    private void BackdropEnd()
    {
        _timer = null;
        if (Background is not null) Background.Transform.LocalPosition = Vector3.Zero;
        if (_coinList.Count == 0)
        {
            // No token to carry (a total of zero or less): the run is over at once.
            EndRun();
            return;
        }
        _startPositionsList.Clear();
        for (var i = 0; i < _coinList.Count; i++)
        {
            _coinList[i].GameObject.SetActive(true);
            _startPositionsList.Add(_coinList[i].Transform.Position);
        }
        var scale = CanvasScale;
        for (var i = 0; i < _trips.Count; i++)
        {
            var offset = new Vector3(GameRandom.Range(-ScatterRangeX, ScatterRangeX), GameRandom.Range(-ScatterRangeY, ScatterRangeY), 0f);
            _trips[i].Scatter(_startPositionsList[i], offset * scale);
        }
    }

    /// <summary>A coin finished its scatter; when all have, the coins leave after a short pause.</summary>
    internal void OnCoinScattered()
    {
        _scattered++;
        if (_scattered < _trips.Count || _sentOff) return;
        _sentOff = true;
        RestartTimer(SEND_OFF_DELAY, null, _sendOff);
    }

    private void SendOff()
    {
        _timer = null;
        var oneByOne = _trips.Count < ALL_AT_ONCE_FROM;
        for (var i = 0; i < _trips.Count; i++) _trips[i].SendOff(oneByOne ? MoveDelay * i : 0f);
    }

    /// <summary>A coin reached the target; the last one ends the run.</summary>
    internal void OnCoinArrived()
    {
        for (var i = 0; i < _coinList.Count; i++)
        {
            if (_coinList[i].GameObject.ActiveSelf) return;
        }
        EndRun();
    }

    private void EndRun()
    {
        ResetCoins();
        GameObject.SetActive(false);
    }

    private void ResetCoins()
    {
        for (var i = 0; i < _coinList.Count; i++)
        {
            var coin = _coinList[i];
            coin.GameObject.SetActive(false);
            if (i < _startPositionsList.Count) coin.Transform.Position = _startPositionsList[i];
            coin.Transform.LocalScale = Vector3.One;
        }
        _startPositionsList.Clear();
    }

    private void RestartTimer(float duration, Action<float>? step, Action end)
    {
        _timer?.Stop(this);
        _timer = ZarnCoroutineRunner.Run(this, duration, step, end);
    }

    protected override bool WantsUpdates => false;
}
