using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>One difficulty band of the gates: from its threshold (percent) up, the words and the bar colour a gate shows.</summary>
public readonly record struct ExpectedResult
{
    public ExpectedResult(float threshold, string text, Color color)
    {
        Threshold = threshold;
        Text = text;
        Color = color;
    }

    /// <summary>The lowest difficulty percentage of the band.</summary>
    public float Threshold { get; init; }

    /// <summary>The expected result in words.</summary>
    public string Text { get; init; }

    /// <summary>The colour of the difficulty bar's fill.</summary>
    public Color Color { get; init; }
}
