using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The road of one fight: the search, the opponent, each round's opening, the gates, the combat's feedback, the round
/// banner, the result and a quit, back to the main menu. It owns whether a fight's end is still to come and the
/// banner's timer; the offer is the <see cref="OfferPresenter"/>'s.
/// </summary>
public sealed class FightRoadPresenter
{
    public const string CHOOSE_HEROES = "CHOOSE HEROES";
    public const string NEW_ROUND = "NEW ROUND";
    public const string VICTORY_TITLE = "<color=#41D967>VICTORY";
    public const string DEFEAT_TITLE = "<color=#DC4456>DEFEAT";
    public const float ROUND_BANNER_DURATION = 1f;
    public const string FIGHT_SEED_LOG = "Fight started with seed ";

    private readonly HUDUIView _hud;
    private readonly OfferPresenter _offer;
    private readonly FightRoadServices _services;
    private readonly Camera _mainCamera;
    private readonly Action _openNextRound;
    private bool _fightInProgress;
    private ZarnTimer? _roundBannerTimer;
    private PvpVictoryUIView? _pvpVictoryUIView;
    private PvpDefeatUIView? _pvpDefeatUIView;

    public FightRoadPresenter(HUDUIView hud, OfferPresenter offer, FightRoadServices services, Camera mainCamera)
    {
        _hud = hud;
        _offer = offer;
        _services = services;
        _mainCamera = mainCamera;
        _openNextRound = OpenNextRound;
        _offer.OnOfferClosed = HandleOfferClosed;
    }

    public Action<int>? OnChooseHeroesShown { get; set; }

    /// <summary>The seed of the next fight's random generator; none draws one. Either way the fight's log line gives it.</summary>
    public int? NextFightSeed { get; set; }

    /// <summary>True from the gate on until the fight's end is booked: a quit then still ends the fight.</summary>
    public bool FightInProgress => _fightInProgress;

    private FightHUDUIView Fight => _hud.FightHud;

    private IFightService FightService => _services.Fight;

    /// <summary>The result screens that close back onto the fight menu.</summary>
    public void SetResultScreens(PvpVictoryUIView? victory, PvpDefeatUIView? defeat)
    {
        _pvpVictoryUIView = victory;
        _pvpDefeatUIView = defeat;
    }

    /// <summary>The fight button: the search opens and the fight enters its pre-round phase.</summary>
    public void HandleFightSetupStarted()
    {
        // A fight starts only with no other fight's end still to come.
        _fightInProgress = false;
        // Seeded first: the search draws its duration from the generator.
        SeedFight();
        Fight.SearchingForOpponentUIView.Show();
        FightService.HandleFightStarted();
    }

    /// <summary>
    /// Seeds the engine's random generator for the fight about to start and logs the seed, so that a fight can be
    /// played again exactly: the same seed and the same clicks give the same fight.
    /// </summary>
    public void SeedFight()
    {
        var seed = NextFightSeed ?? Environment.TickCount;
        NextFightSeed = null;
        GameRandom.InitState(seed);
        Log.Info(FIGHT_SEED_LOG + seed.ToString(CultureInfo.InvariantCulture));
    }

    public void CancelOpponentSearch() => _hud.MainMenu.OpenFightMenu();

    /// <summary>The search time ran out: a new opponent is drawn and shown against the player.</summary>
    public void HandleOpponentFound()
    {
        _services.User.GenerateNewOpponent();
        if (_services.User.Opponent is not { } opponent || _services.User.User is not { } user) return;
        Fight.HandleOpponentFound(opponent, user);
        Fight.OpponentFoundUIView.Show(opponent, user, _services.Warrior.DeckPower);
    }

    /// <summary>Opens the current round: its offer for a PvE round, the enemy's introduction first for a PvP round.</summary>
    public void HandleOpponentShown()
    {
        var round = FightService.CurrentRound;
        if (_services.Arena.CurrentArena is { } arena)
        {
            Fight.HandleRoundStarted(FightService.CurrentRoundIsPvp, round + 1, FightService.NumberOfRounds + 1, arena);
        }
        if (!FightService.CurrentRoundIsPvp)
        {
            _offer.RollWarriors();
            ShowChooseHeroesStep();
            return;
        }
        Fight.SetFightActive(false);
        FightService.GeneratePvpOpponentFighters();
        if (_services.User.Opponent is { } opponent && _services.User.User is { } user)
        {
            Fight.IntroducingTheEnemyUIView.Show(opponent, user, FightService.OpponentFighters, FightService.Attackers,
                (round + 1) / 3);
        }
        _offer.SetCardHoldersSortingOrder(-1);
    }

    public void HandleEnemyIntroduced()
    {
        _offer.SetCardHoldersSortingOrder(1);
        Fight.SetFightActive(true);
        _offer.RollWarriors();
        ShowChooseHeroesStep();
    }

