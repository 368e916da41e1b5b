using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>
/// A pooled mark over a fighter that rises from a screen point for half a second and then goes back to its
/// pool. Its motion delegates are made once, so floating a warm instance allocates nothing.
/// </summary>
public abstract class FloatingTextUIView : View
{
    public const float LIFETIME = 0.5f;

    private readonly Action<float> _move;
    private readonly Action _end;
    private Vector3 _from;
    private float _rise;
    private ZarnTimer? _timer;

    protected FloatingTextUIView()
    {
        _move = Move;
        _end = End;
    }

    /// <summary>The number it shows; none when the template's own mark is enough.</summary>
    public Text? Text { get; init; }

    /// <summary>The dark copy under <see cref="Text"/> that keeps it readable over any ground.</summary>
    public Text? Shadow { get; init; }

    /// <summary>Whether it is rising now (otherwise it waits in its pool).</summary>
    public bool IsFloating => _timer is not null;

    /// <summary>Shows <paramref name="text"/> (when given) at the screen point and lets it rise by <paramref name="rise"/>.</summary>
    protected void Float(Vector3 position, string? text, float rise)
    {
        Show();
        if (text is not null)
        {
            if (Text is not null) Text.Value = text;
            if (Shadow is not null) Shadow.Value = text;
        }
        _from = new Vector3(position.X, position.Y, 0f);
        _rise = rise;
        Transform.Position = _from;
        _timer?.Stop(this);
        _timer = ZarnCoroutineRunner.Run(this, LIFETIME, _move, _end);
    }

    /// <summary>Puts this instance back into its class's pool.</summary>
    protected abstract void ReturnToPool();

    private void Move(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        Transform.Position = _from + new Vector3(0f, _rise * p, 0f);
    }

    private void End()
    {
        _timer = null;
        Hide();
        ReturnToPool();
    }

    protected override bool WantsUpdates => false;
}
