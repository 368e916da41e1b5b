using Zarn.Content.Art;
using Zarn.Content.Tutorial;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Services.Implementations;
using Zarn.Runtime.Services.Settings;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;
using Zarn.Testing.Stages;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>
/// A headless 540 x 960 run in a fresh save folder with the real warrior and fight services on the authored
/// content, the scene's routine runner, an event system and a recording flow controller with real widgets.
/// </summary>
internal sealed class TutorialStage : IDisposable
{
    private readonly SaveFolder _folder = new();

    public TutorialStage()
    {
        Host = new HeadlessHost(resetWorld: false);
        FrameDriver.Create();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        new GameObject("CoroutineRunner").AddComponent<SelfSettingCoroutineRunner>();
        Ui.EventSystem();
        Fight = FightStage.Build();
        Hud = new RecordingHUDUIService();
    }

    public HeadlessHost Host { get; }

    public FightStage Fight { get; }

    public RecordingHUDUIService Hud { get; }

    public SaveFolder Folder => _folder;

    /// <summary>Constructs the tutorial as the composition root does and tells it the game is loaded.</summary>
    public TutorialService Start(TutorialSettings? settings = null)
    {
        var service = new TutorialService(Fight.Warriors, Fight.Fight, Hud, settings ?? TutorialContent.Settings);
        service.HandleGameLoaded();
        Host.RunFrames(2);
        return service;
    }

    /// <summary>Presses a widget where a player would and lets the pointer settle on what comes next.</summary>
    public void Press(Component widget)
    {
        Host.ClickWidget(widget);
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Fight.Retire();
        _folder.Dispose();
    }
}
