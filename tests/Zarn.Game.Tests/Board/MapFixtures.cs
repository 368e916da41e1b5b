using Zarn.Engine;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Game.Tests.Board;

public static class MapFixtures
{
    /// <summary>Squared pick distance of the fixtures: a cell picks points within 1.5 world units of its centre.</summary>
    public const float PICK_SQR_DISTANCE = 2.25f;

    public static MapService CreateService(IInputService? input = null, Camera? camera = null)
    {
        camera ??= new GameObject("Main Camera").AddComponent<Camera>();
        return new MapService(camera, input ?? new MockInputService(),
            new MapServiceSettings { MouseCellMaxSqrWorldDistance = PICK_SQR_DISTANCE });
    }
}
