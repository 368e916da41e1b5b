using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The HUD root's authored values: its template and how often the simulated opponent wins a round.</summary>
public sealed record HUDUIViewSettings
{
    private Template<HUDUIView>? _prefab = HUDUIView.DefaultTemplate;
    private float _opponentVsBotsWinRate = 0.5f;

    public Template<HUDUIView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }

    /// <summary>0..1: a round's draw above it gives the simulated opponent a victory, at or below a defeat.</summary>
    public float OpponentVsBotsWinRate
    {
        get => _opponentVsBotsWinRate;
        init => _opponentVsBotsWinRate = value;
    }
}
