/*
 * Checks the warrior detail screen by filling it with a made-up warrior and reading back its
 * texts, sprites and button states. Every test starts from the constructor, which runs the static
 * Warrior setup, places the view on the stage's canvas and wires its callbacks to a shared list of
 * strings. A test then builds a warrior with Make, passes it to Show together with the two
 * per-level tables, and either reads the widgets or clicks them through the headless host. The
 * upgrade button is judged after a later call to UpdateUpgradeButton, which takes the gold and
 * relies on the warrior already shown.
 */
using System.Globalization;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Menus;

public sealed class WarriorMenuTests
{
    /// <summary>
    /// Both tables are read at level minus one: level 3 needs 10 cards and costs 612.5, level 2
    /// needs 4 and costs 250. The repeated last entry belongs to level 5, where upgrading ends.
    /// </summary>
    private static readonly int[] _cardsPerLevel = [2, 4, 10, 16, 16];
    private static readonly double[] _upgradePrices = [100, 250, 612.5, 1500, 1500];

    private readonly UiStage _stage = new();
    private readonly WarriorUIView _view;
    /// <summary>
    /// Callbacks append here in the order they fire, so one comparison proves the sequence, the
    /// warrior passed along and the absence of extra calls.
    /// </summary>
    private readonly List<string> _calls = new();

    public WarriorMenuTests()
    {
        // xUnit builds a new instance of the class for each test case, so this static setup is
        // repeated before each of them.
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        _view = WarriorUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        // Hidden first, so that an active view later on can be credited to Show.
        _view.Hide();
        _view.Init(new WarriorMenuCallbacks
        {
            Close = () => _calls.Add("close"),
            Upgrade = w => _calls.Add("upgrade " + w.Name),
            Previous = w => _calls.Add("previous " + w.Name),
            Next = w => _calls.Add("next " + w.Name),
        });
    }

    /// <summary>
    /// Level and duplicates go into both the warrior and its save data, which keeps the two in
    /// agreement. A warrior without an ability is one whose icon is null; its ability name and
    /// description stay filled, so the icon alone decides.
    /// </summary>
    private static Warrior Make(int level, int duplicates, bool withAbility = true, float cooldown = 1.5f)
    {
        var model = new WarriorModel
        {
            Type = WarriorType.ARCHER,
            Name = "Archer",
            Class = WarriorClass.RANGED,
            Rarity = WarriorRarity.EPIC,
            Damage = 1000f,
            Health = 90f,
            AbilityIcon = withAbility ? UiStage.Sprites.MagicIcon : null,
            AbilityCooldown = cooldown,
            AbilityName = "Volley",
            AbilityDescription = "Looses three arrows at once.",
        };
        return new Warrior(model, level, true, new WarriorSaveData(WarriorType.ARCHER, level, duplicates), false);
    }

    [Fact]
    public void Showing_a_warrior_fills_the_card_with_its_level_cards_stats_and_price()
    {
        // Level 3 asks for 10 cards and the warrior has 4, hence the text 4/10 and a bar filled to
        // 0.4.
        _view.Show(Make(level: 3, duplicates: 4), _cardsPerLevel, _upgradePrices);

        var texts = _view.Texts;
        var images = _view.Images;
        Assert.True(_view.GameObject.ActiveSelf);
        Assert.Equal("Archer", texts.Name!.Value);
        Assert.Equal("3", texts.Level!.Value);
        Assert.Equal("4/10", texts.CardCount!.Value);
        Assert.Equal(0.4f, images.CardsFill!.FillAmount, 3);
        Assert.Equal("Ranged", texts.ClassName!.Value);
        Assert.Same(UiStage.Sprites.WarriorClassSprites[(int)WarriorClass.RANGED], images.Class!.Sprite);
        Assert.Same(UiStage.Sprites.HeroMenuRarityBackgrounds[(int)WarriorRarity.EPIC], images.RarityFrame!.Sprite);
        // 1000 and 90 grow by level 3's bonus of 1.22.
        Assert.Equal("1.22K", texts.Damage!.Value);
        // 90 × 1.22 is 109.8, which is shown rounded as 110, while 1000 × 1.22 = 1220 is long
        // enough to be shortened to 1.22K.
        Assert.Equal("110", texts.Health!.Value);
        // The view formats the price with the current culture, so the expected text is built the
        // same way; a fixed "612.5" would fail on a machine that writes a decimal comma.
        Assert.Equal(612.5.ToString(CultureInfo.CurrentCulture), texts.UpgradePrice!.Value);
    }

