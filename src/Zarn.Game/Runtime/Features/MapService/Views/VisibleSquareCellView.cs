using Zarn.Engine;

namespace Zarn.Runtime.Features.MapFeature.Views;

/// <summary>Marks a formation cell; only its world position is read.</summary>
public partial class VisibleSquareCellView : Component
{
    protected override bool WantsUpdates => false;
}
