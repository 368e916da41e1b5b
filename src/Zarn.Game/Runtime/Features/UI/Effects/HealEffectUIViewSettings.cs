using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The floating heal numbers' authored values: the template and how many instances are made up front.</summary>
public sealed record HealEffectUIViewSettings
{
    private Template<HealEffectUIView>? _prefab = HealEffectUIView.DefaultTemplate;
    private int _poolSize = 12;

    public Template<HealEffectUIView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }

    public int PoolSize
    {
        get => _poolSize;
        init => _poolSize = value;
    }
}
