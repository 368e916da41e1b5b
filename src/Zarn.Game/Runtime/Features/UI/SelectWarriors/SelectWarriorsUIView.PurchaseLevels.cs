/*
 * Shows the player's place on the purchase ladder and moves it up one level at a time.
 * SetUpgradePurchaseLevelCounter is where a level is applied: it stores the index and redraws
 * title, pips, odds, price and button from _purchaseLevels. TryUpgradePurchaseLevel calls it only
 * after the payment callback has succeeded. The text and image fields are filled by the layout
 * code, and missing ones are skipped.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

// The purchase-level panel: the level shown, the odds of each rarity at it and at the next, and the upgrade.
public sealed partial class SelectWarriorsUIView
{
    /// <summary>
    /// Zero-based index into _purchaseLevels; the player sees it plus one.
    /// </summary>
    private int _upgradePurchaseLevelCounter;
    private Text? _purchaseLevelText;
    private Text? _currentPurchaseLevelText;
    private Text? _nextPurchaseLevelText;
    private Text? _purchaseLevelPriceText;
    private Text? _rerollPriceText;
    /// <summary>
    /// These arrays start empty, so the loops over them do nothing until the layout has filled
    /// them.
    /// </summary>
    private Text[] _rarityChanceTexts = [];
    private Text[] _nextLevelRarityChanceTexts = [];
    private Image[] _purchaseLevelIndicators = [];
    private GameObject? _nextLevelGroup;
    private GameObject? _notMaxedOutIndicator;
    private GameObject? _maxedOutIndicator;
    private Button? _purchaseLevelButton;
    private Image? _purchaseLevelButtonImage;

    public int UpgradePurchaseLevelCounter => _upgradePurchaseLevelCounter;

    /// <summary>The price of leaving the level shown.</summary>
    public int UpgradePurchaseLevelPrice => _purchaseLevels[_upgradePurchaseLevelCounter].Price;

    /// <summary>
    /// True on the last level: with five levels, index 4 gives 5 &gt;= 5. An empty ladder also
    /// counts as maxed out, so code that checks this before reading UpgradePurchaseLevelPrice does
    /// not index past the end.
    /// </summary>
    public bool IsMaxedOut => _upgradePurchaseLevelCounter + 1 >= _purchaseLevels.Length;

    public Button? PurchaseLevelButton => _purchaseLevelButton;

    public Image? PurchaseLevelButtonImage => _purchaseLevelButtonImage;

    public Text? PurchaseLevelText => _purchaseLevelText;

    public Text? CurrentPurchaseLevelText => _currentPurchaseLevelText;

    public Text? NextPurchaseLevelText => _nextPurchaseLevelText;

    public Text? PurchaseLevelPriceText => _purchaseLevelPriceText;

    public Text? RerollPriceText => _rerollPriceText;

    public IReadOnlyList<Text> RarityChanceTexts => _rarityChanceTexts;

    public IReadOnlyList<Text> NextLevelRarityChanceTexts => _nextLevelRarityChanceTexts;

    public IReadOnlyList<Image> PurchaseLevelIndicators => _purchaseLevelIndicators;

    public GameObject? NextLevelGroup => _nextLevelGroup;

    public GameObject? NotMaxedOutIndicator => _notMaxedOutIndicator;

    public GameObject? MaxedOutIndicator => _maxedOutIndicator;

    private void SetUpgradePurchaseLevelCounter(int value)
    {
        var sprites = SpriteHelper.Instance;
        // Stored before anything else is drawn, because IsMaxedOut and UpgradePurchaseLevelPrice
        // below read the field and not the argument.
        _upgradePurchaseLevelCounter = value;
        SetText(_purchaseLevelText, "Level " + Whole(value + 1));
        SetText(_currentPurchaseLevelText, "Lv. " + Whole(value + 1));
        for (var i = 0; i < _purchaseLevelIndicators.Length; i++)
        {
            _purchaseLevelIndicators[i].Color = i == value
                ? sprites?.PurchaseLevelSelectedColor ?? Color.White
                : sprites?.PurchaseLevelUnselectedColor ?? Color.Gray;
        }
        ShowOdds(_rarityChanceTexts, value);

        var maxedOut = IsMaxedOut;
        _nextLevelGroup?.SetActive(!maxedOut);
        _notMaxedOutIndicator?.SetActive(!maxedOut);
        _maxedOutIndicator?.SetActive(maxedOut);
        if (_purchaseLevelButtonImage is not null) _purchaseLevelButtonImage.Sprite = maxedOut ? sprites?.GrayButton : sprites?.PurpleButton;
        // The last level has no next one to describe. The old texts of the next row and the price
        // stay as they were, but their groups have just been hidden.
        if (maxedOut) return;

        // The next level's index is value + 1 and its shown number value + 2, so index 1 shows
        // level 2 with level 3 below it.
        SetText(_nextPurchaseLevelText, "Lv. " + Whole(value + 2));
        SetText(_purchaseLevelPriceText, Whole(UpgradePurchaseLevelPrice));
        ShowOdds(_nextLevelRarityChanceTexts, value + 1);
    }

    private void TryUpgradePurchaseLevel()
    {
        // The ladder is checked before the callback because the callback takes the payment; at the
        // last level nothing may be charged. A missing callback counts as a refusal.
        if (IsMaxedOut || _upgradePurchaseLevel?.Invoke() != true) return;
        SetUpgradePurchaseLevelCounter(_upgradePurchaseLevelCounter + 1);
    }

    // The level's four weights by position, each as a whole percentage of their sum (12.5 shows as 13).
    private void ShowOdds(Text[] texts, int level)
    {
        // A level outside the ladder, such as 0 when the ladder is empty, leaves the texts
        // unchanged.
        if (level < 0 || level >= _purchaseLevels.Length) return;
        var rarities = _purchaseLevels[level].WeightedWarriorRarities;
        var sum = 0f;
        foreach (var entry in rarities) sum += entry.Weight;
        for (var i = 0; i < texts.Length && i < rarities.Length; i++)
        {
            // Weights that add up to zero read 0% rather than the result of dividing by zero.
            var weight = sum > 0f ? rarities[i].Weight / sum : 0f;
            // Rounding away from zero is asked for because the default takes midpoints to the even
            // number, which would turn 12.5 into 12. Each chance is rounded on its own, so a row
            // need not add up to 100: three equal weights read 33% each.
            texts[i].Value = MathF.Round(weight * 100f, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>
    /// The invariant culture keeps the number's format the same whatever the player's locale.
    /// </summary>
    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
