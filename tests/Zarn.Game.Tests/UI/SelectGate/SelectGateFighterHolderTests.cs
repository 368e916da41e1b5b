/*
 * Shows fighters in a single portrait holder and checks which sprites, texts and badge come out.
 * The constructor sets up SquadFixture before building the holder, then hides it, so being active
 * afterwards is the work of Show. Tests make a fighter through the fixture and read the holder's
 * parts.
 */
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectGate;

public sealed class SelectGateFighterHolderTests
{
    private readonly UiStage _stage = new();
    private readonly SelectGateFighterHolderUIView _holder;

    public SelectGateFighterHolderTests()
    {
        SquadFixture.Setup();
        _holder = SelectGateFighterHolderUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _holder.Hide();
    }

    [Theory]
    [InlineData(WarriorRarity.COMMON, 1, 1)]
    [InlineData(WarriorRarity.RARE, 2, 4)]
    [InlineData(WarriorRarity.EPIC, 3, 2)]
    [InlineData(WarriorRarity.LEGENDARY, 2, 5)]
    public void A_portrait_shows_the_rarity_card_picture_name_level_and_tier_badge_above_tier_1(WarriorRarity rarity, int tier, int level)
    {
        var fighter = SquadFixture.Fighter("Troll", 10f, picture: 3, tier, level, rarity);

        _holder.Show(fighter);

        Assert.True(_holder.GameObject.ActiveSelf);
        // The rarity's number is the index into the backgrounds, so the enum and the sprite list
        // must keep the same order.
        Assert.Same(UiStage.Sprites.CardRarityBackgrounds[(int)rarity], _holder.BackgroundImage!.Sprite);
        Assert.Same(SquadFixture.Picture(3), _holder.IconImage!.Sprite);
        Assert.Equal("Troll", _holder.NameText!.Value);
        Assert.Equal(level.ToString(), _holder.LevelText!.Value);
        Assert.Equal(tier != 1, _holder.TierHolder!.ActiveSelf);
        // Icons are counted from 0 and tiers from 1: tier 3 uses icon 2.
        if (tier != 1) Assert.Same(UiStage.Sprites.HeroTierIcons[tier - 1], _holder.TierImage!.Sprite);
    }

    [Fact]
    public void A_tier_1_fighter_after_a_tier_3_one_hides_the_badge_again()
    {
        // One holder shows both fighters, so Show has to switch the badge off and not merely leave
        // it alone.
        _holder.Show(SquadFixture.Fighter("Orc", 10f, 0, tier: 3));
        Assert.True(_holder.TierHolder!.ActiveSelf);

        _holder.Show(SquadFixture.Fighter("Imp", 10f, 1, tier: 1));

        Assert.False(_holder.TierHolder.ActiveSelf);
    }
}
