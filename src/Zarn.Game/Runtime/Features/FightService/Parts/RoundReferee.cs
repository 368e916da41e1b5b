using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.SaveData.Runtime;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// The life of a fight's rounds: the pre-round phase and the gate, the formation and the start, the decision of
/// a round and its wrap-up with the token reward, respawn, surrender and the fight's end with its gold and diamonds.
/// </summary>
internal sealed class RoundReferee
{
    private const float RESPAWN_DELAY_AFTER_ROUND = 1f;

    private readonly IMapService _mapService;
    private readonly IProjectileService _projectileService;
    private readonly FightServiceSettings _settings;
    private readonly FightSides _sides;
    private readonly TokenPurse _purse;
    private readonly OfferRoller _offer;
    private readonly BoardEditor _board;
    private readonly CombatSimulation _combat;
    private readonly EnemyPools _pools;
    private readonly OpponentBuilder _opponents;
    private readonly FightEvents _events;
    private readonly FightHooks _hooks;
    private bool _isFightActive;
    private bool _previousRoundWasLost;
    private int _chosenGate;
    private ZarnTimer? _startFightTimer;

    // A round has been decided and its wrap-up is pending; a second decision in that window would pay twice.
    private bool _roundDecided;
    private bool _pendingWrapUpWasSurrendered;
    private int _decisionCount;

    public RoundReferee(IMapService mapService, IProjectileService projectileService, FightServiceSettings settings,
        FightSides sides, TokenPurse purse, OfferRoller offer, BoardEditor board, CombatSimulation combat,
        EnemyPools pools, OpponentBuilder opponents, FightEvents events, FightHooks hooks)
    {
        _mapService = mapService;
        _projectileService = projectileService;
        _settings = settings;
        _sides = sides;
        _purse = purse;
        _offer = offer;
        _board = board;
        _combat = combat;
        _pools = pools;
        _opponents = opponents;
        _events = events;
        _hooks = hooks;
        combat.OnFighterRemoved = () => CheckIfFightIsOver(false);
    }

    public int CurrentRound { get; private set; }

    public PvpRound CurrentPvpRound => FindPvpRound(CurrentRound + 1);

    public bool CurrentRoundIsPvp => CurrentPvpRound.Round != 0;

    public PvpRound NextPvpRound => FindPvpRound(CurrentRound + 2);

    public bool NextRoundIsPvp => NextPvpRound.Round != 0;

    /// <summary>True from the first round start of a fight until the fight ends.</summary>
    public bool IsFightActive => _isFightActive;

    /// <summary>The round has been decided and waits for its wrap-up.</summary>
    public bool IsRoundDecided => _roundDecided;

    /// <summary>The squads stand in formation, waiting for the round to start.</summary>
    public bool IsSettingUpFormation => _startFightTimer is not null;

    private PvpRound FindPvpRound(int roundNumber)
    {
        foreach (var pvpRound in _settings.PvpRounds)
        {
            if (pvpRound.Round == roundNumber) return pvpRound;
        }
        return default;
    }

    /// <summary>Starts the simulation at once with both sides as they stand, skipping the formation and the start delay.</summary>
    public void StartSimulation()
    {
        _combat.GatherParticipants();
        _isFightActive = true;
        _combat.ShouldFight = true;
    }

    public void HandleFightStarted()
    {
        _purse.Set(_settings.StartingTokens);
        HandlePreRoundPhaseStarted();
    }

    private void HandlePreRoundPhaseStarted()
    {
        _mapService.UpdateMap(NextRoundIsPvp, _hooks.GetArenaLevel() - 1);
        _board.CanChangeFormation = true;
        _offer.StartRound();
        _events.OnPreRoundPhaseStarted?.Invoke();
    }

    /// <summary>The player has finished buying: fills the gates of a PvE round.</summary>
    public void HandleWarriorsChosen()
    {
        _events.OnWarriorsChosen?.Invoke();
        if (CurrentRoundIsPvp) return;

        var factor = _previousRoundWasLost ? _hooks.GetRoundAfterDefeatPowerMultiplier() : 1f;
        _pools.FillGates(CurrentRound, factor);
    }

