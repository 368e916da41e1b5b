namespace Zarn.Runtime.Features.VFX;

/// <summary>Plays pooled effects for the fight's events; it only listens.</summary>
public interface IVfxService
{
}
