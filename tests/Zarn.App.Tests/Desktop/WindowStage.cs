using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.App.Tests.Desktop;

/// <summary>A clean world for one screen in the window: the frame entry, a routine runner, the catalogue, an event system and a camera.</summary>
internal static class WindowStage
{
    public static Camera Begin(Color clearColor, bool withRunner = true)
    {
        GameStatics.ResetAll();
        FrameDriver.Create();
        if (withRunner) new GameObject("Runner").AddComponent<Zarn.SelfSettingCoroutineRunner>();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        Zarn.Engine.UI.Ui.EventSystem();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearColor = clearColor;
        return camera;
    }
}
