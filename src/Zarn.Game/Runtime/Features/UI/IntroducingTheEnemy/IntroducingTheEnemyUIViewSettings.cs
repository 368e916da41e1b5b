using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.IntroducingTheEnemy;

/// <summary>The PvP introduction's authored values: its template and how long it stays.</summary>
public sealed record IntroducingTheEnemyUIViewSettings
{
    private Template<IntroducingTheEnemyUIView>? _prefab = IntroducingTheEnemyUIView.DefaultTemplate;
    private float _duration = 3f;

    public Template<IntroducingTheEnemyUIView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }

    /// <summary>Seconds the introduction stays.</summary>
    public float Duration
    {
        get => _duration;
        init => _duration = value;
    }
}
