using BenchmarkDotNet.Attributes;
using Zarn.Content.Art;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.Bench;

/// <summary>
/// The round's offer screen open on four cards, two of them forecasting a merge: one frame of it (countdown,
/// pulses, breathing cards) and the refresh of the cards that follows a purchase.
/// </summary>
[MemoryDiagnoser]
public class OfferScreenBenchmarks
{
    // Three swordsmen on offer and none on the board complete a merge; the knight does not.
    private readonly MergeForecast[] _forecasts = [new(0, 0, true, false), new(0, 0, true, false), new(0, 0, true, false), default];
    private HeadlessHost _host = null!;
    private SelectWarriorsUIView _view = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        _host = new HeadlessHost(width: 540, height: 960);
        FrameDriver.Create();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        Ui.EventSystem();
        _view = SelectWarriorsUIView.DefaultTemplate.Instantiate(Ui.Canvas("Canvas"));
        var arena = new Arena(new ArenaModel { Id = 1, Name = "Bench" }, null);
        _view.Init(new SelectWarriorsUIViewSettings { Duration = 1e9f }, WarriorContent.PurchaseLevels, new SelectWarriorsCallbacks
        {
            OnWarriorClicked = (_, _) => { },
            UpgradePurchaseLevel = () => false,
            Reroll = _ => false,
            OnHide = () => { },
            GetTokens = () => 3,
            GetCurrentArena = () => arena,
        });
        var swordsman = new Warrior(WarriorCatalogue.Swordsman, 1, true, null, true);
        var knight = new Warrior(WarriorCatalogue.Knight, 1, true, null, true);
        _view.Show([swordsman, swordsman, swordsman, knight], _forecasts, 2, 0);
        _host.RunFrames(120);
    }

    [Benchmark]
    public void FrameOfTheOpenOffer() => _host.Step();

    [Benchmark]
    public void RefreshOfTheCardsAfterAPurchase()
    {
        _view.Show(null, _forecasts, 2, 0);
        _host.Step();
    }
}
