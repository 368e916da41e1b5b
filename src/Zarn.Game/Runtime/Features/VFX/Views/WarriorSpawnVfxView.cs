
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A puff of dust where a bought warrior lands.</summary>
public sealed class WarriorSpawnVfxView : PositionalVfxView<WarriorSpawnVfxView>
{
}
