/*
 * Checks the screen on which a warrior being bought is turned into one of two advanced classes.
 * The constructor prepares the static Warrior setup, the view with a callback that records
 * choices, and a stand-alone offer card with an anchor at its top edge. Tests call Show with a
 * warrior, that card and the anchor, run a frame where layout or pointer input matters, and then
 * inspect the two option panels or click their buttons. A model with a single advanced class
 * produces the locked panel, and a shared helper measures the bars that join the panels to the
 * card.
 */
using System.Numerics;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;
using Zarn.UI;

namespace Zarn.Game.Tests.UI.MergeEvolution;

public sealed class MergeEvolutionTests
{
    private readonly UiStage _stage = new();
    private readonly MergeEvolutionUIView _view;
    private readonly View _card;
    private readonly Transform _cardTop;
    /// <summary>
    /// One entry per reported choice, in order, holding the chosen class, the warrior being bought
    /// and the card passed to Show.
    /// </summary>
    private readonly List<(WarriorModel Model, Warrior Warrior, Component Card)> _chosen = new();

    public MergeEvolutionTests()
    {
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        _view = MergeEvolutionUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _view.Init((model, warrior, card) => _chosen.Add((model, warrior, card)));
        // An offer card low on the screen, as the offer lays them out, with its top-edge anchor.
        var card = Ui.Image("OfferCard", _stage.Canvas).At(TextAnchor.LowerLeft).Size(240f, 320f).Pos(300f, 200f);
        // A bare View is enough, because the screen hands the card back as a component and follows
        // the anchor for its position.
        _card = card.GameObject.AddComponent<View>();
        _cardTop = Ui.Group("CardTop", card).At(TextAnchor.UpperCenter).Size(10f, 10f).Transform;
    }

    /// <summary>
    /// A level 1 warrior with null in place of save data, unlike the owned warriors that carry a
    /// record of level and duplicates.
    /// </summary>
    private static Warrior Buying(WarriorModel model) => new(model, 1, true, null, false);

    /// <summary>
    /// Only the first advanced class is set, so the second panel has no model to show and must
    /// appear locked.
    /// </summary>
    private static WarriorModel WithOneClass() => new()
    {
        Type = WarriorType.ARCHER,
        Name = "Archer",
        Class = WarriorClass.RANGED,
        Rarity = WarriorRarity.COMMON,
        AdvancedClassOption1 = WarriorCatalogue.Ranger,
    };

    [Fact]
    public void Both_advanced_classes_are_shown_with_their_icon_name_and_ability()
    {
        _view.Show(Buying(WarriorCatalogue.Swordsman), _card, _cardTop);

        Assert.True(_view.GameObject.ActiveSelf);
        // Pairs each panel with the class it should hold: for the Swordsman the first is Knight
        // and the second Berserker, so swapped panels would fail.
        var options = new[] { (_view.Option1!, WarriorCatalogue.Knight), (_view.Option2!, WarriorCatalogue.Berserker) };
        foreach (var (option, model) in options)
        {
            Assert.Same(model, option.WarriorModel);
            Assert.True(option.UnlockedGroup!.ActiveSelf);
            Assert.False(option.LockedGroup!.ActiveSelf);
            Assert.Same(model.Icon, option.Icon!.Sprite);
            Assert.Equal(model.Name, option.NameText!.Value);
            Assert.Same(model.AbilityIcon, option.AbilityIcon!.Sprite);
            Assert.Equal(model.AbilityName, option.AbilityNameText!.Value);
            Assert.Equal(model.AbilityDescription, option.AbilityDescriptionText!.Value);
            Assert.Same(UiStage.Sprites.CardRarityBackgrounds[(int)model.Rarity], option.IconBackground!.Sprite);
        }
    }

    [Fact]
    public void Choosing_an_option_reports_its_class_with_the_warrior_and_the_card()
    {
        var warrior = Buying(WarriorCatalogue.Swordsman);
        _view.Show(warrior, _card, _cardTop);
        _stage.Host.RunFrames(1);

        // The second option is pressed before the first, so the recorded order has to come from
        // the clicks and not from the panel order. It also shows that the view still accepts a
        // choice after one has been reported.
        _stage.Host.ClickWidget(_view.Option2!.ChooseButton!);
        _stage.Host.ClickWidget(_view.Option1!.ChooseButton!);

        Assert.Equal([(WarriorCatalogue.Berserker, warrior, _card), (WarriorCatalogue.Knight, warrior, _card)], _chosen);
    }