    [Fact]
    public void A_whole_price_shows_without_decimals_and_a_full_bar_is_capped()
    {
        // Nine cards where level 2 needs four is a ratio of 2.25: the text keeps the true count,
        // but the bar must stop at 1.
        _view.Show(Make(level: 2, duplicates: 9), _cardsPerLevel, _upgradePrices);

        Assert.Equal("250", _view.Texts.UpgradePrice!.Value);
        Assert.Equal("9/4", _view.Texts.CardCount!.Value);
        Assert.Equal(1f, _view.Images.CardsFill!.FillAmount);
    }

    [Fact]
    public void The_ability_strip_and_popup_name_the_ability_and_its_cooldown()
    {
        _view.Show(Make(level: 1, duplicates: 0), _cardsPerLevel, _upgradePrices);

        Assert.True(_view.Ability!.ActiveSelf);
        Assert.True(_view.AbilityCooldown!.ActiveSelf);
        // As with the price, the decimal separator in 1.5 depends on the culture of the machine.
        Assert.Equal("cooldown " + 1.5f.ToString(CultureInfo.CurrentCulture) + "s", _view.Texts.AbilityCooldown!.Value);
        Assert.Equal("Volley", _view.Texts.AbilityName!.Value);
        Assert.Equal("Volley", _view.Texts.PopupAbilityName!.Value);
        Assert.Equal("Looses three arrows at once.", _view.Texts.PopupDescription!.Value);
        Assert.Same(UiStage.Sprites.MagicIcon, _view.Images.AbilityIcon!.Sprite);
        Assert.Same(UiStage.Sprites.MagicIcon, _view.Images.PopupAbilityIcon!.Sprite);
    }

    /// <summary>
    /// The two parts are decided separately: an icon with a cooldown of 0 shows the strip without
    /// the cooldown, and a cooldown of 2 without an icon shows the cooldown object as active while
    /// the strip is off.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true, false)]
    [InlineData(false, 2f, false, true)]
    [InlineData(false, 0f, false, false)]
    public void The_ability_strip_hides_without_an_icon_and_the_cooldown_without_a_cooldown(bool withAbility, float cooldown,
        bool abilityShown, bool cooldownShown)
    {
        _view.Show(Make(level: 1, duplicates: 0, withAbility, cooldown), _cardsPerLevel, _upgradePrices);

        Assert.Equal(abilityShown, _view.Ability!.ActiveSelf);
        Assert.Equal(cooldownShown, _view.AbilityCooldown!.ActiveSelf);
    }

    /// <summary>
    /// At level 2 the limits are 4 cards and 250 gold, and meeting both exactly is enough for
    /// green. One card short disables the button however much gold there is, while one gold short
    /// turns it grey but leaves it clickable. At level 5 neither 99 cards nor a billion gold
    /// enables it.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 250d, true, true)]
    [InlineData(2, 3, 10_000d, false, false)]
    [InlineData(2, 4, 249d, true, false)]
    [InlineData(5, 99, 1e9, false, false)]
    public void The_upgrade_button_greys_out_without_the_gold_or_the_cards_and_short_of_gold_only_still_takes_the_press(
        int level, int duplicates, double gold, bool interactable, bool green)
    {
        _view.Show(Make(level, duplicates), _cardsPerLevel, _upgradePrices);
        _view.UpdateUpgradeButton(gold);

        Assert.Equal(interactable, _view.Buttons.Upgrade!.Interactable);
        var face = green ? UiStage.Sprites.GreenButton : UiStage.Sprites.GrayButton;
        Assert.Same(face, _view.Images.UpgradeButton!.Sprite);
    }

    [Fact]
    public void Clicking_the_buttons_reports_the_shown_warrior_and_an_upgrade_short_of_cards_reports_nothing()
    {
        // Three cards of the four needed, with plenty of gold, so the missing card is the sole
        // reason for the first upgrade click to be dropped.
        _view.Show(Make(level: 2, duplicates: 3), _cardsPerLevel, _upgradePrices);
        _view.UpdateUpgradeButton(10_000);
        var host = _stage.Host;

        host.ClickWidget(_view.Buttons.Upgrade!);
        host.ClickWidget(_view.Buttons.Left!);
        host.ClickWidget(_view.Buttons.Right!);
        // With the cards but short of gold the grey button reports the press, for the controller to say what is missing.
        _view.Show(Make(level: 2, duplicates: 4), _cardsPerLevel, _upgradePrices);
        // 100 gold is below the price of 250, but the four cards are there, so this click must get
        // through.
        _view.UpdateUpgradeButton(100);
        host.ClickWidget(_view.Buttons.Upgrade!);
        host.ClickWidget(_view.Buttons.Close!);

        // The list opens with "previous" because the first upgrade click left no entry; the single
        // "upgrade" comes from the second showing.
        Assert.Equal(["previous Archer", "next Archer", "upgrade Archer", "close"], _calls);
    }

