/*
 * Shows the state of a running fight and keeps only what the display needs: both sides' tallies
 * and maximum healths, and the opponent. A fight enters through HandleOpponentFound, which clears
 * the tallies. Each round then passes through HandleRoundStarted for the building layout,
 * HandleGateSelected for the combat layout and HandleRoundEnded for the score, while smaller
 * methods refresh health, power, tokens and the banner in between. The widgets are nullable and a
 * missing one is skipped, so the fight goes on without it.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The in-fight half: top bar, round strip, tokens, trash can, health bars and the step banner.
public sealed partial class HUDUIView
{
    public const float ROUND_BAR_MAXIMUM = 9f;
    public const float STEP_DURATION = 2f;
    public const string PVP = "PVP";
    public const string PVE = "PVE";
    public const string NO_POWER = "/";

    private int _userVictories;
    private int _userDefeats;
    private int _opponentVictories;
    private int _opponentDefeats;
    /// <summary>
    /// Remembered between hits, because UpdateHealths receives only the current healths but sets
    /// the sliders' maximum each time.
    /// </summary>
    private float _userMaxHealth;
    private float _opponentMaxHealth;
    private User? _opponent;

    private GameObject? _fight;
    private GameObject? _bottom;
    private GameObject? _healthBars;
    private GameObject? _timer;
    private GameObject? _trashCan;
    private GameObject? _trashCanBonusTokens;
    private GameObject? _nextStepHolder;
    private GameObject? _transitionTokens;
    private Button? _quitButton;
    private readonly HUDFightTexts _texts = new();
    private Image? _userIcon;
    private Image? _opponentIcon;
    private SliderUIView? _userRoundSlider;
    private SliderUIView? _opponentRoundSlider;
    private SliderUIView? _userHealthSlider;
    private SliderUIView? _opponentHealthSlider;
    private Transform? _tokensCounter;
    /// <summary>
    /// Created at the first banner and reused, so later banners need no new delegate.
    /// </summary>
    private Action? _hideStep;
    private readonly List<RaycastResult> _hits = [];

    public GameObject? Fight => _fight;

    public GameObject? Bottom => _bottom;

    public GameObject? HealthBars => _healthBars;

    public GameObject? Timer => _timer;

    public GameObject? TrashCan => _trashCan;

    public GameObject? TrashCanBonusTokens => _trashCanBonusTokens;

    public GameObject? NextStepHolder => _nextStepHolder;

    public GameObject? TransitionTokens => _transitionTokens;

    public Button? QuitButton => _quitButton;

    public HUDFightTexts Texts => _texts;

    public Image? UserIcon => _userIcon;

    public Image? OpponentIcon => _opponentIcon;

    public SliderUIView? UserRoundSlider => _userRoundSlider;

    public SliderUIView? OpponentRoundSlider => _opponentRoundSlider;

    public SliderUIView? UserHealthSlider => _userHealthSlider;

    public SliderUIView? OpponentHealthSlider => _opponentHealthSlider;

    public int UserVictories => _userVictories;

    public int UserDefeats => _userDefeats;

    public int OpponentVictories => _opponentVictories;

    public int OpponentDefeats => _opponentDefeats;

    public float UserMaxHealth => _userMaxHealth;

    public float OpponentMaxHealth => _opponentMaxHealth;

    public User? Opponent => _opponent;

    public void SetFightActive(bool value) => _fight?.SetActive(value);

    public void SetTrashCanActive(bool active) => _trashCan?.SetActive(active);

    /// <summary>A fight begins against <paramref name="opponent"/>: names, icons, empty tallies and bars.</summary>
    public void HandleOpponentFound(User opponent, User user)
    {
        // Kept for later: the opponent's name and icon are not shown here but at the start of each
        // PvP round, since PvE rounds put the arena's in the same place.
        _opponent = opponent;
        SetText(_texts.UserName, user.Name);
        if (_userIcon is not null) _userIcon.Sprite = user.Icon;
        UpdateRound(0);
        SetUserVictories(0);
        SetUserDefeats(0);
        SetOpponentVictories(0);
        SetOpponentDefeats(0);
        UpdateUserPower(0);
        // Minus one stands for a power not known yet and prints as "/", whereas the user's side
        // starts from a real 0.
        UpdateOpponentPower(-1);
    }

    /// <summary>Round <paramref name="currentRound"/> (1-based) of <paramref name="numberOfRounds"/> begins: the building layout.</summary>
    public void HandleRoundStarted(bool currentRoundIsPvp, int currentRound, int numberOfRounds, Arena arena)
    {
        if (currentRoundIsPvp)
        {
            UpdateOpponentNameAndIcon();
            SetText(_texts.Marker, PVP);
        }
        else
        {
            SetText(_texts.OpponentName, arena.Name);
            if (_opponentIcon is not null) _opponentIcon.Sprite = arena.ProfileIcon;
            SetText(_texts.Marker, PVE);
        }
        SetText(_texts.Step, "Round " + currentRound.ToString(CultureInfo.InvariantCulture));
        SetText(_texts.RoundCounter, currentRound.ToString(CultureInfo.InvariantCulture) + "/" +
            numberOfRounds.ToString(CultureInfo.InvariantCulture));
        // The strip shows three neighbouring rounds, and the centre is shifted at both ends to
        // stay within 1 to 10. Round 1 uses centre 2 and shows 1, 2, 3; round 5 shows 4, 5, 6;
        // round 10 uses centre 9 and shows 8, 9, 10. The 10 is a literal and does not follow
        // numberOfRounds.
        var centre = currentRound == 10 ? 9 : currentRound == 1 ? 2 : currentRound;
        SetText(_texts.PreviousRound, (centre - 1).ToString(CultureInfo.InvariantCulture));
        SetText(_texts.CurrentRound, centre.ToString(CultureInfo.InvariantCulture));
        SetText(_texts.NextRound, (centre + 1).ToString(CultureInfo.InvariantCulture));
        HideTheBackground();
        // Undoes the combat layout that HandleGateSelected left from the round before; a widget
        // switched in one of the two methods has to be switched back in the other.
        _healthBars?.SetActive(false);
        _bottom?.SetActive(true);
        _timer?.SetActive(true);
        _fight?.SetActive(true);
        _trashCan?.SetActive(true);
    }

    /// <summary>
    /// Shuts every screen of the fight at once, none of them reporting its end, so that a quit fight opens no
    /// offer, gate or round over the main menu.
    /// </summary>
    public void CloseFightScreens()
    {
        _searchingForOpponentUIView?.Abandon();
        _opponentFoundUIView?.Abandon();
        _introducingTheEnemyUIView?.Abandon();
        _selectWarriorsUIView?.Abandon();
        _mergeEvolutionUIView?.Hide();
        _selectGateUIView?.Abandon();
        _superMergeUIView?.Abandon();
    }

    /// <summary>The gate is chosen: the combat layout.</summary>
    public void HandleGateSelected()
    {
        _bottom?.SetActive(false);
        _timer?.SetActive(false);
        _trashCan?.SetActive(false);
        _healthBars?.SetActive(true);
        _selectGateUIView?.Hide(true);
    }

    /// <summary>Books the round on both tallies; the opponent's record is simulated against the settings' rate.</summary>
    public void HandleRoundEnded(FightRoundEndedParams fightRoundEndedParams)
    {
        // The defenders' power belonged to the round just ended, so the label returns to "/" until
        // the next gate is chosen.
        UpdateOpponentPower(-1);
        // The sliders count finished rounds: when round 0 ends, both move to 1.
        UpdateRound(fightRoundEndedParams.Round + 1);
        if (fightRoundEndedParams.Result == FightResult.VICTORY) SetUserVictories(_userVictories + 1);
        else SetUserDefeats(_userDefeats + 1);
        // Drawn once per round whatever the result, from the same generator that is seeded for the
        // fight. Removing or moving this draw shifts the random numbers that follow it, so a known
        // seed would no longer replay the same fight.
        var r = GameRandom.Value;
        if (r > (_settings?.OpponentVsBotsWinRate ?? 0.5f)) SetOpponentVictories(_opponentVictories + 1);
        else SetOpponentDefeats(_opponentDefeats + 1);
    }

    /// <summary>Shows the banner with <paramref name="title"/> (rich text) and, when there are any, the token lines, for two seconds.</summary>
    public void ShowNextStep(string title, RewardTokens tokens)
    {
        var total = tokens.Total;
        // Banners without a reward pass default tokens, whose total hides the token lines; their
        // old texts stay in place unseen.
        if (total <= 0)
        {
            _transitionTokens?.SetActive(false);
        }
        else
        {
            _transitionTokens?.SetActive(true);
            SetText(_texts.RoundTokens, "+" + KMBHelper.Create(tokens.Round, false) + " round");
            SetText(_texts.ResultTokens, "+" + KMBHelper.Create(tokens.Result, false) + " result");
            SetText(_texts.InterestTokens, "+" + KMBHelper.Create(tokens.Interest, false) + " interest");
            SetText(_texts.TotalTokens, "+" + KMBHelper.Create(total, false));
        }
        _nextStepHolder?.SetActive(true);
        SetText(_texts.StepTitle, title);
        _hideStep ??= HideStep;
        ZarnCoroutineRunner.Run(this, STEP_DURATION, null, _hideStep);
    }

    public void UpdateRound(int round)
    {
        _userRoundSlider?.SetValue(round);
        _opponentRoundSlider?.SetValue(round);
    }

    public void SetUserVictories(int value) => _userVictories = SetTally(_texts.UserVictories, value);

    public void SetUserDefeats(int value) => _userDefeats = SetTally(_texts.UserDefeats, value);

    public void SetOpponentVictories(int value) => _opponentVictories = SetTally(_texts.OpponentVictories, value);

    public void SetOpponentDefeats(int value) => _opponentDefeats = SetTally(_texts.OpponentDefeats, value);

    public void UpdateUserPower(float power) => SetText(_texts.UserPower, KMBHelper.Create(power, false));

    /// <summary>
    /// Only a negative power prints "/"; zero is shown as a number.
    /// </summary>
    public void UpdateOpponentPower(float power) =>
        SetText(_texts.OpponentPower, power < 0f ? NO_POWER : KMBHelper.Create(power, false));

    public void UpdateOpponentNameAndIcon()
    {
        if (_opponent is null) return;
        SetText(_texts.OpponentName, _opponent.Name);
        if (_opponentIcon is not null) _opponentIcon.Sprite = _opponent.Icon;
    }

    /// <summary>
    /// Only stores the values. The sliders receive them at the next UpdateHealths, so call this one
    /// first at the start of a combat.
    /// </summary>
    public void UpdateMaxHealths(float userMaxHealth, float opponentMaxHealth)
    {
        _userMaxHealth = userMaxHealth;
        _opponentMaxHealth = opponentMaxHealth;
    }

    public void UpdateHealths(float userHealth, float opponentHealth)
    {
        // The maximum goes in before the value, so that the new health is not set against the
        // maximum of an earlier round. A squad of 300 that has lost 120 sets 300 and then 180.
        _userHealthSlider?.SetMaxValue(_userMaxHealth);
        _userHealthSlider?.SetValue(userHealth);
        _opponentHealthSlider?.SetMaxValue(_opponentMaxHealth);
        _opponentHealthSlider?.SetValue(opponentHealth);
        SetText(_texts.UserHealth, CompactNumberTexts.Get(userHealth));
        SetText(_texts.OpponentHealth, CompactNumberTexts.Get(opponentHealth));
    }

    public void HandleGoldChanged(double value) => SetText(_texts.Gold, KMBHelper.Create(value, false));

    public void HandleDiamondsChanged(double value) => SetText(_texts.Diamonds, KMBHelper.Create(value, false));

    public void HandleTokensChanged(int tokens)
    {
        var text = tokens.ToString(CultureInfo.InvariantCulture);
        SetText(_texts.Tokens, text);
        // The trash can has its own token label, which must show the same balance as the main
        // counter.
        SetText(_texts.TrashCanTokens, text);
    }

    /// <summary>Below zero hides the sale bonus; otherwise shows "+" and the value.</summary>
    public void UpdateTrashCanBonusTokens(int fighterValue)
    {
        // Zero is a valid value and shows "+0"; the end of a press passes -1 to hide the bonus.
        if (fighterValue < 0)
        {
            _trashCanBonusTokens?.SetActive(false);
            return;
        }
        SetText(_texts.TrashCanBonus, "+" + fighterValue.ToString(CultureInfo.InvariantCulture));
        _trashCanBonusTokens?.SetActive(true);
    }

    /// <summary>True when a hit test of the interface at the pointer lands on the trash can.</summary>
    public bool IsMouseOverTrashCan
    {
        get
        {
            if (_trashCan is null || _eventSystem is null) return false;
            // The list is reused between tests, so hits from an earlier pointer position must be
            // removed first.
            _hits.Clear();
            _eventSystem.RaycastAll(Input.PointerPosition, _hits);
            // Looks through all the hits and not just the first, so another element lying over the
            // trash can does not hide it from the test.
            foreach (var hit in _hits)
            {
                // Climbs from the hit object to the root, because the pointer may land on a child
                // of the trash can, such as a label, rather than on the trash can itself.
                for (var t = hit.GameObject.Transform; t is not null; t = t.Parent)
                {
                    if (t == _trashCan.Transform) return true;
                }
            }
            return false;
        }
    }

    private void HideStep() => _nextStepHolder?.SetActive(false);

    /// <summary>
    /// Returns the value it has just written, so that the setters above change label and field in
    /// one statement and the two cannot drift apart.
    /// </summary>
    private static int SetTally(Text? text, int value)
    {
        SetText(text, "x" + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
