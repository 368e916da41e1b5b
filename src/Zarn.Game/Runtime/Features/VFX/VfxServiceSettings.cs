namespace Zarn.Runtime.Features.VFX;

/// <summary>The effects and their timings; none are authored yet.</summary>
public sealed class VfxServiceSettings
{
}
