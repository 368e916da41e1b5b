using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.PauseMenu;

/// <summary>The menu Escape opens during a fight, over a dimmed screen: Resume, Settings, Leave fight.</summary>
public sealed partial class PauseMenuUIView : View
{
    private Button _resumeButton = null!;
    private Button _settingsButton = null!;
    private Button _leaveButton = null!;

    public Button ResumeButton => _resumeButton;

    public Button SettingsButton => _settingsButton;

    public Button LeaveButton => _leaveButton;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Checks the buttons and wires each to its callback.</summary>
    public void Init(PauseMenuCallbacks callbacks)
    {
        const string owner = nameof(PauseMenuUIView);
        Wiring.Require(_resumeButton, owner);
        Wiring.Require(_settingsButton, owner);
        Wiring.Require(_leaveButton, owner);
        Wiring.Require(callbacks, owner);
        _resumeButton.OnClick += Wiring.Require(callbacks.Resume, owner);
        _settingsButton.OnClick += Wiring.Require(callbacks.OpenSettings, owner);
        _leaveButton.OnClick += Wiring.Require(callbacks.LeaveFight, owner);
    }
}
