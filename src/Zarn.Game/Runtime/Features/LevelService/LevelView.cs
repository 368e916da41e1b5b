using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Runtime.Features.LevelFeature;

/// <summary>The game scene's level: it holds the board's map view for the map service.</summary>
public sealed class LevelView : Component
{
    private MapView? _mapView;

    public MapView? MapView
    {
        get => _mapView;
        init => _mapView = value;
    }

    protected override bool WantsUpdates => false;
}
