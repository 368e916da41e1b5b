using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.Game.Tests.UI;

/// <summary>A clean headless 540 x 960 run with the frame entry (timers), the sprite catalogue, an event system and a canvas.</summary>
internal sealed class UiStage
{
    public UiStage()
    {
        GameStatics.ResetAll();
        Host = new HeadlessHost();
        FrameDriver.Create();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        Ui.EventSystem();
        Canvas = Ui.Canvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public UiNode Canvas { get; }

    public static SpriteHelper Sprites => SpriteCatalogue.Shared;
}