    public void HandleGateSelected(int gate)
    {
        // A gate opens a round only from the pre-round phase: a late choice after a quit or the fight's end would
        // start a round with no squad under a fight that is over.
        if (_startFightTimer is not null || !_board.CanChangeFormation) return;

        _chosenGate = gate;
        _sides.Defenders = gate < 0 ? new List<Fighter>(_opponents.OpponentFighters) : _pools.FightersBehindGates[gate];
        InitFight(FightFormation.NONE, FightFormation.MELEE_FORWARD, _settings.FormationSetupDuration);
    }

    private void InitFight(FightFormation attackersFormation, FightFormation defendersFormation, float formationSetupDuration)
    {
        foreach (var attacker in _sides.Attackers) attacker.InitForFight();
        BoardEditor.SetupFighterPositions(_sides.Attackers, _mapService.VisibleAttackerCells, attackersFormation);
        foreach (var defender in _sides.Defenders) defender.InitForFight();
        BoardEditor.SetupFighterPositions(_sides.Defenders, _mapService.VisibleDefenderCells, defendersFormation);

        _startFightTimer = ZarnCoroutineRunner.Run(this, formationSetupDuration, null, () =>
        {
            StartFight();
            _startFightTimer = null;
        });
    }

    private void StartFight()
    {
        _board.HandleCellClickedUp(null);
        _board.CanChangeFormation = false;
        _isFightActive = true;

        _combat.GatherParticipants();

        _events.OnRoundStarted?.Invoke();

        var decisionsBefore = _decisionCount;
        ZarnCoroutineRunner.Run(this, _settings.FightStartDelay, null, () =>
        {
            // A surrender during the start delay has decided the round already.
            if (_decisionCount != decisionsBefore) return;
            _combat.ShouldFight = true;
            CheckIfFightIsOver(false);
        });
    }

    private void CheckIfFightIsOver(bool wasSurrendered)
    {
        if (!_isFightActive && _startFightTimer is null) return;
        if (_sides.Attackers.Count > 0 && _sides.Defenders.Count > 0) return;

        if (_roundDecided)
        {
            // Surrendering while the decided round winds down still ends the fight as a surrender.
            _pendingWrapUpWasSurrendered |= wasSurrendered;
            return;
        }

        // A surrender is a defeat, between rounds too, where the enemy side stands empty.
        var result = wasSurrendered || _sides.Defenders.Count > 0 ? FightResult.DEFEAT : FightResult.VICTORY;
        var decidedRound = CurrentRound;
        _previousRoundWasLost = result == FightResult.DEFEAT;
        _combat.ShouldFight = false;
        _roundDecided = true;
        _decisionCount++;
        _pendingWrapUpWasSurrendered = wasSurrendered;
        _projectileService.DestroyAllProjectiles();
        foreach (var fighter in _combat.Fighters) fighter.View?.SetCelebrationAnimation(true);

        ZarnCoroutineRunner.Run(this, _settings.FightEndDelay, null, () =>
        {
            _roundDecided = false;
            // A quit while an earlier round winds down gives the fight up: that round's victory does not end it.
            var surrendered = _pendingWrapUpWasSurrendered;
            WrapUpRound(surrendered && decidedRound < _settings.NumberOfRounds ? FightResult.DEFEAT : result, surrendered);
        });
    }

