/*
 * Tests the cards of the warrior offer: the merge they forecast, the data they display, buying by
 * click and the opening animation. Board copies are placed through the fixture's stage before the
 * offer opens, because the forecast is made from them. OpenOffer is used where cards must be ready
 * to press, ShowOffer where the opening itself is watched. The test framework creates the class
 * anew for each test, so every test starts with its own board and 10 tokens.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class OfferCardTests : IDisposable
{
    private readonly OfferFixture _offer = new(tokens: 10);

    public void Dispose() => _offer.Dispose();

    /// <summary>
    /// Attackers.Count is read anew as ToArray pulls each copy, so copies take successive cells as
    /// that list grows, and a second call continues after the first. A count of 0 places nothing.
    /// </summary>
    private Fighter[] Enlist(Warrior warrior, int tier, int count) =>
        Enumerable.Range(0, count).Select(_ => _offer.Stage.Enlist(warrior, tier, _offer.Stage.Map.VisibleAttackerCells[_offer.Fight.Attackers.Count]))
            .ToArray();

    /// <summary>
    /// Returns null for a hidden badge, so the rows can tell a hidden badge from one with text.
    /// </summary>
    private static string? Badge(SelectWarriorsWarriorUIView card, int tier)
    {
        var badge = tier == 1 ? card.Tier1Badge : card.Tier2Badge;
        var text = tier == 1 ? card.Tier1Text : card.Tier2Text;
        return badge!.ActiveSelf ? text!.Value : null;
    }

    /// <summary>
    /// The rows follow counting in threes, with full groups carried up a tier. Five tier-1 copies
    /// show x2 and x1, since 5 = 3 + 2, and one more completes a merge. With 2 and 2, buying one
    /// makes a third tier-2 copy, hence the super merge; with 2 and 3 the tier-2 copies already
    /// form a full group, so the new one stands alone.
    /// </summary>
    public static TheoryData<int, int, int, bool, string?, string?, bool> Boards => new()
    {
        // tier-1 and tier-2 copies on the board, copies offered -> merge?, tier-1 badge, tier-2 badge, super merge?
        { 2, 0, 1, true, "x2", null, false },
        { 2, 2, 1, true, "x2", "x2", true },
        { 1, 0, 2, true, "x1", null, false },
        { 1, 0, 1, false, "x1", null, false },
        { 5, 0, 1, true, "x2", "x1", false },
        { 3, 0, 1, false, null, "x1", false },
        { 0, 3, 1, false, null, null, false },
        { 2, 3, 1, true, "x2", null, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_card_forecasts_the_merge_its_purchase_completes_from_the_copies_on_the_board(int tier1, int tier2, int offered,
        bool merges, string? tier1Badge, string? tier2Badge, bool superMerge)
    {
        var swordsman = _offer.Yours(WarriorCatalogue.Swordsman);
        Enlist(swordsman, 1, tier1);
        Enlist(swordsman, 2, tier2);
        var offer = new Warrior?[] { swordsman, offered > 1 ? swordsman : null, _offer.Yours(WarriorCatalogue.Archer), null };

        _offer.OpenOffer(offer);

        // When two copies are offered, both cards must give the same forecast; the archer in slot
        // 2 must give none.
        var cards = offered > 1 ? new[] { _offer.Card(0), _offer.Card(1) } : [_offer.Card(0)];
        var colours = UiStage.Sprites.HeroTierColors;
        foreach (var card in cards)
        {
            Assert.Equal(merges, card.SuggestedIndicator!.ActiveSelf);
            Assert.Equal(merges, card.ShinesActive);
            Assert.Equal(tier1Badge, Badge(card, 1));
            Assert.Equal(tier2Badge, Badge(card, 2));
            Assert.Equal(superMerge, card.WillTriggerMergeEvolution);
            // Also checked in rows without a merge, where the plain text and colours are expected
            // behind the inactive indicator.
            Assert.Equal(superMerge ? "SUPER MERGE" : "MERGE", card.MergeText!.Value);
            Assert.Equal(colours[superMerge ? 1 : 0], card.MergeText.Color);
            Assert.Equal(colours[superMerge ? 1 : 0], card.SuggestedIndicatorImage!.Color);
            // The state is only queried on an enabled animator; without a merge, a disabled
            // animator or another state will do.
            Assert.Equal(merges, card.Animator!.Enabled && card.Animator.GetCurrentStateInfo().IsName(SelectWarriorsWarriorUIView.PRE_MERGE_INDICATOR));
        }
        Assert.False(_offer.Card(2).SuggestedIndicator!.ActiveSelf);
        Assert.Null(Badge(_offer.Card(2), 1));
    }

    [Fact]
    public void Copies_of_another_warrior_on_the_board_do_not_count_towards_a_merge()
    {
        // Two archers would complete a merge if warriors were not told apart, as 2 + 1 = 3.
        Enlist(_offer.Yours(WarriorCatalogue.Archer), 1, 2);

        _offer.OpenOffer(_offer.Yours(WarriorCatalogue.Swordsman), null, null, null);

        Assert.False(_offer.Card(0).SuggestedIndicator!.ActiveSelf);
        Assert.Null(Badge(_offer.Card(0), 1));
    }

    [Fact]
    public void A_card_shows_the_warriors_portrait_rarity_class_name_and_price()
    {
        var knight = _offer.Yours(WarriorCatalogue.Knight);

        _offer.OpenOffer(knight, null, null, null);

        var card = _offer.Card(0);
        Assert.Equal("Knight", card.NameText!.Value);
        Assert.Same(knight.Icon, card.IconImage!.Sprite);
        // The rarity is written out, so this also pins the knight as RARE, while the class below
        // is read from the warrior itself.
        Assert.Same(UiStage.Sprites.CardRarityBackgrounds[(int)WarriorRarity.RARE], card.BackgroundImage!.Sprite);
        Assert.Same(UiStage.Sprites.WarriorClassSprites[(int)knight.Class], card.ClassImage!.Sprite);
        Assert.Equal(knight.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), card.PriceText!.Value);
        Assert.False(_offer.Card(1).IsVisible);
    }

    [Fact]
    public void Clicking_a_card_buys_its_warrior_and_the_emptied_card_fades_away_while_the_others_stay()
    {
        var archer = _offer.Yours(WarriorCatalogue.Archer);
        _offer.OpenOffer(_offer.Yours(WarriorCatalogue.Swordsman), archer, _offer.Yours(WarriorCatalogue.Mage), null);

        _offer.Click(_offer.Card(1));

        Assert.Single(_offer.Clicks);
        Assert.Same(archer, _offer.Clicks[0].Warrior);
        Assert.Same(_offer.Card(1), _offer.Clicks[0].Card);
        Assert.Equal(10 - archer.Price, _offer.Fight.Tokens);
        Assert.Same(archer, Assert.Single(_offer.Fight.Attackers).Warrior);
        // The slot is emptied at once, while the card stays visible to fade out.
        Assert.Null(_offer.View.Warriors[1]);
        _offer.Host.Step();
        Assert.True(_offer.Card(1).IsAnimating);
        // One frame into the fade the alpha is still near 1, which rules out a card that simply
        // vanishes.
        Assert.InRange(_offer.Card(1).Alpha, 0.8f, 1f);
        _offer.Host.RunSeconds(1f);
        Assert.False(_offer.Card(1).IsVisible);
        Assert.True(_offer.Card(0).IsVisible && _offer.Card(2).IsVisible);
        Assert.True(_offer.Card(0).Button!.Interactable);
    }

    [Fact]
    public void Buying_copies_one_by_one_turns_the_remaining_cards_into_merge_forecasts()
    {
        var swordsman = _offer.Yours(WarriorCatalogue.Swordsman);
        _offer.OpenOffer(swordsman, swordsman, swordsman, _offer.Yours(WarriorCatalogue.Archer));
        // The board is empty, but the three offered copies make a merge by themselves. Each
        // purchase moves one copy from offer to board, so the sum stays 3 and the forecast holds.
        Assert.True(_offer.Card(1).SuggestedIndicator!.ActiveSelf);

        _offer.Click(_offer.Card(0));
        _offer.Host.RunSeconds(1f);
        Assert.Equal("x1", Badge(_offer.Card(1), 1));
        Assert.True(_offer.Card(1).SuggestedIndicator!.ActiveSelf && _offer.Card(2).SuggestedIndicator!.ActiveSelf);

        _offer.Click(_offer.Card(1));
        _offer.Host.RunSeconds(1f);
        Assert.Equal("x2", Badge(_offer.Card(2), 1));
        Assert.True(_offer.Card(2).SuggestedIndicator!.ActiveSelf);
        Assert.False(_offer.Card(3).SuggestedIndicator!.ActiveSelf);

        _offer.Click(_offer.Card(2));
        _offer.Host.RunSeconds(1.5f);
        // The three bought copies have become one fighter of tier 2, though three clicks were
        // recorded.
        var merged = Assert.Single(_offer.Fight.Attackers);
        Assert.Equal(2, merged.Tier);
        Assert.Equal(3, _offer.Clicks.Count);
    }

    [Fact]
    public void A_card_cannot_be_pressed_until_it_has_opened()
    {
        _offer.ShowOffer(_offer.Yours(WarriorCatalogue.Swordsman), _offer.Yours(WarriorCatalogue.Archer), null, null);
        _offer.Host.RunFrames(3);

        Assert.True(_offer.Card(0).IsVisible && _offer.Card(0).IsAnimating);
        Assert.False(_offer.Card(0).Button!.Interactable);
        // This press is dropped, not queued: the list is still empty now and holds just one click
        // at the end.
        _offer.Click(_offer.Card(0));
        Assert.Empty(_offer.Clicks);

        _offer.Host.RunSeconds(1f);
        _offer.Click(_offer.Card(0));
        Assert.Single(_offer.Clicks);
    }

    [Fact]
    public void Rerolled_cards_open_one_after_another_a_tenth_of_a_second_apart_and_fade_in_to_their_resting_alpha()
    {
        var opened = new float?[4];
        var offer = new Warrior?[]
        {
            _offer.Yours(WarriorCatalogue.Swordsman), _offer.Yours(WarriorCatalogue.Archer),
            _offer.Yours(WarriorCatalogue.Mage), _offer.Yours(WarriorCatalogue.Shield),
        };
        _offer.ShowOffer(offer);
        var elapsed = 0f;
        var alphas = new List<float>();
        while (elapsed < 1f)
        {
            _offer.Host.Step();
            elapsed += OfferFixture.FRAME_TIME;
            // The ??= keeps the first time a card was seen; until then the entry stays null, and a
            // card that never opened would fail at .Value below.
            for (var i = 0; i < 4; i++) opened[i] ??= _offer.Card(i).IsVisible ? elapsed : null;
            if (_offer.Card(3).IsVisible) alphas.Add(_offer.Card(3).Alpha);
        }

        // Opening times are only known to the frame, hence the tolerance: gaps from 0.066 to 0.134
        // s pass.
        for (var i = 1; i < 4; i++) Assert.Equal(0.1f, opened[i]!.Value - opened[i - 1]!.Value, 0.034f);
        Assert.True(alphas[0] < 0.5f, $"card 3 started at alpha {alphas[0]}");
        // Equality with its sorted copy shows that the alpha never falls during the fade; equal
        // neighbours are allowed.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        Assert.Equal(1f, _offer.Card(3).Alpha);
    }
}
