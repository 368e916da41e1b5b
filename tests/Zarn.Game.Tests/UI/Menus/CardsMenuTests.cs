/*
 * Fills the cards menu with warriors from the catalogue and checks which slots are unlocked, what
 * a card displays and what a press reports. Each slot has two holders at the same index, one for
 * an owned warrior and one for a locked place, and Show decides which of them is active. The
 * warriors passed to Init's callback are collected in a list, so a test can press cards through
 * the host and compare the list with what it showed.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.UI.CardsMenu;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Menus;

public sealed class CardsMenuTests
{
    /// <summary>
    /// Indexed by level minus one: level 1 needs 2 cards, level 3 needs 8.
    /// </summary>
    private static readonly int[] _cardsPerLevel = [2, 4, 8, 16];

    private readonly UiStage _stage = new();
    private readonly CardsMenuUIView _menu;
    private readonly List<Warrior> _clicked = new();

    public CardsMenuTests()
    {
        _menu = CardsMenuUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _menu.Hide();
        _menu.Init(_clicked.Add);
    }

    /// <summary>
    /// Takes the first warriors in catalogue order that are not PvE enemies, all at level 1. Take
    /// returns fewer without failing when the catalogue runs short.
    /// </summary>
    private static Warrior[] Owned(int count) =>
        WarriorCatalogue.Models.Where(m => !m.IsPveEnemy).Take(count).Select(m => new Warrior(m, 1, true, null, true)).ToArray();

    [Fact]
    public void Five_owned_warriors_read_unlocked_5_of_11_with_six_locked_slots_and_the_not_yet_found_hint()
    {
        _menu.Show(Owned(5), _cardsPerLevel);

        Assert.True(_menu.GameObject.ActiveSelf);
        Assert.Equal("unlocked 5/11", _menu.UnlockedText!.Value);
        Assert.Equal(5, _menu.CardHolders.Count(h => h.GameObject.ActiveSelf && h.ShowsUnlocked));
        Assert.Equal(6, _menu.NotOwnedCardHolders.Count(h => h.GameObject.ActiveSelf && h.ShowsLocked));
        for (var i = 0; i < CardsMenuUIView.SLOTS; i++)
        {
            // The two holders of a slot must differ, so no slot shows both or stays empty.
            Assert.NotEqual(_menu.CardHolders[i].GameObject.ActiveSelf, _menu.NotOwnedCardHolders[i].GameObject.ActiveSelf);
        }
        Assert.True(_menu.ShowsCardsNotYetFound);
    }

    [Fact]
    public void Every_kind_owned_fills_all_eleven_cards_and_drops_the_hint()
    {
        var all = Owned(CardsMenuUIView.SLOTS);
        // Guards the test's own data: with a shorter catalogue the checks below would fail for a
        // reason that has nothing to do with the menu.
        Assert.Equal(CardsMenuUIView.SLOTS, all.Length);

        _menu.Show(all, _cardsPerLevel);

        Assert.Equal("unlocked 11/11", _menu.UnlockedText!.Value);
        Assert.All(_menu.NotOwnedCardHolders, h => Assert.False(h.GameObject.ActiveSelf));
        Assert.False(_menu.ShowsCardsNotYetFound);
    }

    /// <summary>
    /// The text keeps the true count while the fill stops at full: 3 of 4 gives 0.75, but 9 of 8
    /// reads "9/8" with a fill of 1 and not 1.125.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1/2", 0.5f)]
    [InlineData(2, 3, "3/4", 0.75f)]
    [InlineData(3, 9, "9/8", 1f)]
    public void A_card_shows_its_duplicates_against_the_cards_its_level_needs(int level, int duplicates, string text, float ratio)
    {
        var warrior = new Warrior(WarriorCatalogue.Knight, level, true, new WarriorSaveData(WarriorCatalogue.Knight.Type, level, duplicates), false);

        _menu.Show([warrior], _cardsPerLevel);

        var card = _menu.CardHolders[0];
        Assert.Equal(text, card.DuplicatesText!.Value);
        Assert.Equal(_cardsPerLevel[level - 1], card.DuplicatesSlider!.MaxValue);
        Assert.Equal(duplicates, card.DuplicatesSlider.Value);
        Assert.Equal(ratio, card.DuplicatesSlider.Fill!.FillAmount, 3);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), card.LevelText!.Value);
        Assert.Equal("Knight", card.NameText!.Value);
    }

    [Fact]
    public void A_card_wears_the_background_of_its_warriors_rarity()
    {
        var owned = Owned(5);
        _menu.Show(owned, _cardsPerLevel);

        for (var i = 0; i < owned.Length; i++)
        {
            var background = _menu.CardHolders[i].GameObject.Transform.Find("Unlocked/Background")!.GetComponent<Zarn.Engine.UI.Image>()!;
            // The rarity's numeric value is the index into the background sprites, so the order of
            // the two must match.
            Assert.Same(UiStage.Sprites.CardRarityBackgrounds[(int)owned[i].Rarity], background.Sprite);
        }
    }

    [Fact]
    public void Pressing_an_owned_card_reports_its_warrior_and_a_locked_card_reports_nothing()
    {
        var owned = Owned(2);
        _menu.Show(owned, _cardsPerLevel);

        _stage.Host.ClickWidget(_menu.CardHolders[1].Button!);
        // With two warriors owned, index 2 is the first locked slot. Its press must add nothing to
        // the list.
        _stage.Host.ClickWidget(_menu.NotOwnedCardHolders[2]);

        Assert.Equal([owned[1]], _clicked);
    }

    [Fact]
    public void Showing_fewer_warriors_again_locks_the_slots_they_left()
    {
        // Seven warriors fill slot 5 and three leave it, so the second Show has to undo what the
        // first did to the same holders.
        _menu.Show(Owned(7), _cardsPerLevel);
        _menu.Show(Owned(3), _cardsPerLevel);

        Assert.Equal("unlocked 3/11", _menu.UnlockedText!.Value);
        Assert.False(_menu.CardHolders[5].GameObject.ActiveSelf);
        Assert.True(_menu.NotOwnedCardHolders[5].ShowsLocked && _menu.NotOwnedCardHolders[5].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wheel_over_the_cards_brings_the_last_card_into_the_list_and_it_can_be_pressed()
    {
        var owned = Owned(CardsMenuUIView.SLOTS);
        _menu.Show(owned, _cardsPerLevel);
        var list = _menu.GameObject.Transform.Find("Panel/Cards")!.GameObject;
        var viewport = _stage.Host.ScreenRectOf(list);
        var last = _menu.CardHolders[^1];
        // Screen y grows upwards, so a smaller YMin means lower. Without this check the test could
        // pass on a list that never needed scrolling.
        Assert.True(_stage.Host.ScreenRectOf(last.GameObject).YMin < viewport.YMin, "the last card starts below the list");

        for (var i = 0; i < 10; i++)
        {
            _stage.Host.Scroll(viewport.Center, -3f);
            _stage.Host.RunFrames(2);
        }

        var shown = _stage.Host.ScreenRectOf(last.GameObject);
        // One unit of slack at either edge allows for rounding in the layout.
        Assert.True(shown.YMin >= viewport.YMin - 1f && shown.YMax <= viewport.YMax + 1f, $"the last card is in the list at {shown}");
        // Being inside the viewport is not enough: the press shows that the scrolled card also
        // receives the pointer.
        _stage.Host.ClickWidget(last.Button!);
        Assert.Equal([owned[^1]], _clicked);
    }
}
