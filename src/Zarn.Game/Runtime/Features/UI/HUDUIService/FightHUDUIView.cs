using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.UI.SuperMerge;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The fight's half of the HUD: top bar, round strip, tokens, trash can, health bars, the step banner, the coin
/// flight and the fight's screens (search, found, introduction, offer, merge evolution, gates, super merge).
/// </summary>
public sealed partial class FightHUDUIView : Component
{
    public const float ROUND_BAR_MAXIMUM = 9f;
    public const float STEP_DURATION = 2f;
    public const float ROUND_BUBBLE_SIZE = 58f;
    public const float ROUND_BUBBLE_LIT_SCALE = 80f / 58f;
    public const string PVP = "PVP";
    public const string PVE = "PVE";
    public const string NO_POWER = "/";

    private int _userVictories;
    private int _userDefeats;
    private int _opponentVictories;
    private int _opponentDefeats;
    private float _userMaxHealth;
    private float _opponentMaxHealth;
    private User? _opponent;

    private GameObject _fight = null!;
    private GameObject _bottom = null!;
    private GameObject _healthBars = null!;
    private GameObject _timer = null!;
    private GameObject _trashCan = null!;
    private GameObject _trashCanBonusTokens = null!;
    private GameObject _nextStepHolder = null!;
    private GameObject _stepBand = null!;
    private GameObject _opponentPowerRow = null!;
    private GameObject _opponentTallies = null!;
    private GameObject _transitionTokens = null!;
    private Button _quitButton = null!;
    private readonly HUDFightTexts _texts = new();
    private readonly Image[] _roundBubbles = new Image[3];
    private int _highlightedRoundBubble = 1;
    private Image _userIcon = null!;
    private Image _opponentIcon = null!;
    private SliderUIView _userRoundSlider = null!;
    private SliderUIView _opponentRoundSlider = null!;
    private SliderUIView _userHealthSlider = null!;
    private SliderUIView _opponentHealthSlider = null!;
    private Transform _tokensCounter = null!;
    private Action? _hideStep;
    private ZarnTimer? _stepTimer;
    private HUDUIViewSettings _settings = new();
    private Action _hideBackground = null!;
    private EventSystem? _eventSystem;
    private readonly List<RaycastResult> _hits = [];

    private SelectWarriorsUIView _selectWarriorsUIView = null!;
    private MergeEvolutionUIView _mergeEvolutionUIView = null!;
    private SelectGateUIView _selectGateUIView = null!;
    private SearchingForOpponentUIView _searchingForOpponentUIView = null!;
    private OpponentFoundUIView _opponentFoundUIView = null!;
    private IntroducingTheEnemyUIView _introducingTheEnemyUIView = null!;
    private SuperMergeUIView _superMergeUIView = null!;
    private CoinUIView _coinUIView = null!;

    public SelectWarriorsUIView SelectWarriorsUIView => _selectWarriorsUIView;

    public MergeEvolutionUIView MergeEvolutionUIView => _mergeEvolutionUIView;

    public SelectGateUIView SelectGateUIView => _selectGateUIView;

    public SearchingForOpponentUIView SearchingForOpponentUIView => _searchingForOpponentUIView;

    public OpponentFoundUIView OpponentFoundUIView => _opponentFoundUIView;

    public IntroducingTheEnemyUIView IntroducingTheEnemyUIView => _introducingTheEnemyUIView;

    public SuperMergeUIView SuperMergeUIView => _superMergeUIView;

    public CoinUIView CoinUIView => _coinUIView;

    public GameObject Fight => _fight;

    public GameObject Bottom => _bottom;

    public GameObject HealthBars => _healthBars;

    public GameObject Timer => _timer;

    public GameObject TrashCan => _trashCan;

    public GameObject TrashCanBonusTokens => _trashCanBonusTokens;

    public GameObject NextStepHolder => _nextStepHolder;

    /// <summary>The opponent's power with its sword: shown only while there is a power to show.</summary>
    public GameObject OpponentPowerRow => _opponentPowerRow;

    /// <summary>The rival's victories and defeats: shown in PvP rounds, where the rival is the one faced.</summary>
    public GameObject OpponentTallies => _opponentTallies;

    /// <summary>The banner's band (its title lines).</summary>
    public GameObject StepBand => _stepBand;

    public GameObject TransitionTokens => _transitionTokens;

    public Button QuitButton => _quitButton;

    public HUDFightTexts Texts => _texts;