    [Fact]
    public void The_ability_opens_the_popup_once_and_okay_or_close_puts_it_away_after_its_animation()
    {
        _view.Show(Make(level: 1, duplicates: 0), _cardsPerLevel, _upgradePrices);
        var host = _stage.Host;
        var popup = _view.Popup!;
        var animator = _view.PopupAnimator!;
        // The waits below are measured from this duration, so it must be a real length of time and
        // not close to zero.
        Assert.True(_view.PopupAnimationDuration > 0.01f);

        host.ClickWidget(_view.Buttons.Ability!);
        Assert.True(popup.ActiveSelf);
        Assert.True(animator.Enabled);
        host.RunFrames(2);
        // Remembers how far the opening animation has got. A restart by the second ShowPopup would
        // put the time back to the beginning, and one further frame could not carry it past this
        // value.
        var openedFor = animator.GetCurrentStateInfo().NormalizedTime;
        _view.ShowPopup();
        host.RunFrames(1);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > openedFor, "a second open does not restart the animation");
        // The extra tenth of a second carries the run past the end of the animation, after which
        // the animator is expected to have been switched off.
        host.RunSeconds(_view.PopupAnimationDuration + 0.1f);
        Assert.False(animator.Enabled);

        host.ClickWidget(_view.Buttons.PopupOkay!);
        // Straight after the click the popup is still active, since it goes away only once the
        // closing animation has run.
        Assert.True(popup.ActiveSelf);
        host.RunSeconds(_view.PopupAnimationDuration + 0.1f);
        Assert.False(popup.ActiveSelf);

        // Opens the popup again so that the close button is tested on its own, which also shows
        // that it can be reopened after being put away.
        host.ClickWidget(_view.Buttons.Ability!);
        host.RunSeconds(_view.PopupAnimationDuration + 0.1f);
        host.ClickWidget(_view.Buttons.PopupClose!);
        host.RunSeconds(_view.PopupAnimationDuration + 0.1f);
        Assert.False(popup.ActiveSelf);
        // Opening and closing the popup stays inside the view and reaches none of the menu
        // callbacks, "close" included.
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_portrait_is_a_render_texture_the_renderer_can_draw_into()
    {
        var texture = Assert.IsType<RenderTexture>(_view.IconRenderTexture);

        Assert.Same(texture, _view.Images.Icon!.Texture);
        // The width is tied to the view's constant, so changing the portrait size there needs no
        // change here.
        Assert.Equal(WarriorUIView.PORTRAIT_SIZE, texture.Width);
    }

    [Fact]
    public void Long_names_big_stats_and_the_ability_popup_fit_their_boxes()
    {
        var model = new WarriorModel
        {
            Type = WarriorType.PALADIN,
            Name = "Paladin of the Everlasting Dawn",
            Class = WarriorClass.DEFENSIVE,
            Damage = 987_654_321f,
            Health = 123_456_789f,
            AbilityIcon = UiStage.Sprites.MagicIcon,
            AbilityCooldown = 12.25f,
            AbilityName = "Radiant Aegis of the Sunlit Choir",
            AbilityDescription = "Raises a shield of light over every ally in the row, healing each a little every second and " +
                                 "turning aside the next blow aimed at them.",
        };
        // Level 4 reads the fourth entry of the tables passed below, which gives the long card
        // count 1234/9999 and a seven-digit price.
        var warrior = new Warrior(model, 4, true, new WarriorSaveData(WarriorType.PALADIN, 4, 1234), false);

        _view.Show(warrior, [2, 4, 10, 9999, 16], [100, 250, 600, 1_234_567, 1500]);
        // The popup is opened too, so that its long ability name and description are on show when
        // the text is measured.
        _view.ShowPopup();
        _stage.Host.RunFrames(1);

        TextFit.AssertNoTextOverflows(_view.GameObject);
    }
}
