using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD.Presenters;

/// <summary>The offer's presenter in the real game, on the first offer of a fight, called through the offer's callbacks.</summary>
public sealed class OfferPresenterTests : IDisposable
{
    private readonly HudSession _game = new();
    private readonly SelectWarriorsCallbacks _callbacks;

    public OfferPresenterTests()
    {
        _game.Service.NextFightSeed = 11;
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        Assert.True(_game.Host.RunUntil(() => _game.Hud.FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
        _callbacks = _game.Service.Offer.CreateCallbacks();
    }

    public void Dispose() => _game.Dispose();

    private IFightService Fight => _game.Installer.FightService!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_is_bought_only_when_its_price_can_be_paid(bool affordable)
    {
        var price = _game.Installer.WarriorService!.PurchaseLevels[Fight.PurchaseLevel].Price;
        Fight.TrySpendTokens(Fight.Tokens - (affordable ? price : price - 1));
        var before = Fight.Tokens;

        Assert.Equal(affordable, _callbacks.UpgradePurchaseLevel());

        Assert.Equal(affordable ? 1 : 0, Fight.PurchaseLevel);
        Assert.Equal(affordable ? before - price : before, Fight.Tokens);
        Assert.Equal(affordable ? [] : [OfferPresenter.CANT_AFFORD_LEVEL], _game.Warnings);
    }

    [Fact]
    public void The_last_level_is_never_bought_and_warns_that_it_is_maxed_out()
    {
        Fight.PurchaseLevel = _game.Installer.WarriorService!.PurchaseLevels.Length - 1;
        var before = Fight.Tokens;
        Assert.False(_callbacks.UpgradePurchaseLevel());
        Assert.Equal(before, Fight.Tokens);
        Assert.Equal([OfferPresenter.ALREADY_MAXED_OUT], _game.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reroll_replaces_the_offer_only_when_paid(bool affordable)
    {
        // The first reroll of the first round is free: pay for one so that the next costs tokens.
        Assert.True(Fight.TryPayForReroll());
        var price = Fight.RerollPrice;
        Assert.True(price > 0);
        Fight.TrySpendTokens(Fight.Tokens - (affordable ? price : price - 1));
        var offer = _game.Hud.FightHud.SelectWarriorsUIView;
        var shown = offer.Warriors.ToArray();

        // The screen's shown price is ignored: the fight charges its own.
        Assert.Equal(affordable, _callbacks.Reroll(0));

        Assert.Equal(affordable ? 0 : price - 1, Fight.Tokens);
        if (!affordable) Assert.Equal(shown, offer.Warriors);
        Assert.True(offer.IsVisible);
    }

    [Fact]
    public void Closing_a_pve_offer_reports_the_purchases_done_and_opens_the_gates()
    {
        var reported = 0;
        _game.Service.OnWarriorsSelected += () => reported++;
        Assert.False(Fight.CurrentRoundIsPvp);

        _callbacks.OnHide();

        Assert.Equal(1, reported);
        Assert.True(_game.Host.RunUntil(() => _game.Hud.FightHud.SelectGateUIView.IsOpen, 600), "the gates never opened");
        Assert.False(_game.Hud.FightHud.MergeEvolutionUIView.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_released_press_brings_the_offer_back_and_hides_the_sale_bonus()
    {
        _game.Hud.FightHud.UpdateTrashCanBonusTokens(3);
        _game.Service.Offer.HandleCellClickedUp();
        Assert.False(_game.Hud.FightHud.TrashCanBonusTokens.ActiveSelf);
        Assert.True(_game.Hud.FightHud.SelectWarriorsUIView.IsVisible);
    }
}
