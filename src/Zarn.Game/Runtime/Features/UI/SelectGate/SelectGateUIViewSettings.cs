using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>The gate screen's authored values: the countdown, the difficulty bands and when a gate is worth suggesting.</summary>
public sealed record SelectGateUIViewSettings
{
    private float _duration = 30f;

    private ExpectedResult[] _expectedResults =
    [
        new(0f, "HARD", Color.FromHex("#E8453A")),
        new(40f, "EVEN", Color.FromHex("#FF9A2E")),
        new(70f, "EASY", Color.FromHex("#41C95A")),
    ];

    private float _suggestedGateDifficultyThreshold = 55f;

    /// <summary>Seconds the countdown gives before gate 0 is taken.</summary>
    public float Duration
    {
        get => _duration;
        init => _duration = value;
    }

    /// <summary>The bands in ascending order of threshold; three of them.</summary>
    public ExpectedResult[] ExpectedResults
    {
        get => _expectedResults;
        init => _expectedResults = value;
    }

    /// <summary>Gates at or above this percentage may be suggested.</summary>
    public float SuggestedGateDifficultyThreshold
    {
        get => _suggestedGateDifficultyThreshold;
        init => _suggestedGateDifficultyThreshold = value;
    }
}
