using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;
using Zarn.Testing.Stages;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectWarriors;

/// <summary>
/// The offer screen on a 540 x 960 headless run over the authored content's real fight service, with callbacks
/// that buy, reroll and raise the purchase level the way the flow controller does.
/// </summary>
internal sealed class OfferFixture : IDisposable
{
    public const float FRAME_TIME = 1f / 60f;

    private readonly SaveFolder _saveFolder = new();

    /// <param name="tokens">The round tokens the fight starts with.</param>
    public OfferFixture(int tokens = FightContent.STARTING_TOKENS, SelectWarriorsUIViewSettings? settings = null,
        PurchaseLevel[]? purchaseLevels = null, int arenaId = 1)
    {
        Ui = new UiStage();
        Stage = FightStage.Build(settings: FightContent.CreateSettings(tokens));
        ArenaId = arenaId;
        Settings = settings ?? new SelectWarriorsUIViewSettings();
        PurchaseLevels = purchaseLevels ?? WarriorContent.PurchaseLevels;
        View = SelectWarriorsUIView.DefaultTemplate.Instantiate(Ui.Canvas);
        View.Init(Settings, PurchaseLevels, new SelectWarriorsCallbacks
        {
            OnWarriorClicked = HandleWarriorClicked,
            UpgradePurchaseLevel = UpgradePurchaseLevel,
            Reroll = Reroll,
            OnHide = () => Hides++,
            GetTokens = () => Fight.Tokens,
            GetCurrentArena = () => new Runtime.Features.ArenaFeature.Arena(new ArenaModel { Id = ArenaId, Name = "Test Arena" }, null),
        });
        Fight.HandleFightStarted();
    }

    public UiStage Ui { get; }

    public HeadlessHost Host => Ui.Host;

    public FightStage Stage { get; }

    public FightService Fight => Stage.Fight;

    public SelectWarriorsUIViewSettings Settings { get; }

    public PurchaseLevel[] PurchaseLevels { get; }

    public SelectWarriorsUIView View { get; }

    public int ArenaId { get; set; }

    /// <summary>Buys the clicked warrior as the controller does; off, it only records the click.</summary>
    public bool BuysOnClick { get; set; } = true;

    public int Hides { get; private set; }

    public List<(Warrior Warrior, SelectWarriorsWarriorUIView Card)> Clicks { get; } = [];

    public List<int> RerollPrices { get; } = [];

    public SelectWarriorsWarriorUIView Card(int index) => View.SelectWarriorsWarriorUIViews[index];

    public Warrior Yours(WarriorModel model) => Stage.Warriors.GetWarriorByModel(model, true)!;

    /// <summary>Shows <paramref name="offer"/> (none refreshes the cards on offer) as the controller does, with the fight's forecast and reroll price.</summary>
    public void ShowOffer(params Warrior?[]? offer) =>
        View.Show(offer, Fight.ForecastMerges(offer ?? View.Warriors), Fight.RerollPrice, Fight.PurchaseLevel);

    /// <summary>Shows the offer and runs frames until every card has finished opening.</summary>
    public void OpenOffer(params Warrior?[] offer)
    {
        ShowOffer(offer);
        Host.RunSeconds(1f);
    }

    public void Click(SelectWarriorsWarriorUIView card) => Host.ClickWidget(card.Button!);

    private void HandleWarriorClicked(Warrior warrior, SelectWarriorsWarriorUIView card)
    {
        Clicks.Add((warrior, card));
        if (!BuysOnClick || !Fight.CanBuyWarrior(warrior)) return;
        Fight.TryBuyingAWarrior(warrior, null);
        View.RemoveWarrior(card);
        card.SetCanvasSortingOrder(1);
        card.SetButtonInteractable(false);
        ShowOffer(null);
        View.UpdateCantAffordIndicators();
    }

    private bool UpgradePurchaseLevel()
    {
        if (!Fight.TrySpendTokens(PurchaseLevels[Fight.PurchaseLevel].Price)) return false;
        Fight.PurchaseLevel++;
        return true;
    }

    private bool Reroll(int price)
    {
        RerollPrices.Add(price);
        if (!Fight.TryPayForReroll()) return false;
        ShowOffer(Fight.RollWarriors());
        return true;
    }

    public void Dispose()
    {
        Stage.Retire();
        _saveFolder.Dispose();
    }
}