    public Image UserIcon => _userIcon;

    public Image OpponentIcon => _opponentIcon;

    public SliderUIView UserRoundSlider => _userRoundSlider;

    public SliderUIView OpponentRoundSlider => _opponentRoundSlider;

    public SliderUIView UserHealthSlider => _userHealthSlider;

    public SliderUIView OpponentHealthSlider => _opponentHealthSlider;

    public int UserVictories => _userVictories;

    public int UserDefeats => _userDefeats;

    public int OpponentVictories => _opponentVictories;

    public int OpponentDefeats => _opponentDefeats;

    public float UserMaxHealth => _userMaxHealth;

    public float OpponentMaxHealth => _opponentMaxHealth;

    public User? Opponent => _opponent;

    /// <summary>Checks the parts and readies the bars; <paramref name="hideBackground"/> clears the menus' background when a round opens.</summary>
    public void Init(HUDUIViewSettings settings, Action quit, Action hideBackground)
    {
        CheckWiring();
        _settings = settings;
        _hideBackground = hideBackground;
        _eventSystem = EventSystem.Current;
        _quitButton.OnClick += quit;
        _userRoundSlider.SetMaxValue(ROUND_BAR_MAXIMUM);
        _opponentRoundSlider.SetMaxValue(ROUND_BAR_MAXIMUM);
        _trashCanBonusTokens.SetActive(false);
    }

    /// <summary>True while the fight layer is up.</summary>
    public bool IsShown => _fight.ActiveSelf;

    public void SetFightActive(bool value) => _fight.SetActive(value);

    public void SetTrashCanActive(bool active) => _trashCan.SetActive(active);

    /// <summary>A fight begins against <paramref name="opponent"/>: names, icons, empty tallies and bars.</summary>
    public void HandleOpponentFound(User opponent, User user)
    {
        _opponent = opponent;
        SetText(_texts.UserName, user.Name);
        _userIcon.Sprite = user.Icon;
        UpdateRound(0);
        SetUserVictories(0);
        SetUserDefeats(0);
        SetOpponentVictories(0);
        SetOpponentDefeats(0);
        UpdateUserPower(0);
        UpdateOpponentPower(-1);
    }

    /// <summary>Round <paramref name="currentRound"/> (1-based) of <paramref name="numberOfRounds"/> begins: the building layout.</summary>
    public void HandleRoundStarted(bool currentRoundIsPvp, int currentRound, int numberOfRounds, Arena arena)
    {
        // The tallies are the rival player's record: beside an arena's name they would belong to nobody shown.
        _opponentTallies.SetActive(currentRoundIsPvp);
        if (currentRoundIsPvp)
        {
            UpdateOpponentNameAndIcon();
            SetText(_texts.Marker, PVP);
        }
        else
        {
            SetText(_texts.OpponentName, arena.Name);
            _opponentIcon.Sprite = arena.ProfileIcon;
            SetText(_texts.Marker, PVE);
        }
        SetText(_texts.Step, "Round " + currentRound.ToString(CultureInfo.InvariantCulture));
        SetText(_texts.RoundCounter, currentRound.ToString(CultureInfo.InvariantCulture) + "/" +
            numberOfRounds.ToString(CultureInfo.InvariantCulture));
        var centre = currentRound == 10 ? 9 : currentRound == 1 ? 2 : currentRound;
        SetText(_texts.PreviousRound, (centre - 1).ToString(CultureInfo.InvariantCulture));
        SetText(_texts.CurrentRound, centre.ToString(CultureInfo.InvariantCulture));
        SetText(_texts.NextRound, (centre + 1).ToString(CultureInfo.InvariantCulture));
        // The strip keeps 1 2 3 and 8 9 10 at the ends; the lit bubble is the round being played.
        HighlightRoundBubble(Math.Clamp(currentRound - centre + 1, 0, 2));
        _hideBackground();
        _healthBars.SetActive(false);
        _bottom.SetActive(true);
        _timer.SetActive(true);
        _fight.SetActive(true);
        // The SELL box shows only while a fighter is held.
        _trashCan.SetActive(false);
    }

    /// <summary>
    /// Shuts every screen of the fight at once, none of them reporting its end, so that a quit fight opens no
    /// offer, gate or round over the main menu.
    /// </summary>
    public void CloseFightScreens()
    {
        _searchingForOpponentUIView.Abandon();
        _opponentFoundUIView.Abandon();
        _introducingTheEnemyUIView.Abandon();
        _selectWarriorsUIView.Abandon();
        _mergeEvolutionUIView.Hide();
        _selectGateUIView.Abandon();
        _superMergeUIView.Abandon();
        StopNextStep();
    }

