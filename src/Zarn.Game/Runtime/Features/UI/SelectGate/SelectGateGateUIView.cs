/*
 * Shows one gate's enemies, difficulty and reward, and passes presses on with the gate's index.
 * Init comes first: it stores the settings, the index and the two callbacks that the rest relies
 * on. UpdateUI then redraws the card from a percentage and a fighter list, which it does not keep.
 * The nodes come from the template's Build and are checked for null before use.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>
/// One gate: its strongest enemy, how many more stand behind it, the difficulty with its band, and the tokens a
/// victory there pays. Pressing it reports the gate's index.
/// </summary>
public sealed partial class SelectGateGateUIView : Component
{
    public const float MAX_DIFFICULTY = 100f;

    private Button? _button;
    private Image? _backgroundImage;
    private Image? _strongestEnemyIcon;
    private Text? _difficultyText;
    private SliderUIView? _difficultySlider;
    private Image? _difficultySliderFill;
    private Text? _difficultyPercentageText;
    private Text? _victoryRewardText;
    private GameObject? _moreEnemies;
    private Text? _moreEnemiesText;
    private GameObject? _suggestedIndicator;

    private int _index;
    private SelectGateUIViewSettings? _settings;
    private Func<FightResult, int, RewardTokens>? _calculateRewardTokens;
    private Action<int>? _onGateClicked;

    public Button? Button => _button;

    public Image? BackgroundImage => _backgroundImage;

    public Image? StrongestEnemyIcon => _strongestEnemyIcon;

    public Text? DifficultyText => _difficultyText;

    public SliderUIView? DifficultySlider => _difficultySlider;

    public Image? DifficultySliderFill => _difficultySliderFill;

    public Text? DifficultyPercentageText => _difficultyPercentageText;

    public Text? VictoryRewardText => _victoryRewardText;

    public GameObject? MoreEnemies => _moreEnemies;

    public Text? MoreEnemiesText => _moreEnemiesText;

    /// <summary>
    /// Read from the frame's own active flag, so there is no second copy to keep in step; false
    /// when there is no frame.
    /// </summary>
    public bool IsSuggested => _suggestedIndicator is not null && _suggestedIndicator.ActiveSelf;

    public int Index => _index;

    /// <summary>The tokens a victory behind this gate pays, as the fight computes them.</summary>
    public int RewardTokens => _calculateRewardTokens?.Invoke(FightResult.VICTORY, _index).Total ?? 0;

    /// <summary>
    /// Before this runs, RewardTokens gives 0 and ShowBand finds no bands. The index is the gate's
    /// place in the screen's array and goes to both callbacks.
    /// </summary>
    public void Init(SelectGateUIViewSettings settings, Action<int> onGateClicked, Func<FightResult, int, RewardTokens> calculateRewardTokens,
        int index)
    {
        _settings = settings;
        _calculateRewardTokens = calculateRewardTokens;
        _index = index;
        _onGateClicked = onGateClicked;
        if (_button is null) return;
        // Removing the handler before adding it keeps a single subscription when Init runs again,
        // so one press gives one report.
        _button.OnClick -= ReportClick;
        _button.OnClick += ReportClick;
    }

    /// <summary>Redraws the gate for a difficulty of <paramref name="difficultyAsPercentage"/> with <paramref name="fighters"/> behind it.</summary>
    public void UpdateUI(float difficultyAsPercentage, IReadOnlyList<Fighter> fighters)
    {
        ShowStrongestEnemy(fighters);
        // The maximum is set before the value, so that 45 is taken as 45 out of 100.
        _difficultySlider?.SetMaxValue(MAX_DIFFICULTY);
        _difficultySlider?.SetValue(difficultyAsPercentage);
        if (_difficultyPercentageText is not null)
        {
            // Only the text is rounded to a whole number. The band below uses the exact value:
            // 49.6 reads "50%" but does not reach a threshold of 50.
            _difficultyPercentageText.Value = difficultyAsPercentage.ToString("0", CultureInfo.InvariantCulture) + "%";
        }
        ShowBand(difficultyAsPercentage);
        if (_victoryRewardText is not null) _victoryRewardText.Value = "+" + RewardTokens.ToString(CultureInfo.InvariantCulture);
        ShowMoreEnemies(fighters.Count);
    }

    public void SetSuggestedIndicatorActive(bool active) => _suggestedIndicator?.SetActive(active);

    private void ReportClick() => _onGateClicked?.Invoke(_index);

    // The first of the strongest in list order; a gate with nobody behind it shows no enemy.
    private void ShowStrongestEnemy(IReadOnlyList<Fighter> fighters)
    {
        if (_strongestEnemyIcon is null) return;
        Fighter? strongest = null;
        for (var i = 0; i < fighters.Count; i++)
        {
            // The strict comparison keeps the earlier fighter on a tie: powers 30, 50, 50 pick
            // index 1.
            if (strongest is null || fighters[i].Power > strongest.Power) strongest = fighters[i];
        }
        _strongestEnemyIcon.GameObject.SetActive(strongest is not null);
        if (strongest is not null) _strongestEnemyIcon.Sprite = strongest.Warrior.Icon;
    }

    // The last band whose threshold the percentage reaches; below every band the gate keeps what it showed.
    private void ShowBand(float percentage)
    {
        var bands = _settings?.ExpectedResults ?? [];
        // Walks from the highest band down and stops at the first one reached, so thresholds must
        // be in ascending order. With thresholds 0, 40 and 70, a value of 55 skips band 2 and
        // takes band 1.
        for (var band = bands.Length - 1; band >= 0; band--)
        {
            if (bands[band].Threshold > percentage) continue;
            if (_difficultyText is not null) _difficultyText.Value = bands[band].Text;
            if (_difficultySliderFill is not null) _difficultySliderFill.Color = bands[band].Color;
            var backgrounds = SpriteHelper.Instance?.GateDifficultyBackgrounds ?? [];
            // The pictures run opposite to the bands: band 0 takes entry 2, band 2 takes entry 0.
            // A fourth band would give -1, which the range check turns into keeping the current
            // picture.
            var entry = 2 - band;
            if (_backgroundImage is not null && entry >= 0 && entry < backgrounds.Length) _backgroundImage.Sprite = backgrounds[entry];
            return;
        }
    }

    private void ShowMoreEnemies(int count)
    {
        // The count includes the strongest enemy already in the doorway, so 3 fighters read "+2"
        // and a single one shows no badge.
        var more = count >= 2;
        _moreEnemies?.SetActive(more);
        if (more && _moreEnemiesText is not null) _moreEnemiesText.Value = "+" + (count - 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override bool WantsUpdates => false;
}