    private void WrapUpRound(FightResult result, bool wasSurrendered)
    {
        foreach (var defender in _sides.Defenders)
        {
            defender.HandleFightEnded();
            // The pool sends this fighter back in a later round, where a celebration still on would keep its
            // body out of the attack state and it would never strike.
            defender.View?.SetCelebrationAnimation(false);
            defender.View?.SetActive(false);
        }
        _sides.Defenders.Clear();
        _combat.ClearParticipants();

        if (CurrentRound < _settings.NumberOfRounds)
        {
            var dead = _combat.DeadAttackerList;
            _sides.Attackers.AddRange(dead);
            dead.Clear();

            ZarnCoroutineRunner.Run(this, RESPAWN_DELAY_AFTER_ROUND, null, RespawnAttackers);

            var reward = CalculateRewardTokens(result, _chosenGate);
            _purse.Set(_purse.Tokens + reward.Total);
            _events.OnRoundEnded?.Invoke(new FightRoundEndedParams(CurrentRound, reward, result));
            HandlePreRoundPhaseStarted();
            CurrentRound += 1;
            return;
        }

        _offer.PurchaseLevel = 0;
        CurrentRound = 0;
        RemoveTheSquad();

        var level = _hooks.GetArenaLevel();
        var victory = result == FightResult.VICTORY;
        var gold = level * (victory ? _settings.GoldVictoryBase : _settings.GoldDefeatBase);
        var diamonds = level * (victory ? _settings.DiamondVictoryBase : _settings.DiamondDefeatBase);
        // The listeners' writes (trophies, ladder, rewards) land together when they are done, rewards first.
        using (SaveBatch.Begin()) _events.OnFightEnded?.Invoke(new FightEndedParams(result, gold, diamonds, wasSurrendered));

        _isFightActive = false;
        _offer.ResetRollWarriorsList();
    }

    private void RespawnAttackers()
    {
        foreach (var attacker in _sides.Attackers)
        {
            attacker.HandleFightEnded();
            attacker.InitForIdle(false);
            attacker.AddHealth(null, float.PositiveInfinity, false);
            if (attacker.DefaultCell is not null) _events.OnFighterRespawn?.Invoke(attacker.DefaultCell.Position);
            attacker.View?.SetActive(false);
        }

        ZarnCoroutineRunner.Run(this, _settings.RespawnDelay, null, () =>
        {
            foreach (var attacker in _sides.Attackers) attacker.View?.SetActive(true);
            BoardEditor.SetupFighterPositions(_sides.Attackers, _mapService.AttackerCells, FightFormation.NONE);
        });
    }

    /// <summary>The round's tokens: the round's allowance, the victory's reward (the gate's, or the PvP round's) and the interest on the tokens held.</summary>
    public RewardTokens CalculateRewardTokens(FightResult fightResult, int gateIndex)
    {
        var round = _settings.TokensPerRound;
        var result = 0;
        if (fightResult == FightResult.VICTORY)
        {
            var pvpRound = CurrentPvpRound;
            result = pvpRound.Round != 0 ? pvpRound.TokenReward : _settings.PveRounds[CurrentRound].TokenRewards[gateIndex];
        }
        var interest = _settings.InterestThreshold == 0 ? 0 : _purse.Tokens / _settings.InterestThreshold;
        return new RewardTokens(round, result, interest);
    }

    public void QuitFight()
    {
        _board.HandleCellClickedUp(null);

        var dead = _combat.DeadAttackerList;
        foreach (var attacker in _sides.Attackers)
        {
            TakeOffTheBoard(attacker);
            dead.Add(attacker);
        }
        _sides.Attackers.Clear();

        CurrentRound = _settings.NumberOfRounds;
        CheckIfFightIsOver(true);

        if (_startFightTimer is not null)
        {
            _startFightTimer.Stop(this);
            _startFightTimer = null;
        }

        _board.CanChangeFormation = false;

        // Before the first round nothing is decided and no wrap-up will come; the fight is left as a finished
        // one would be, or the next fight would start at its last round with this fight's roll list.
        if (!_roundDecided)
        {
            _offer.PurchaseLevel = 0;
            CurrentRound = 0;
            RemoveTheSquad();
            _offer.ResetRollWarriorsList();
        }
    }

    private void RemoveTheSquad()
    {
        var dead = _combat.DeadAttackerList;
        foreach (var attacker in _sides.Attackers) TakeOffTheBoard(attacker);
        foreach (var deadAttacker in dead) TakeOffTheBoard(deadAttacker);
        _sides.Attackers.Clear();
        dead.Clear();
    }

    // Destroys a player's fighter; a step it had reserved in the round is released too, or the cell would
    // stay claimed by a fighter that no longer exists, a wall and a false target in every later round.
    private static void TakeOffTheBoard(Fighter fighter)
    {
        fighter.TargetCell = null;
        fighter.Destroy();
    }
}
