using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.OpponentFound;

/// <summary>The found screen's authored values: its template, how long it stays and how far the opponent's shown power strays from the player's.</summary>
public sealed record OpponentFoundUIViewSettings
{
    private Template<OpponentFoundUIView>? _prefab = OpponentFoundUIView.DefaultTemplate;
    private float _duration = 2.5f;
    private Vector2 _minMaxOpponentPowerMultiplier = new(0.9f, 1.1f);

    public Template<OpponentFoundUIView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }

    /// <summary>Seconds the screen stays.</summary>
    public float Duration
    {
        get => _duration;
        init => _duration = value;
    }

    /// <summary>The smallest (x) and largest (y) factor on the player's deck power that the opponent is shown with.</summary>
    public Vector2 MinMaxOpponentPowerMultiplier
    {
        get => _minMaxOpponentPowerMultiplier;
        init => _minMaxOpponentPowerMultiplier = value;
    }
}
