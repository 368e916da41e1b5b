using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The floating damage numbers' authored values: the template and how many instances are made up front.</summary>
public sealed record DamageTakenTextUIViewSettings
{
    private Template<DamageTakenTextUIView>? _damageTakenTextUIViewPrefab = DamageTakenTextUIView.DefaultTemplate;
    private int _poolSize = 30;

    public Template<DamageTakenTextUIView>? DamageTakenTextUIViewPrefab
    {
        get => _damageTakenTextUIViewPrefab;
        init => _damageTakenTextUIViewPrefab = value;
    }

    public int PoolSize
    {
        get => _poolSize;
        init => _poolSize = value;
    }
}
