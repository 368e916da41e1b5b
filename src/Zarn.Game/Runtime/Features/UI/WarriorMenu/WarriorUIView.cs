/*
 * Shows one warrior at a time and passes presses on to the controller's callbacks. Init comes
 * first, to wire the buttons and measure the popup animation; Show then stores the warrior and
 * fills the widgets. The upgrade button depends on cards and price from Show and on gold from
 * UpdateUpgradeButton, so both end in RefreshUpgradeButton and may come in either order. The
 * ability popup opens and closes through a timer whose callbacks finish each animation. Widgets
 * may be null, and those are skipped.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

/// <summary>
/// The warrior card menu: a live portrait, the warrior's stats, level and cards, the upgrade and its price, the
/// buttons to the previous and next warrior, and a popup that explains the warrior's ability.
/// </summary>
public sealed partial class WarriorUIView : View
{
    /// <summary>
    /// Stands in for the card count or the price when the table has no entry for the warrior's
    /// level.
    /// </summary>
    public const string MAXED_OUT = "MAX";

    private Warrior? _warrior;
    private WarriorMenuTexts _texts = new();
    private WarriorMenuImages _images = new();
    private WarriorMenuButtons _buttons = new();
    private GameObject? _ability;
    private GameObject? _abilityCooldown;
    private GameObject? _popup;
    private Animator? _popupAnimator;
    private float _popupAnimationDuration;
    /// <summary>
    /// The running open or close timer; its end callback sets it back to null.
    /// </summary>
    private ZarnTimer? _popupTimer;
    private double _gold;
    private bool _hasCardsForUpgrade;
    /// <summary>
    /// Infinity keeps the upgrade out of reach for any finite amount of gold until Show finds a
    /// price.
    /// </summary>
    private double _upgradePrice = double.PositiveInfinity;
    /// <summary>
    /// Both delegates are made once in the constructor and reused each time the popup timer starts.
    /// </summary>
    private readonly Action _popupOpened;
    private readonly Action _popupClosed;

    public WarriorUIView()
    {
        _popupOpened = OnPopupOpened;
        _popupClosed = OnPopupClosed;
    }

    public WarriorMenuTexts Texts
    {
        get => _texts;
        init => _texts = value;
    }

    public WarriorMenuImages Images
    {
        get => _images;
        init => _images = value;
    }

    public WarriorMenuButtons Buttons
    {
        get => _buttons;
        init => _buttons = value;
    }

    public GameObject? Ability
    {
        get => _ability;
        init => _ability = value;
    }

    public GameObject? AbilityCooldown
    {
        get => _abilityCooldown;
        init => _abilityCooldown = value;
    }

    public GameObject? Popup
    {
        get => _popup;
        init => _popup = value;
    }

    public Animator? PopupAnimator
    {
        get => _popupAnimator;
        init => _popupAnimator = value;
    }

    /// <summary>The warrior shown last.</summary>
    public Warrior? Warrior => _warrior;

    public float PopupAnimationDuration => _popupAnimationDuration;

    /// <summary>The portrait's texture, handed to the portrait renderer.</summary>
    public Texture? IconRenderTexture => _images.Icon?.Texture;

    /// <summary>Wires the buttons to the controller's callbacks and measures the popup animation.</summary>
    public void Init(WarriorMenuCallbacks callbacks)
    {
        // Handlers are added, not replaced, so Init must run once per view; a second call would
        // make one press report twice.
        Wire(_buttons.Close, callbacks.Close);
        // The lambda looks up the warrior at the time of the press, so wiring can happen before
        // the first Show and still report the one on display.
        Wire(_buttons.Upgrade, () => ReportWarrior(callbacks.Upgrade));
        Wire(_buttons.Left, () => ReportWarrior(callbacks.Previous));
        Wire(_buttons.Right, () => ReportWarrior(callbacks.Next));
        Wire(_buttons.Ability, ShowPopup);
        Wire(_buttons.PopupClose, HidePopup);
        Wire(_buttons.PopupOkay, HidePopup);
        // The extra hundredth of a second lets the timer run slightly past the clip's length, so
        // the end callback doesn't cut the animation short.
        _popupAnimationDuration = AnimatorHelper.FirstClipLength(_popupAnimator) + 0.01f;
    }

    /// <summary>Fills the menu from <paramref name="warrior"/> and its level's entries of the two tables, then shows it.</summary>
    public void Show(Warrior warrior, int[] cardsPerLevel, double[] upgradePrices)
    {
        _warrior = warrior;
        // Tables start at level 1, so level 3 reads entry 2. With three entries, level 4 gives
        // index 3, which is past the end and counts as maxed out. Levels must be 1 or more, as
        // only the upper end is checked.
        var index = warrior.Level - 1;
        SetText(_texts.Name, warrior.Name);
        SetText(_texts.Level, warrior.Level.ToString(CultureInfo.InvariantCulture));
        ShowCards(warrior, index < cardsPerLevel.Length ? cardsPerLevel[index] : null);
        ShowAbility(warrior);
        if (_images.Class is not null) _images.Class.Sprite = ClassSprite(warrior.Class);
        if (_images.RarityFrame is not null) _images.RarityFrame.Sprite = RaritySprite(warrior.Rarity);
        SetText(_texts.ClassName, warrior.ClassAsString);
        SetText(_texts.Damage, KMBHelper.Create(warrior.Damage, false));
        SetText(_texts.Health, KMBHelper.Create(warrior.Health, false));
        _upgradePrice = index < upgradePrices.Length ? upgradePrices[index] : double.PositiveInfinity;
        SetText(_texts.UpgradePrice, index < upgradePrices.Length ? _upgradePrice.ToString("G", CultureInfo.CurrentCulture) : MAXED_OUT);
        // Must follow ShowCards and the price above, because it combines both with the gold last
        // reported.
        RefreshUpgradeButton();
        Show();
    }

    /// <summary>Tells the menu the player's gold, so the upgrade button greys out while the price is out of reach;
    /// with the cards but not the gold it stays pressable.</summary>
    public void UpdateUpgradeButton(double gold)
    {
        _gold = gold;
        RefreshUpgradeButton();
    }

    /// <summary>Opens the ability popup; nothing when it is open already.</summary>
    public void ShowPopup()
    {
        // The popup stays active until its closing timer ends, so a press during the closing
        // animation is ignored here.
        if (_popup is null || _popup.ActiveSelf) return;
        _popup.SetActive(true);
        if (_popupAnimator is not null) AnimatorHelper.SetActive(_popupAnimator, true, "Open");
        RestartPopupTimer(_popupOpened);
    }

    /// <summary>Closes the ability popup; nothing when it is closed.</summary>
    public void HidePopup()
    {
        if (_popup is null || !_popup.ActiveSelf) return;
        if (_popupAnimator is not null) AnimatorHelper.SetActive(_popupAnimator, true, "Close");
        // Deactivation is left to OnPopupClosed; doing it here would hide the popup before its
        // closing animation could be seen.
        RestartPopupTimer(_popupClosed);
    }

    /// <summary>
    /// With 3 duplicates and 4 needed the text is "3/4", the bar is at 0.75 and the upgrade is
    /// locked; with 7 the bar is held at 1 and the upgrade opens. A null need means no further
    /// level: "7/MAX", a full bar and no upgrade.
    /// </summary>
    private void ShowCards(Warrior warrior, int? needed)
    {
        var text = warrior.Duplicates.ToString(CultureInfo.InvariantCulture) + "/" +
                   (needed is { } n ? n.ToString(CultureInfo.InvariantCulture) : MAXED_OUT);
        SetText(_texts.CardCount, text);
        if (_images.CardsFill is not null)
        {
            // The float cast avoids integer division, which would leave the bar at 0 until full. A
            // need of zero takes the other branch, so nothing is divided by it.
            _images.CardsFill.FillAmount = needed is > 0 ? Math.Clamp(warrior.Duplicates / (float)needed.Value, 0f, 1f) : 1f;
        }
        _hasCardsForUpgrade = !warrior.IsMaxedOut && needed is { } m && warrior.Duplicates >= m;
    }

    private void ShowAbility(Warrior warrior)
    {
        _abilityCooldown?.SetActive(warrior.AbilityCooldown > 0);
        // A warrior without an icon counts as having no ability: the strip is hidden and its texts
        // keep their earlier values unseen.
        if (warrior.AbilityIcon is null)
        {
            _ability?.SetActive(false);
            return;
        }
        _ability?.SetActive(true);
        SetText(_texts.AbilityCooldown, "cooldown " + warrior.AbilityCooldown.ToString(CultureInfo.CurrentCulture) + "s");
        if (_images.AbilityIcon is not null) _images.AbilityIcon.Sprite = warrior.AbilityIcon;
        if (_images.PopupAbilityIcon is not null) _images.PopupAbilityIcon.Sprite = warrior.AbilityIcon;
        SetText(_texts.AbilityName, warrior.AbilityName);
        SetText(_texts.PopupAbilityName, warrior.AbilityName);
        SetText(_texts.PopupDescription, warrior.AbilityDescription);
    }

    private void RefreshUpgradeButton()
    {
        // Short of gold only, the button still takes the press (to say what is missing) but shows grey.
        var canUpgrade = _hasCardsForUpgrade && _gold >= _upgradePrice;
        if (_buttons.Upgrade is not null) _buttons.Upgrade.Interactable = _hasCardsForUpgrade;
        if (_images.UpgradeButton is not null)
        {
            var sprites = SpriteHelper.Instance;
            _images.UpgradeButton.Sprite = canUpgrade ? sprites?.GreenButton : sprites?.GrayButton;
        }
    }

    /// <summary>
    /// Before the first Show there is no warrior to report, so the press does nothing.
    /// </summary>
    private void ReportWarrior(Action<Warrior> callback)
    {
        if (_warrior is not null) callback(_warrior);
    }

    private void RestartPopupTimer(Action end)
    {
        // Stopping the earlier timer leaves one end callback pending; otherwise a late one could
        // act on a popup that has since changed direction.
        _popupTimer?.Stop(this);
        _popupTimer = ZarnCoroutineRunner.Run(this, _popupAnimationDuration, null, end);
    }

    private void OnPopupOpened()
    {
        _popupTimer = null;
        if (_popupAnimator is not null) AnimatorHelper.SetActive(_popupAnimator, false, "Open");
    }

    private void OnPopupClosed()
    {
        _popupTimer = null;
        if (_popupAnimator is not null) AnimatorHelper.SetActive(_popupAnimator, false, "Close");
        _popup?.SetActive(false);
    }

    /// <summary>
    /// The enum value is the array index, so the sprites must be stored in the order of
    /// WarriorClass; the same holds for WarriorRarity below.
    /// </summary>
    private static Sprite? ClassSprite(WarriorClass warriorClass) => ArrayHelper.At(SpriteHelper.Instance?.WarriorClassSprites, (int)warriorClass);

    private static Sprite? RaritySprite(WarriorRarity rarity) => ArrayHelper.At(SpriteHelper.Instance?.HeroMenuRarityBackgrounds, (int)rarity);

    private static void Wire(Button? button, Action action)
    {
        if (button is not null) button.OnClick += action;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>
    /// Nothing here needs a per-frame update, since the popup's timing runs through
    /// ZarnCoroutineRunner.
    /// </summary>
    protected override bool WantsUpdates => false;
}