    /// <summary>A gate is chosen (-1: the PvP opponent): the round's squads face each other with full health bars.</summary>
    public void HandleGateSelected(int gate)
    {
        // From the gate on, a quit decides the round, and the fight ends a moment later.
        _fightInProgress = true;
        FightService.HandleGateSelected(gate);
        Fight.UpdateOpponentPower(FighterSums.Power(FightService.Defenders));
        Fight.HandleGateSelected();
        var user = FighterSums.MaxHealth(FightService.Attackers);
        var opponent = FighterSums.MaxHealth(FightService.Defenders);
        Fight.UpdateMaxHealths(user, opponent);
        Fight.UpdateHealths(user, opponent);
    }

    public void HandleQuitFightButtonClicked()
    {
        // A quit during the round banner must not open the next round over the main menu.
        _roundBannerTimer?.Stop(this);
        _roundBannerTimer = null;
        _offer.StopSellHold();
        Fight.CloseFightScreens();
        // Once a gate is chosen the fight ends a moment later, as surrendered; until it has, a new fight cannot
        // start, or the old one's end would land in the middle of it.
        if (_fightInProgress) _hud.MainMenu.FightButton.Interactable = false;
        FightService.QuitFight();
        _hud.MainMenu.OpenFightMenu();
    }

    public void HandleTokensChanged(int tokens) => Fight.HandleTokensChanged(tokens);

    public void HandleRoundStarted()
    {
        _fightInProgress = true;
        Fight.SetTrashCanActive(false);
        // The combat is under way: the banner must not hide the fighters.
        Fight.ShowNextStep(NEW_ROUND, default, clearOfBoard: true);
    }

    public void HandleSuperMerged(Fighter fighter)
    {
        if (fighter.IsYours) Fight.SuperMergeUIView.AddToQueue(fighter);
    }

    public void HandleDamageTaken(Fighter target, Fighter? source, float amount)
    {
        DamageTakenTextUIView.Create(ScreenPointOf(target), amount);
        UpdateHealthBars();
    }

    public void HandleDodged(Fighter target, Fighter? source) => DodgedUIView.Create(ScreenPointOf(target));

    public void HandleHealed(Fighter target, Fighter? source, float amount)
    {
        HealEffectUIView.Create(ScreenPointOf(target), amount);
        UpdateHealthBars();
    }

    public void HandleRoundEnded(FightRoundEndedParams fightRoundEndedParams)
    {
        Fight.HandleRoundEnded(fightRoundEndedParams);
        var title = fightRoundEndedParams.Result == FightResult.VICTORY ? VICTORY_TITLE : DEFEAT_TITLE;
        Fight.ShowNextStep(title, fightRoundEndedParams.RewardTokens);
        Fight.CoinUIView.Show();
        _roundBannerTimer?.Stop(this);
        _roundBannerTimer = ZarnCoroutineRunner.Run(this, ROUND_BANNER_DURATION, null, _openNextRound);
    }

    /// <summary>The fight is over (the arena has booked it): rewards are paid, then the result screen shows the trophies.</summary>
    public void HandleFightEnded(FightEndedParams fightEndedParams)
    {
        _fightInProgress = false;
        _hud.MainMenu.FightButton.Interactable = true;
        _services.Currency.AddGold(fightEndedParams.GoldReward);
        _services.Currency.AddDiamonds(fightEndedParams.DiamondsReward);
        if (fightEndedParams.Result == FightResult.VICTORY)
        {
            _pvpVictoryUIView?.Show(fightEndedParams.GoldReward, fightEndedParams.DiamondsReward, _services.Arena.TrophiesPerVictory);
        }
        else
        {
            _pvpDefeatUIView?.Show(fightEndedParams.GoldReward, fightEndedParams.DiamondsReward, _services.Arena.TrophiesPerDefeat);
        }
    }

    // The offer closed: a PvE round goes to its gates, a PvP round straight to combat.
    private void HandleOfferClosed()
    {
        if (FightService.CurrentRoundIsPvp)
        {
            FightService.GeneratePvpOpponentFighters();
            HandleGateSelected(-1);
            return;
        }
        Fight.SelectGateUIView.Show(FightService.GateDifficultyPercentages, FightService.FightersBehindGates,
            FightService.CurrentRound + 1);
    }

    private void ShowChooseHeroesStep()
    {
        Fight.ShowNextStep(CHOOSE_HEROES, default);
        OnChooseHeroesShown?.Invoke(FightService.CurrentRound + 1);
    }

    private void OpenNextRound()
    {
        _roundBannerTimer = null;
        HandleOpponentShown();
    }

    // Where a fighter's floating text starts: one unit above it, on the screen.
    private Vector3 ScreenPointOf(Fighter fighter) => _mainCamera.WorldToScreenPoint(fighter.Position + Vector3.UnitY);

    private void UpdateHealthBars() =>
        Fight.UpdateHealths(FighterSums.Health(FightService.Attackers), FighterSums.Health(FightService.Defenders));
}
