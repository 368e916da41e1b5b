using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Components.NoInternet;

/// <summary>The no-connection overlay's authored values: the template it is made from.</summary>
public sealed record NoInternetUIViewSettings
{
    private Template<NoInternetUIView>? _prefab;

    public Template<NoInternetUIView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }
}
