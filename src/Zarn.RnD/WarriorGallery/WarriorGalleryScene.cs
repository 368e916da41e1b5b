using System.Numerics;
using Zarn.Content.Art;
using Zarn.Content.Board;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.RnD.WarriorGallery;

/// <summary>
/// Every warrior kind and PvE enemy standing in rows on the real board: the player's kinds on the player's
/// half, the enemies on the opponent's, at the three tier sizes. Keys switch the animation state, the tiers,
/// the sides, the backdrop and the facing (see <see cref="GalleryController"/>).
/// </summary>
public static class WarriorGalleryScene
{
    public const string NAME = "WarriorGallery";

    public static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.5f, 0.52f, 0.6f);

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 0.7f;

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 22f, -16.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 1.2f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.ClearColor = Color.FromHex("#26324A");
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);

        SpriteHelper.Instance = SpriteCatalogue.Shared;
        WarriorView.Setup(camera, WarriorContent.WarriorViewSettings);
        var map = BoardLayout.Build(null);
        new GameObject("Gallery").AddComponent(new GalleryController(camera, map));
    }
}
