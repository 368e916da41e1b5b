using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The road of one fight: search, rounds, combat feedback and the result, back to the main menu.
public sealed partial class HUDUIService
{
    public const string CHOOSE_HEROES = "CHOOSE HEROES";
    public const string NEW_ROUND = "NEW ROUND";
    public const string VICTORY_TITLE = "<color=#41D967>VICTORY";
    public const string DEFEAT_TITLE = "<color=#DC4456>DEFEAT";
    public const float ROUND_BANNER_DURATION = 1f;
    public const string FIGHT_SEED_LOG = "Fight started with seed ";

    private readonly List<Warrior> _newHeroWarriors = [];
    private bool _fightInProgress;
    private ZarnTimer? _roundBannerTimer;
    private Action? _openNextRound;

    /// <summary>The fight button: the search opens and the fight enters its pre-round phase.</summary>
    private void HandleFightSetupStarted()
    {
        // A fight starts only with no other fight's end still to come.
        _fightInProgress = false;
        // Seeded first: the search draws its duration from the generator.
        SeedFight();
        _hudUIView.SearchingForOpponentUIView?.Show();
        _fightService.HandleFightStarted();
    }

    /// <summary>
    /// Seeds the engine's random generator for the fight about to start and logs the seed, so that a fight can be
    /// played again exactly: the same seed and the same clicks give the same fight.
    /// </summary>
    private void SeedFight()
    {
        var seed = NextFightSeed ?? Environment.TickCount;
        NextFightSeed = null;
        GameRandom.InitState(seed);
        Log.Info(FIGHT_SEED_LOG + seed.ToString(CultureInfo.InvariantCulture));
    }

    private void SetFightButtonInteractable(bool interactable)
    {
        if (_hudUIView.FightButton is { } button) button.Interactable = interactable;
    }

    private void CancelOpponentSearch() => _hudUIView.OpenFightMenu();

    /// <summary>The search time ran out: a new opponent is drawn and shown against the player.</summary>
    private void HandleOpponentFound()
    {
        _userService.GenerateNewOpponent();
        if (_userService.Opponent is not { } opponent || _userService.User is not { } user) return;
        _hudUIView.HandleOpponentFound(opponent, user);
        _hudUIView.OpponentFoundUIView?.Show(opponent, user, _warriorService.DeckPower);
    }

    /// <summary>Opens the current round: its offer for a PvE round, the enemy's introduction first for a PvP round.</summary>
    private void HandleOpponentShown()
    {
        var round = _fightService.CurrentRound;
        if (_arenaService.CurrentArena is { } arena)
        {
            _hudUIView.HandleRoundStarted(_fightService.CurrentRoundIsPvp, round + 1, _fightService.NumberOfRounds + 1, arena);
        }
        if (!_fightService.CurrentRoundIsPvp)
        {
            GetRandomWarriors();
            ShowChooseHeroesStep();
            return;
        }
        _hudUIView.SetFightActive(false);
        _fightService.GeneratePvpOpponentFighters();
        if (_userService.Opponent is { } opponent && _userService.User is { } user)
        {
            _hudUIView.IntroducingTheEnemyUIView?.Show(opponent, user, _fightService.OpponentFighters,
                _fightService.Attackers, (round + 1) / 3);
        }
        SetCardHoldersSortingOrder(-1);
    }

    private void HandleEnemyIntroduced()
    {
        SetCardHoldersSortingOrder(1);
        _hudUIView.SetFightActive(true);
        GetRandomWarriors();
        ShowChooseHeroesStep();
    }

    private void ShowChooseHeroesStep()
    {
        _hudUIView.ShowNextStep(CHOOSE_HEROES, default);
        OnChooseHeroesShown?.Invoke(_fightService.CurrentRound + 1);
    }

    /// <summary>A gate is chosen (-1: the PvP opponent): the round's squads face each other with full health bars.</summary>
    private void HandleGateSelected(int gate)
    {
        // From the gate on, a quit decides the round, and the fight ends a moment later.
        _fightInProgress = true;
        _fightService.HandleGateSelected(gate);
        UpdateOpponentPower();
        _hudUIView.HandleGateSelected();
        var user = Sum(_fightService.Attackers, static f => f.MaxHealth);
        var opponent = Sum(_fightService.Defenders, static f => f.MaxHealth);
        _hudUIView.UpdateMaxHealths(user, opponent);
        _hudUIView.UpdateHealths(user, opponent);
    }

    private void UpdateUserPower() => _hudUIView.UpdateUserPower(Sum(_fightService.Attackers, static f => f.Power));

