using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The floating dodge marks' authored values: the template and how many instances are made up front.</summary>
public sealed record DodgedUIViewSettings
{
    private Template<DodgedUIView>? _dodgedUIViewPrefab = DodgedUIView.DefaultTemplate;
    private int _poolSize = 10;

    public Template<DodgedUIView>? DodgedUIViewPrefab
    {
        get => _dodgedUIViewPrefab;
        init => _dodgedUIViewPrefab = value;
    }

    public int PoolSize
    {
        get => _poolSize;
        init => _poolSize = value;
    }
}
