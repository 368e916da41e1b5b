namespace Zarn.Runtime.Features.CameraFeature;

/// <summary>Stand-in for reduced scenes: it leaves the camera alone.</summary>
public sealed class MockCameraService : ICameraService
{
}