    /// <summary>The gate is chosen: the combat layout.</summary>
    public void HandleGateSelected()
    {
        _bottom.SetActive(false);
        _timer.SetActive(false);
        _trashCan.SetActive(false);
        _healthBars.SetActive(true);
        _selectGateUIView.Hide(true);
    }

    /// <summary>Books the round on both tallies; the opponent's record is simulated against the settings' rate.</summary>
    public void HandleRoundEnded(FightRoundEndedParams fightRoundEndedParams)
    {
        UpdateOpponentPower(-1);
        UpdateRound(fightRoundEndedParams.Round + 1);
        if (fightRoundEndedParams.Result == FightResult.VICTORY) SetUserVictories(_userVictories + 1);
        else SetUserDefeats(_userDefeats + 1);
        var r = GameRandom.Value;
        if (r > (_settings.OpponentVsBotsWinRate)) SetOpponentVictories(_opponentVictories + 1);
        else SetOpponentDefeats(_opponentDefeats + 1);
    }

    /// <summary>
    /// Shows the banner with <paramref name="title"/> (rich text) and, when there are any, the token lines, for two
    /// seconds. <paramref name="clearOfBoard"/>: the fighters are fighting, and the band stands below the board.
    /// </summary>
    public void ShowNextStep(string title, RewardTokens tokens, bool clearOfBoard = false)
    {
        PlaceBand(clearOfBoard ? _bandBelowBoard : _bandAcrossBoard);
        var total = tokens.Total;
        if (total <= 0)
        {
            _transitionTokens.SetActive(false);
        }
        else
        {
            _transitionTokens.SetActive(true);
            SetText(_texts.RoundTokens, "+" + KMBHelper.Create(tokens.Round, false) + " round");
            SetText(_texts.ResultTokens, "+" + KMBHelper.Create(tokens.Result, false) + " result");
            SetText(_texts.InterestTokens, "+" + KMBHelper.Create(tokens.Interest, false) + " interest");
            SetText(_texts.TotalTokens, "+" + KMBHelper.Create(total, false));
        }
        _nextStepHolder.SetActive(true);
        SetText(_texts.StepTitle, title);
        // A new banner takes over: the earlier one's timer must not cut this one short.
        _stepTimer?.Stop(this);
        _hideStep ??= HideStep;
        _stepTimer = ZarnCoroutineRunner.Run(this, STEP_DURATION, null, _hideStep);
    }

