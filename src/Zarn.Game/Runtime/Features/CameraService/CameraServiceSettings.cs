using System.Numerics;

namespace Zarn.Runtime.Features.CameraFeature;

public sealed class CameraServiceSettings
{
    private Vector3 _preFightPosition;

    /// <summary>World position of the camera while the player chooses warriors and gates.</summary>
    public Vector3 PreFightPosition
    {
        get => _preFightPosition;
        init => _preFightPosition = value;
    }
}
