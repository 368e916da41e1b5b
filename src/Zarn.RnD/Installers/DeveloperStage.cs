using System.Numerics;
using Zarn.Content.Config;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.RnD.Installers;

/// <summary>What the installer scenes share: their own save folder, a camera, the light and a help line.</summary>
public static class DeveloperStage
{
    /// <summary>
    /// Developer scenes own warriors and write their files like the game does; they keep them in a folder of
    /// their own so that a player's progress is never touched. A folder chosen by a test or tool is kept.
    /// </summary>
    public static void UseOwnSaveFolder()
    {
        var playersFolder = Application.DefaultPersistentDataPath();
        if (Application.PersistentDataPath == playersFolder) Application.PersistentDataPath = Path.Combine(playersFolder, "RnD");
    }

    /// <summary>The game's camera framing of the board.</summary>
    public static Camera GameCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = GameConfig.CameraPosition;
        cameraObject.Transform.LookAt(GameConfig.CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = GameConfig.CAMERA_ORTHOGRAPHIC_SIZE;
        camera.FarClipPlane = 200f;
        camera.ClearColor = Color.FromHex("#26324A");
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);
        return camera;
    }

    /// <summary>A close perspective camera on a figure standing at the origin.</summary>
    public static Camera CloseUpCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 3f, -8f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearColor = Color.FromHex("#26324A");
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);
        return camera;
    }

    public static void Light()
    {
        RenderSettings.AmbientColor = new Color(0.52f, 0.54f, 0.62f);
        var sun = new GameObject("Directional Light");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 0.75f;
    }

    /// <summary>A screen canvas with a line of help at its top.</summary>
    public static UiNode Canvas(string help)
    {
        var canvas = Ui.Canvas("DeveloperCanvas", 10);
        Ui.Text("Help", canvas, help, 36f).At(TextAnchor.UpperCenter).StretchX(40f, 40f).Size(0f, 120f).Pos(0f, -80f)
            .Align(TextAnchor.MiddleCenter).TextColor(Color.White);
        return canvas;
    }
}