    private void UpdateOpponentPower() => _hudUIView.UpdateOpponentPower(Sum(_fightService.Defenders, static f => f.Power));

    private void HandleQuitFightButtonClicked()
    {
        // A quit during the round banner must not open the next round over the main menu.
        _roundBannerTimer?.Stop(this);
        _roundBannerTimer = null;
        _sellWarriorsTimer?.Stop(this);
        _sellWarriorsTimer = null;
        _hudUIView.CloseFightScreens();
        // Once a gate is chosen the fight ends a moment later, as surrendered; until it has, a new fight cannot
        // start, or the old one's end would land in the middle of it.
        if (_fightInProgress) SetFightButtonInteractable(false);
        _fightService.QuitFight();
        _hudUIView.OpenFightMenu();
    }

    private void HandleTokensChanged(int tokens) => _hudUIView.HandleTokensChanged(tokens);

    private void HandleRoundStarted()
    {
        _fightInProgress = true;
        _hudUIView.SetTrashCanActive(false);
        _hudUIView.ShowNextStep(NEW_ROUND, default);
    }

    private void HandleSuperMerged(Fighter fighter)
    {
        if (fighter.IsYours) _hudUIView.SuperMergeUIView?.AddToQueue(fighter);
    }

    private void HandleDamageTaken(Fighter target, Fighter? source, float amount)
    {
        DamageTakenTextUIView.Create(ScreenPointOf(target), amount);
        UpdateHealthBars();
    }

    private void HandleDodged(Fighter target, Fighter? source) => DodgedUIView.Create(ScreenPointOf(target));

    private void HandleHealed(Fighter target, Fighter? source, float amount)
    {
        HealEffectUIView.Create(ScreenPointOf(target), amount);
        UpdateHealthBars();
    }

    // Where a fighter's floating text starts: one unit above it, on the screen.
    private Vector3 ScreenPointOf(Fighter fighter) => _mainCamera.WorldToScreenPoint(fighter.Position + Vector3.UnitY);

    private void UpdateHealthBars() =>
        _hudUIView.UpdateHealths(Sum(_fightService.Attackers, static f => f.Health), Sum(_fightService.Defenders, static f => f.Health));

    private void HandleRoundEnded(FightRoundEndedParams fightRoundEndedParams)
    {
        _hudUIView.HandleRoundEnded(fightRoundEndedParams);
        var title = fightRoundEndedParams.Result == FightResult.VICTORY ? VICTORY_TITLE : DEFEAT_TITLE;
        _hudUIView.ShowNextStep(title, fightRoundEndedParams.RewardTokens);
        _hudUIView.CoinUIView?.Show();
        _roundBannerTimer?.Stop(this);
        _openNextRound ??= OpenNextRound;
        _roundBannerTimer = ZarnCoroutineRunner.Run(this, ROUND_BANNER_DURATION, null, _openNextRound);
    }

    private void OpenNextRound()
    {
        _roundBannerTimer = null;
        HandleOpponentShown();
    }

    /// <summary>The fight is over (the arena has booked it): rewards are paid, then the result screen shows the trophies.</summary>
    private void HandleFightEnded(FightEndedParams fightEndedParams)
    {
        _fightInProgress = false;
        SetFightButtonInteractable(true);
        _currencyService.AddGold(fightEndedParams.GoldReward);
        _currencyService.AddDiamonds(fightEndedParams.DiamondsReward);
        if (fightEndedParams.Result == FightResult.VICTORY)
        {
            _pvpVictoryUIView?.Show(fightEndedParams.GoldReward, fightEndedParams.DiamondsReward, _arenaService.TrophiesPerVictory);
        }
        else
        {
            _pvpDefeatUIView?.Show(fightEndedParams.GoldReward, fightEndedParams.DiamondsReward, _arenaService.TrophiesPerDefeat);
        }
    }

    private void ShowNewHeroes(Warrior?[] warriors)
    {
        _newHeroWarriors.Clear();
        foreach (var warrior in warriors)
        {
            if (warrior is not null) _newHeroWarriors.Add(warrior);
        }
        if (_newHeroWarriors.Count > 0) _newHeroUIView?.Show(_newHeroWarriors);
    }

    // Static lambdas are cached by the compiler: a sum per hit allocates nothing.
    private static float Sum(List<Fighter> fighters, Func<Fighter, float> value)
    {
        var sum = 0f;
        foreach (var fighter in fighters) sum += value(fighter);
        return sum;
    }
}
