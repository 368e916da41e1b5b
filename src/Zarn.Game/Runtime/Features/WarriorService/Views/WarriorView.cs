using Zarn.Engine;

namespace Zarn.Runtime.Features.WarriorService.Views;

/// <summary>The on-board body of one warrior. The shared camera and settings are installed once by the warrior service.</summary>
public partial class WarriorView : Component
{
    private static Transform? _mainCameraTransform;
    private static WarriorViewSettings _settings = new();
    private static float _eulerTilt;

    /// <summary>The camera the health canvases turn to.</summary>
    protected static Transform? MainCameraTransform => _mainCameraTransform;

    protected static WarriorViewSettings Settings => _settings;

    protected static float EulerTilt => _eulerTilt;

    public static void Setup(Camera mainCamera, WarriorViewSettings settings)
    {
        _mainCameraTransform = mainCamera.Transform;
        _settings = settings;
        _eulerTilt = settings.EulerXTilt;
    }
}
