using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.LeaveFight;

/// <summary>
/// Asks before a fight is left: the question, the trophies a defeat costs when leaving books one, Leave and Stay.
/// </summary>
public sealed partial class LeaveFightUIView : View
{
    private Text _question = null!;
    private GameObject _trophies = null!;
    private Text _trophiesText = null!;
    private Button _leaveButton = null!;
    private Button _stayButton = null!;

    public Text Question => _question;

    /// <summary>The row with the trophies it costs; up only when leaving counts as a defeat.</summary>
    public GameObject Trophies => _trophies;

    public Text TrophiesText => _trophiesText;

    public Button LeaveButton => _leaveButton;

    public Button StayButton => _stayButton;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Init(LeaveFightCallbacks callbacks)
    {
        const string owner = nameof(LeaveFightUIView);
        Wiring.Require(_question, owner);
        Wiring.Require(_trophies, owner);
        Wiring.Require(_trophiesText, owner);
        Wiring.Require(_leaveButton, owner);
        Wiring.Require(_stayButton, owner);
        Wiring.Require(callbacks, owner);
        _leaveButton.OnClick += Wiring.Require(callbacks.Leave, owner);
        _stayButton.OnClick += Wiring.Require(callbacks.Stay, owner);
    }

    /// <summary>Opens the dialog; <paramref name="trophies"/> (the change a defeat books) shows only when it <paramref name="countsAsDefeat"/>.</summary>
    public void Show(bool countsAsDefeat, int trophies)
    {
        _question.Value = countsAsDefeat ? QUESTION_DEFEAT : QUESTION_ONLY;
        _trophies.SetActive(countsAsDefeat);
        _trophiesText.Value = PvpResultUIView.TrophiesAsText(trophies);
        Show();
    }
}