    private void PlaceBand(Rect place)
    {
        if (_stepBand.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = place.Position;
        rect.SizeDelta = place.Size;
    }

    /// <summary>Takes the banner down at once and stops its timer.</summary>
    public void StopNextStep()
    {
        _stepTimer?.Stop(this);
        _stepTimer = null;
        _nextStepHolder.SetActive(false);
    }

    /// <summary>The round strip's lit bubble: 0 the left, 1 the middle, 2 the right.</summary>
    public int HighlightedRoundBubble => _highlightedRoundBubble;

    private void HighlightRoundBubble(int index)
    {
        _highlightedRoundBubble = index;
        Text[] labels = [_texts.PreviousRound, _texts.CurrentRound, _texts.NextRound];
        for (var i = 0; i < _roundBubbles.Length; i++)
        {
            var lit = i == index;
            var bubble = _roundBubbles[i];
            if (bubble is null) continue;
            bubble.Color = lit ? MenuPalette.Gold : MenuPalette.Panel;
            bubble.Transform.LocalScale = Vector3.One * (lit ? ROUND_BUBBLE_LIT_SCALE : 1f);
            if (labels[i] is { } label) label.Color = lit ? MenuPalette.Sunken : MenuPalette.Subtle;
        }
    }

    public void UpdateRound(int round)
    {
        _userRoundSlider.SetValue(round);
        _opponentRoundSlider.SetValue(round);
    }

    public void SetUserVictories(int value) => _userVictories = SetTally(_texts.UserVictories, value);

    public void SetUserDefeats(int value) => _userDefeats = SetTally(_texts.UserDefeats, value);

    public void SetOpponentVictories(int value) => _opponentVictories = SetTally(_texts.OpponentVictories, value);

    public void SetOpponentDefeats(int value) => _opponentDefeats = SetTally(_texts.OpponentDefeats, value);

    public void UpdateUserPower(float power) => SetText(_texts.UserPower, KMBHelper.Create(power, false));

    /// <summary>The opponent's power; below zero there is none yet (the offer, the gates) and the row hides.</summary>
    public void UpdateOpponentPower(float power)
    {
        SetText(_texts.OpponentPower, power < 0f ? NO_POWER : KMBHelper.Create(power, false));
        _opponentPowerRow.SetActive(power >= 0f);
    }

    public void UpdateOpponentNameAndIcon()
    {
        if (_opponent is null) return;
        SetText(_texts.OpponentName, _opponent.Name);
        _opponentIcon.Sprite = _opponent.Icon;
    }

    public void UpdateMaxHealths(float userMaxHealth, float opponentMaxHealth)
    {
        _userMaxHealth = userMaxHealth;
        _opponentMaxHealth = opponentMaxHealth;
    }

    public void UpdateHealths(float userHealth, float opponentHealth)
    {
        _userHealthSlider.SetMaxValue(_userMaxHealth);
        _userHealthSlider.SetValue(userHealth);
        _opponentHealthSlider.SetMaxValue(_opponentMaxHealth);
        _opponentHealthSlider.SetValue(opponentHealth);
        SetText(_texts.UserHealth, CompactNumberTexts.Get(userHealth));
        SetText(_texts.OpponentHealth, CompactNumberTexts.Get(opponentHealth));
    }

    public void HandleTokensChanged(int tokens)
    {
        var text = tokens.ToString(CultureInfo.InvariantCulture);
        SetText(_texts.Tokens, text);
        SetText(_texts.TrashCanTokens, text);
    }

    /// <summary>Below zero hides the sale bonus; otherwise shows "+" and the value.</summary>
    public void UpdateTrashCanBonusTokens(int fighterValue)
    {
        if (fighterValue < 0)
        {
            _trashCanBonusTokens.SetActive(false);
            return;
        }
        SetText(_texts.TrashCanBonus, "+" + fighterValue.ToString(CultureInfo.InvariantCulture));
        _trashCanBonusTokens.SetActive(true);
    }

    /// <summary>True when a hit test of the interface at the pointer lands on the trash can.</summary>
    public bool IsMouseOverTrashCan
    {
        get
        {
            if (_eventSystem is null) return false;
            _hits.Clear();
            _eventSystem.RaycastAll(Input.PointerPosition, _hits);
            foreach (var hit in _hits)
            {
                for (var t = hit.GameObject.Transform; t is not null; t = t.Parent)
                {
                    if (t == _trashCan.Transform) return true;
                }
            }
            return false;
        }
    }

    private void HideStep()
    {
        _stepTimer = null;
        _nextStepHolder.SetActive(false);
    }

    private void CheckWiring()
    {
        const string owner = nameof(FightHUDUIView);
        Wiring.Require(_fight, owner);
        Wiring.Require(_bottom, owner);
        Wiring.Require(_healthBars, owner);
        Wiring.Require(_timer, owner);
        Wiring.Require(_trashCan, owner);
        Wiring.Require(_trashCanBonusTokens, owner);
        Wiring.Require(_nextStepHolder, owner);
        Wiring.Require(_transitionTokens, owner);
        Wiring.Require(_quitButton, owner);
        Wiring.Require(_userIcon, owner);
        Wiring.Require(_opponentIcon, owner);
        Wiring.Require(_userRoundSlider, owner);
        Wiring.Require(_opponentRoundSlider, owner);
        Wiring.Require(_userHealthSlider, owner);
        Wiring.Require(_opponentHealthSlider, owner);
        Wiring.Require(_tokensCounter, owner);
        Wiring.Require(_pausedBanner, owner);
        Wiring.Require(_fastBadge, owner);
        Wiring.Require(_selectWarriorsUIView, owner);
        Wiring.Require(_mergeEvolutionUIView, owner);
        Wiring.Require(_selectGateUIView, owner);
        Wiring.Require(_searchingForOpponentUIView, owner);
        Wiring.Require(_opponentFoundUIView, owner);
        Wiring.Require(_introducingTheEnemyUIView, owner);
        Wiring.Require(_superMergeUIView, owner);
        Wiring.Require(_coinUIView, owner);
        _texts.CheckWiring();
    }

    private static int SetTally(Text text, int value)
    {
        SetText(text, "x" + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    private static void SetText(Text text, string value) => text.Value = value;
}
