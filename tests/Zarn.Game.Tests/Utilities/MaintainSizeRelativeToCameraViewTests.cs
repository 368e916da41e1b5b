/*
 * Checks that a badge's scale grows in step with its distance to the camera. A start scale of 2
 * gives 4 at 28 units and 1 at 7, a seventh of the distance each time, so the second frame must
 * not build on the 4 written by the first.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Utilities;

namespace Zarn.Game.Tests.Utilities;

public class MaintainSizeRelativeToCameraViewTests
{
    [Fact]
    public void Scales_with_the_distance_to_the_camera()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var badge = new GameObject("Badge");
        badge.Transform.LocalScale = new Vector3(2f);
        badge.Transform.Position = new Vector3(0f, 0f, 28f);
        badge.AddComponent<MaintainSizeRelativeToCameraView>();

        host.Step();
        Assert.Equal(new Vector3(4f), badge.Transform.LocalScale);

        camera.Transform.Position = new Vector3(0f, 0f, 21f);
        host.Step();
        Assert.Equal(new Vector3(1f), badge.Transform.LocalScale);
    }
}