    [Fact]
    public void A_missing_class_shows_locked_and_pressing_where_its_button_would_be_reports_nothing()
    {
        _view.Show(Buying(WithOneClass()), _card, _cardTop);
        _stage.Host.RunFrames(1);
        var locked = _view.Option2!;

        Assert.Null(locked.WarriorModel);
        Assert.True(locked.LockedGroup!.ActiveSelf);
        Assert.False(locked.UnlockedGroup!.ActiveSelf);
        Assert.False(locked.ChooseButton!.Interactable);
        // The press is sent to the spot on the screen instead of to the widget, so it lands on
        // whatever lies there, as a finger would. The button's rectangle can be measured even
        // though its group is inactive.
        var where = locked.ChooseButton.GetComponent<RectTransform>()!.GetScreenRect().Center;
        _stage.Host.PointerPress(where);
        _stage.Host.RunFrames(1);
        _stage.Host.PointerRelease(where);
        _stage.Host.RunFrames(1);
        Assert.Empty(_chosen);

        // The open panel still reports, which shows that the silence above came from the lock and
        // not from input failing to arrive.
        _stage.Host.ClickWidget(_view.Option1!.ChooseButton!);
        Assert.Equal(WarriorCatalogue.Ranger, Assert.Single(_chosen).Model);
    }

    [Fact]
    public void Reshowing_a_locked_option_with_a_class_unlocks_it()
    {
        // The view is shown twice without hiding in between, so the second call has to undo the
        // locked groups and the disabled button left by the first.
        _view.Show(Buying(WithOneClass()), _card, _cardTop);
        _view.Show(Buying(WarriorCatalogue.Archer), _card, _cardTop);

        Assert.True(_view.Option2!.UnlockedGroup!.ActiveSelf);
        Assert.False(_view.Option2.LockedGroup!.ActiveSelf);
        Assert.True(_view.Option2.ChooseButton!.Interactable);
    }

    [Fact]
    public void Each_bar_runs_from_its_panels_foot_to_the_cards_top_and_follows_the_card()
    {
        _view.Show(Buying(WarriorCatalogue.Swordsman), _card, _cardTop);
        _stage.Host.RunFrames(1);
        AssertBarsJoinPanelsAndCard();

        // Only the card moves and Show is not called again, so the bars must be brought up to date
        // by the view itself within one frame.
        _card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(700f, 120f);
        _stage.Host.RunFrames(1);
        AssertBarsJoinPanelsAndCard();
    }

    private void AssertBarsJoinPanelsAndCard()
    {
        // One buffer of four corners is reused, as each pass overwrites it with the corners of its
        // own bar.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var option in new[] { _view.Option1!, _view.Option2! })
        {
            // The bar should start at the foot of its own panel, while both bars share the same
            // end at the card's top.
            var a = option.CardBottom!.Position;
            var b = _cardTop.Position;
            option.Line!.GetWorldCorners(corners);
            // Corners run bottom-left, top-left, top-right, bottom-right: the bar's two ends are the left and right edges.
            var start = (corners[0] + corners[1]) / 2f;
            var end = (corners[2] + corners[3]) / 2f;
            // Less than one unit of distance is accepted, which leaves room for rounding in the
            // rotated and stretched bar.
            Assert.True(Vector3.Distance(start, a) < 1f, $"the bar starts at {start}, not at the panel's foot {a}");
            Assert.True(Vector3.Distance(end, b) < 1f, $"the bar ends at {end}, not at the card's top {b}");
        }
    }

    [Fact]
    public void Every_advanced_class_fits_its_panel()
    {
        // Each of these base models fills both panels with a different pair of texts, and the one
        // view is reused for them all.
        foreach (var model in new[] { WarriorCatalogue.Swordsman, WarriorCatalogue.Archer, WarriorCatalogue.Mage, WarriorCatalogue.Shield })
        {
            _view.Show(Buying(model), _card, _cardTop);
            _stage.Host.RunFrames(1);
            TextFit.AssertNoTextOverflows(_view.GameObject);
            // Locked, with the longest arena name's unlock line.
            _view.Show(Buying(model), _card, _cardTop, _ => "Unlocked by passing Ember Peaks of the North");
            _stage.Host.RunFrames(1);
            TextFit.AssertNoTextOverflows(_view.GameObject);
        }
    }
}
