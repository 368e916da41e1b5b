using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>
/// A bar with a mark every <see cref="SeparatorThreshold"/> units of its maximum (a health bar's segments).
/// No mark sits on the bar's end; marks are reused when the maximum changes.
/// </summary>
public class SeparatedSliderUIView : SliderUIView
{
    private Template<GameObject>? _separatorTemplate;
    private Transform? _separatorParent;
    private Transform? _sliderStart;
    private Transform? _sliderEnd;
    private float _separatorThreshold = 100f;
    private readonly List<GameObject> _separators = new();

    /// <summary>The mark; made under <see cref="SeparatorParent"/> when more marks are needed than exist.</summary>
    public Template<GameObject>? SeparatorTemplate
    {
        get => _separatorTemplate;
        init => _separatorTemplate = value;
    }

    public Transform? SeparatorParent
    {
        get => _separatorParent;
        init => _separatorParent = value;
    }

    /// <summary>Where the bar begins.</summary>
    public Transform? SliderStart
    {
        get => _sliderStart;
        init => _sliderStart = value;
    }

    /// <summary>Where the bar ends.</summary>
    public Transform? SliderEnd
    {
        get => _sliderEnd;
        init => _sliderEnd = value;
    }

    /// <summary>Units of the maximum per segment.</summary>
    public float SeparatorThreshold
    {
        get => _separatorThreshold;
        init => _separatorThreshold = value;
    }

    /// <summary>The marks made so far, shown or hidden.</summary>
    public IReadOnlyList<GameObject> Separators => _separators;

    public override void SetMaxValue(float maxValue)
    {
        PlaceSeparators(maxValue);
        base.SetMaxValue(maxValue);
    }

    private void PlaceSeparators(float maxValue)
    {
        var k = maxValue / _separatorThreshold;
        var count = float.IsFinite(k) && k > 0f ? (int)MathF.Floor(k) : 0;
        // A whole number of segments would put the last mark on the bar's end.
        if (count > 0 && IsWhole(k)) count--;

        for (var i = 0; i < _separators.Count; i++) _separators[i].SetActive(false);
        if (_sliderStart is null || _sliderEnd is null) return;

        var start = _sliderStart.Position;
        var end = _sliderEnd.Position;
        for (var i = 1; i <= count; i++)
        {
            GameObject mark;
            if (i <= _separators.Count)
            {
                mark = _separators[i - 1];
            }
            else
            {
                if (_separatorTemplate is null) return;
                mark = _separatorTemplate.Instantiate(_separatorParent ?? Transform);
                _separators.Add(mark);
            }
            mark.SetActive(true);
            mark.Transform.Position = Vector3.Lerp(start, end, Math.Clamp(i / k, 0f, 1f));
        }
    }

    /// <summary>Whether the fraction of <paramref name="k"/> compares equal to 0 with the usual approximate float comparison.</summary>
    private static bool IsWhole(float k)
    {
        var fraction = MathF.Abs(k - MathF.Floor(k));
        return fraction < MathF.Max(1e-6f * fraction, float.Epsilon * 8f);
    }
}
