namespace Zarn.Runtime.Features.VFX;

/// <summary>Stand-in for reduced scenes: it plays no effects.</summary>
public sealed class MockVfxService : IVfxService
{
}
