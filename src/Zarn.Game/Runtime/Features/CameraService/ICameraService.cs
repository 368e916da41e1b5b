namespace Zarn.Runtime.Features.CameraFeature;

/// <summary>Fits the main camera to the screen and glides it between the fight and pre-fight framings; it only listens.</summary>
public interface ICameraService
{
}
