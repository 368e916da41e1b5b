using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Feedback;

/// <summary>
/// Counts a counter's text up (or down) from one amount to another: it holds the old amount while the coins fly,
/// then rolls to the new one and ends exactly on it. The text is written only when its abbreviated amount changes.
/// </summary>
public sealed class CounterRoll : Component
{
    private Text? _text;
    private double _from;
    private double _to;
    private float _delay;
    private float _duration;
    private float _elapsed;
    private double _written = double.NaN;

    /// <summary>True while the counter is held or rolling.</summary>
    public bool IsRolling => _text is not null;

    /// <summary>Rolls <paramref name="text"/> from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> s after <paramref name="delay"/> s.</summary>
    public void Roll(Text text, double from, double to, float delay, float duration)
    {
        if (_text is not null && !ReferenceEquals(_text, text)) Finish();
        _text = text;
        _from = from;
        _to = to;
        _delay = delay;
        _duration = MathF.Max(duration, 1e-3f);
        _elapsed = 0f;
        _written = double.NaN;
        Write(from);
    }

    /// <summary>Puts the counter on its final amount at once.</summary>
    public void Finish()
    {
        if (_text is null) return;
        Write(_to);
        _text = null;
    }

    protected override void Update()
    {
        if (_text is null) return;
        _elapsed += Time.UnscaledDeltaTime;
        var p = Math.Clamp((_elapsed - _delay) / _duration, 0f, 1f);
        if (p >= 1f)
        {
            Finish();
            return;
        }
        Write(Math.Floor(_from + (_to - _from) * p));
    }

    private void Write(double amount)
    {
        if (_text is null || amount == _written) return;
        _written = amount;
        _text.Value = KMBHelper.Create(amount, false);
    }
}
