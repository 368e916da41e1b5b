/*
 * Connects the HUD's views to the presenters and services that react to them, holding no state of
 * its own. The fight's existing screens receive callbacks, while result, statistics and history
 * screens are created here when their prefab or service is present. The steps feed each other: the
 * result screens are an input to the fight record screens, whose statistics presenter is then
 * subscribed to the fight's events. Floating texts and the connection display stand apart from
 * that chain.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.FightHistoryList;
using Zarn.Runtime.Features.UI.FightStatisticsPanel;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// Builds the screens beside the flow controller and gives each its presenter's callbacks: the wiring of the HUD,
/// kept out of the facade that forwards the game's operations.
/// </summary>
internal static class HUDScreens
{
    public static void InitFightScreens(FightHUDUIView fight, HUDUIServiceSettings settings, IFightService fightService,
        IWarriorService warriorService, HUDPresenters presenters)
    {
        // Deconstruction goes by position, so these names must follow the parameter order of
        // HUDPresenters.
        var (offer, road, pause, settingsPresenter) = presenters;
        fight.SelectWarriorsUIView.Init(settings.SelectWarriorsUIViewSettings, warriorService.PurchaseLevels,
            offer.CreateCallbacks());
        // The chosen gate goes to the road, which also calls the same handler itself with -1 for a
        // PvP round. Reward amounts are asked of the fight service directly.
        fight.SelectGateUIView.Init(settings.SelectGateUIViewSettings, new SelectGateCallbacks
        {
            OnGateClicked = road.HandleGateSelected,
            CalculateRewardTokens = fightService.CalculateRewardTokens,
        });
        // Start of the chain from search to combat: a found opponent leads to the opponent screen
        // below, and closing that opens the current round.
        fight.SearchingForOpponentUIView.Init(settings.SearchingForOpponentUIViewSettings, new SearchingForOpponentCallbacks
        {
            OnFound = road.HandleOpponentFound,
            OnCancel = road.CancelOpponentSearch,
        });
        fight.OpponentFoundUIView.Init(settings.OpponentFoundUIViewSettings,
            new OpponentFoundCallbacks { OnClosed = road.HandleOpponentShown });
        // Shown for PvP rounds only; its closing brings the card holders back in front and rolls
        // the offer, which a PvE round does without this stop.
        fight.IntroducingTheEnemyUIView.Init(settings.IntroducingTheEnemyUIViewSettings,
            new IntroducingTheEnemyCallbacks { OnClosed = road.HandleEnemyIntroduced });
        // Needs no callbacks: the road only queues the player's own super-merged fighters on it.
        fight.SuperMergeUIView.Init();
        fight.MergeEvolutionUIView.Init(new MergeEvolutionCallbacks { OnWarriorModelChosen = offer.HandleMergeWarriorModelChosen });
        fight.PauseMenuUIView.Init(pause.CreatePauseMenuCallbacks());
        fight.LeaveFightUIView.Init(pause.CreateLeaveCallbacks());
        fight.SettingsUIView.Init(settingsPresenter.CreateCallbacks());
    }

    /// <summary>
    /// A prefab missing from the settings leaves its screen null, and the road then skips showing
    /// it.
    /// </summary>
    public static ResultScreens CreateResultScreens(HUDUIServiceSettings settings, MenusPresenter menus, FightRoadPresenter road,
        MainMenuUIView mainMenu)
    {
        var newHero = settings.NewHeroUIViewPrefab is { } hero ? NewHeroUIView.Create(hero) : null;
        menus.SetNewHeroScreen(newHero);
        // Closing a PvE result opens the current round through the same handler that the round
        // banner's timer ends in.
        var roundShown = new ResultScreenCallbacks { OnClosed = road.HandleOpponentShown };
        if (settings.PveVictoryUIViewPrefab is { } pveVictory) PveVictoryUIView.Create(pveVictory, roundShown);
        if (settings.PveDefeatUIViewPrefab is { } pveDefeat) PveDefeatUIView.Create(pveDefeat, roundShown);
        var openFightMenu = new ResultScreenCallbacks { OnClosed = mainMenu.OpenFightMenu };
        var victory = settings.PvpVictoryUIViewPrefab is { } pvpVictory ? PvpVictoryUIView.Create(pvpVictory, openFightMenu) : null;
        var defeat = settings.PvpDefeatUIViewPrefab is { } pvpDefeat ? PvpDefeatUIView.Create(pvpDefeat, openFightMenu) : null;
        // The road shows these two when a fight ends, so they must be handed over before the first
        // fight is finished.
        road.SetResultScreens(victory, defeat);
        return new ResultScreens(newHero, victory, defeat);
    }

    /// <summary>
    /// Statistics and history are independent: either service may be null, and its part of the
    /// returned record then stays null.
    /// </summary>
    public static FightRecordScreens CreateFightRecordScreens(FightStatistics? statistics, FightHistoryService? history,
        IWarriorService warriors, ResultScreens results, UserProfileMenuUIView profile)
    {
        StatisticsPresenter? presenter = null;
        FightStatisticsUIView? statisticsView = null;
        FightHistoryUIView? historyView = null;
        if (statistics is not null)
        {
            // The order matters: the presenter needs the view, and the view's Init needs the
            // callbacks the presenter creates.
            statisticsView = FightStatisticsUIView.DefaultTemplate.Instantiate();
            presenter = new StatisticsPresenter(statisticsView, statistics);
            statisticsView.Init(presenter.CreateCallbacks());
            // The result screens' stats buttons open the same panel, for whichever of the two
            // screens exists.
            if (results.PvpVictory is { } victory) victory.StatsButton.OnClick += presenter.OpenFight;
            if (results.PvpDefeat is { } defeat) defeat.StatsButton.OnClick += presenter.OpenFight;
        }
        if (history is not null)
        {
            historyView = FightHistoryUIView.DefaultTemplate.Instantiate();
            // Entries is a lambda so that the list is read from the service at each call rather
            // than fixed now. The icon is looked up among the player's warriors first, then among
            // the PvP enemies; a type found in neither gives null.
            historyView.Init(new FightHistoryCallbacks
            {
                Entries = () => history.Entries,
                IconOf = type => (warriors.YourWarriors.Find(w => w.Type == type) ?? warriors.PvpEnemyWarriors.Find(w => w.Type == type))?.Icon,
            });
            profile.HistoryButton.OnClick += historyView.Open;
        }
        return new FightRecordScreens(presenter, statisticsView, historyView);
    }

    /// <summary>The STATS button shows from a round's end through its offer and goes when the fight is left.</summary>
    public static void SubscribeStatistics(StatisticsPresenter? statistics, IFightService fight, PausePresenter pause,
        OfferPresenter offer)
    {
        // Call this after the FightRoadPresenter is constructed: its constructor assigns
        // OnOfferClosed with =, which would drop a handler added earlier. Called in that order,
        // the road opens the gates or the combat first and the button is hidden afterwards.
        if (statistics is null) return;
        pause.OnLeft += statistics.HideLauncher;
        fight.OnRoundStarted += statistics.HideLauncher;
        fight.OnRoundEnded += statistics.HandleRoundEnded;
        // The lambda discards the fight's result, because HideLauncher takes no argument.
        fight.OnFightEnded += _ => statistics.HideLauncher();
        // The gate choice's window fills the screen's width: the button goes with the offer.
        offer.OnOfferClosed += statistics.HideLauncher;
    }

    /// <summary>The pooled damage, dodge and heal texts under one parent of their own.</summary>
    public static GameObject CreateFloatingTexts(string parentName, HUDUIServiceSettings settings)
    {
        var parent = new GameObject(parentName);
        // These Init calls are static and must come before the first hit, dodge or heal: the road
        // later calls the static Create methods with just a screen point and an amount, so parent
        // and settings have to be known by then.
        DamageTakenTextUIView.Init(parent.Transform, settings.DamageTakenTextUIViewSettings);
        DodgedUIView.Init(parent.Transform, settings.DodgedUIViewSettings);
        HealEffectUIView.Init(parent.Transform, settings.HealEffectUIViewSettings);
        return parent;
    }

    /// <summary>Offline, the fight shows it and the no-connection screen comes up; back online, it goes.</summary>
    public static void ShowConnection(FightHUDUIView fight, NoInternetUIView? noInternet, bool hasInternet)
    {
        // The flag is inverted here: hasInternet false means SetOffline(true). Without a
        // no-connection screen, only the fight's own display changes.
        fight.SetOffline(!hasInternet);
        if (hasInternet) noInternet?.Hide();
        else noInternet?.Show();
    }
}
