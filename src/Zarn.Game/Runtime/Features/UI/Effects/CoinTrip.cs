using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>
/// One coin of a coin run: its scatter from where it appeared, then, once sent off, its hop and its flight
/// to the target. Owns its timer; the run is told when the scatter and the trip end.
/// </summary>
internal sealed class CoinTrip
{
    private readonly CoinUIView _run;
    private readonly Action<float> _scatterStep;
    private readonly Action _scatterEnd;
    private readonly Action _leave;
    private readonly Action<float> _hopStep;
    private readonly Action _hopEnd;
    private readonly Action<float> _flightStep;
    private readonly Action _flightEnd;
    private Vector3 _from;
    private Vector3 _to;
    private ZarnTimer? _timer;

    public CoinTrip(CoinUIView run, Image coin)
    {
        _run = run;
        Coin = coin;
        _scatterStep = ScatterStep;
        _scatterEnd = ScatterEnd;
        _leave = Leave;
        _hopStep = HopStep;
        _hopEnd = HopEnd;
        _flightStep = FlightStep;
        _flightEnd = FlightEnd;
    }

    public Image Coin { get; }

    private Transform Transform => Coin.Transform;

    /// <summary>Moves the coin from <paramref name="start"/> to <paramref name="start"/> + <paramref name="offset"/>.</summary>
    public void Scatter(Vector3 start, Vector3 offset)
    {
        _from = start;
        _to = start + offset;
        Restart(_run.OscillationDuration, _scatterStep, _scatterEnd);
    }

    /// <summary>Starts the hop and the flight after <paramref name="delay"/> seconds.</summary>
    public void SendOff(float delay) => Restart(delay, null, _leave);

    public void Stop()
    {
        _timer?.Stop(this);
        _timer = null;
    }

    private void Restart(float duration, Action<float>? step, Action end)
    {
        _timer?.Stop(this);
        _timer = ZarnCoroutineRunner.Run(this, duration, step, end);
    }

    private void ScatterStep(float progress) => Transform.Position = Vector3.Lerp(_from, _to, Easing.Smooth(progress));

    private void ScatterEnd()
    {
        _timer = null;
        Transform.Position = _to;
        _run.OnCoinScattered();
    }

    private void Leave()
    {
        _from = Transform.Position;
        _to = _from + new Vector3(0f, _run.OscillationHeight * _run.CanvasScale, 0f);
        Restart(_run.OscillationDuration, _hopStep, _hopEnd);
    }

    private void HopStep(float progress)
    {
        var s = Easing.Smooth(progress);
        Transform.Position = Vector3.Lerp(_from, _to, s);
        Transform.LocalScale = new Vector3(1f + s * (_run.MaxScale - 1f));
    }

    private void HopEnd()
    {
        _from = _to;
        Transform.LocalScale = new Vector3(_run.MaxScale);
        Restart(_run.MoveDuration, _flightStep, _flightEnd);
    }

    private void FlightStep(float progress)
    {
        var target = _run.Target is not null ? _run.Target.Position : _from;
        Transform.Position = Vector3.Lerp(_from, target, Easing.Smooth(progress));
    }

    private void FlightEnd()
    {
        _timer = null;
        if (_run.Target is not null) Transform.Position = _run.Target.Position;
        Coin.GameObject.SetActive(false);
        _run.OnCoinArrived();
    }
}
