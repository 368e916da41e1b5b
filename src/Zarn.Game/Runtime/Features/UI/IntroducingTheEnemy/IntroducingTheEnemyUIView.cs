using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.IntroducingTheEnemy;

/// <summary>
/// Before a PvP round: both squads with their power, which PvP fight of three this is, for a while; then it
/// reports that it closed.
/// </summary>
public sealed partial class IntroducingTheEnemyUIView : TimedScreenView
{
    public const int PVP_ROUNDS = 3;
    public const string PVP_FIGHT = "PVP FIGHT";
    public const string FINAL_PVP_FIGHT = "FINAL PVP FIGHT";

    private static IntroducingTheEnemyUIViewSettings _settings = new();

    private IntroducingTheEnemyUserUIView _opponentUIView = null!;
    private IntroducingTheEnemyUserUIView _userUIView = null!;
    private Text _titleText = null!;
    private Text _roundText = null!;
    private GameObject _backdrop = null!;

    /// <summary>The settings of the last <see cref="Init"/>, shared by every introduction.</summary>
    public static IntroducingTheEnemyUIViewSettings Settings => _settings;

    public IntroducingTheEnemyUserUIView OpponentUIView => _opponentUIView;

    public IntroducingTheEnemyUserUIView UserUIView => _userUIView;

    public Text TitleText => _titleText;

    public Text RoundText => _roundText;

    public GameObject Backdrop => _backdrop;

    /// <summary>Checks both sides, the texts, the backdrop and the callbacks, keeps the settings for every introduction and hides the screen.</summary>
    public void Init(IntroducingTheEnemyUIViewSettings settings, IntroducingTheEnemyCallbacks callbacks)
    {
        const string owner = nameof(IntroducingTheEnemyUIView);
        Wiring.Require(_userUIView, owner).CheckWiring();
        Wiring.Require(_opponentUIView, owner).CheckWiring();
        Wiring.Require(_titleText, owner);
        Wiring.Require(_roundText, owner);
        Wiring.Require(_backdrop, owner);
        Wiring.Require(callbacks, owner);
        var onClosed = Wiring.Require(callbacks.OnClosed, owner, nameof(callbacks.OnClosed));
        _settings = settings;
        InitTimer(onClosed);
    }

    /// <summary>Fills both sides, the PvP round out of three and the title, then shows the backdrop and the screen.</summary>
    public void Show(User opponent, User user, IReadOnlyList<Fighter> opponentFighters, IReadOnlyList<Fighter> userFighters, int pvpRound)
    {
        _opponentUIView.Show(opponent, opponentFighters);
        _userUIView.Show(user, userFighters);
        _roundText.Value = pvpRound.ToString(CultureInfo.InvariantCulture) + "/" + PVP_ROUNDS;
        _titleText.Value = pvpRound == PVP_ROUNDS ? FINAL_PVP_FIGHT : PVP_FIGHT;
        _backdrop.SetActive(true);
        Show();
    }

    /// <summary>Hides the backdrop and the screen without reporting it (the fight was quit); the next one runs its full time.</summary>
    public override void Abandon()
    {
        _backdrop.SetActive(false);
        base.Abandon();
    }

    /// <summary>Hides the backdrop, reports that the introduction closed and hides it.</summary>
    public override void Hide()
    {
        _backdrop.SetActive(false);
        base.Hide();
    }

    /// <summary>Forgets the shared settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = new();

    protected override float NextDuration() => _settings.Duration;
}
