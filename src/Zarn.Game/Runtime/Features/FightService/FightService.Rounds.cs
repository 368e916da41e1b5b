using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.SaveData.Runtime;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.FightFeature;

// The life of a round, from the pre-round phase and the gate to the wrap-up, its rewards, surrender and respawn.
public sealed partial class FightService
{
    private const float RESPAWN_DELAY_AFTER_ROUND = 1f;

    /// <summary>True from the first round start of a fight until the fight ends.</summary>
    internal bool IsFightActive => _isFightActive;

    /// <summary>The simulation runs.</summary>
    internal bool ShouldFight => _shouldFight;

    /// <summary>The player may drag fighters.</summary>
    internal bool CanChangeFormation => _canChangeFormation;

    /// <summary>The round has been decided and waits for its wrap-up.</summary>
    internal bool IsRoundDecided => _roundDecided;

    /// <summary>The squads stand in formation, waiting for the round to start.</summary>
    internal bool IsSettingUpFormation => _startFightTimer is not null;

    public bool TrySpendTokens(int amount)
    {
        if (Tokens < amount) return false;
        SetTokens(Tokens - amount);
        return true;
    }

    public void HandleFightStarted()
    {
        SetTokens(_settings.StartingTokens);
        HandlePreRoundPhaseStarted();
    }

    private void HandlePreRoundPhaseStarted()
    {
        _mapService.UpdateMap(NextRoundIsPvp, GetArenaLevel() - 1);
        _canChangeFormation = true;
        OnPreRoundPhaseStarted?.Invoke();
    }

    public void HandleGateSelected(int gate)
    {
        // A gate opens a round only from the pre-round phase: a late choice after a quit or the fight's end would
        // start a round with no squad under a fight that is over.
        if (_startFightTimer is not null || !_canChangeFormation) return;

        _chosenGate = gate;
        Defenders = gate < 0 ? new List<Fighter>(OpponentFighters) : FightersBehindGates[gate];
        InitFight(FightFormation.NONE, FightFormation.MELEE_FORWARD, _settings.FormationSetupDuration);
    }

    private void InitFight(FightFormation attackersFormation, FightFormation defendersFormation, float formationSetupDuration)
    {
        foreach (var attacker in Attackers) attacker.InitForFight();
        SetupFighterPositions(Attackers, _mapService.VisibleAttackerCells, attackersFormation);
        foreach (var defender in Defenders) defender.InitForFight();
        SetupFighterPositions(Defenders, _mapService.VisibleDefenderCells, defendersFormation);

        _startFightTimer = ZarnCoroutineRunner.Run(this, formationSetupDuration, null, () =>
        {
            StartFight();
            _startFightTimer = null;
        });
    }

    private void StartFight()
    {
        HandleCellClickedUp(null);
        _canChangeFormation = false;
        _isFightActive = true;

        _fighters.Clear();
        foreach (var attacker in Attackers)
        {
            if (!attacker.IsDestroyed) _fighters.Add(attacker);
        }
        foreach (var defender in Defenders)
        {
            if (!defender.IsDestroyed) _fighters.Add(defender);
        }
        foreach (var fighter in _fighters) fighter.HandleFightStarted();

        OnRoundStarted?.Invoke();

        var decisionsBefore = _decisionCount;
        ZarnCoroutineRunner.Run(this, _settings.FightStartDelay, null, () =>
        {
            // A surrender during the start delay has decided the round already.
            if (_decisionCount != decisionsBefore) return;
            _shouldFight = true;
            CheckIfFightIsOver(false);
        });
    }

    private void CheckIfFightIsOver(bool wasSurrendered)
    {
        if (!_isFightActive && _startFightTimer is null) return;
        if (Attackers.Count > 0 && Defenders.Count > 0) return;

        if (_roundDecided)
        {
            // Surrendering while the decided round winds down still ends the fight as a surrender.
            _pendingWrapUpWasSurrendered |= wasSurrendered;
            return;
        }

        // A surrender is a defeat, between rounds too, where the enemy side stands empty.
        var result = wasSurrendered || Defenders.Count > 0 ? FightResult.DEFEAT : FightResult.VICTORY;
        var decidedRound = CurrentRound;
        _previousRoundWasLost = result == FightResult.DEFEAT;
        _shouldFight = false;
        _roundDecided = true;
        _decisionCount++;
        _pendingWrapUpWasSurrendered = wasSurrendered;
        _projectileService.DestroyAllProjectiles();
        foreach (var fighter in _fighters) fighter.View?.SetCelebrationAnimation(true);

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
        foreach (var defender in Defenders)
        {
            defender.HandleFightEnded();
            // The pool sends this fighter back in a later round, where a celebration still on would keep its
            // body out of the attack state and it would never strike.
            defender.View?.SetCelebrationAnimation(false);
            defender.View?.SetActive(false);
        }
        Defenders.Clear();
        _fighters.Clear();

        if (CurrentRound < _settings.NumberOfRounds)
        {
            Attackers.AddRange(_deadAttackers);
            _deadAttackers.Clear();

            ZarnCoroutineRunner.Run(this, RESPAWN_DELAY_AFTER_ROUND, null, RespawnAttackers);

            var reward = CalculateRewardTokens(result, _chosenGate);
            SetTokens(Tokens + reward.Total);
            OnRoundEnded?.Invoke(new FightRoundEndedParams(CurrentRound, reward, result));
            HandlePreRoundPhaseStarted();
            CurrentRound += 1;
            return;
        }

        PurchaseLevel = 0;
        CurrentRound = 0;
        RemoveTheSquad();

        var level = GetArenaLevel();
        var victory = result == FightResult.VICTORY;
        var gold = level * (victory ? _settings.GoldVictoryBase : _settings.GoldDefeatBase);
        var diamonds = level * (victory ? _settings.DiamondVictoryBase : _settings.DiamondDefeatBase);
        // The listeners' writes (trophies, ladder, rewards) land together when they are done, rewards first.
        using (SaveBatch.Begin()) OnFightEnded?.Invoke(new FightEndedParams(result, gold, diamonds, wasSurrendered));

        _isFightActive = false;
        ResetRollWarriorsList();
    }

    private void RespawnAttackers()
    {
        foreach (var attacker in Attackers)
        {
            attacker.HandleFightEnded();
            attacker.InitForIdle(false);
            attacker.AddHealth(null, float.PositiveInfinity, false);
            if (attacker.DefaultCell is not null) OnFighterRespawn?.Invoke(attacker.DefaultCell.Position);
            attacker.View?.SetActive(false);
        }

        ZarnCoroutineRunner.Run(this, _settings.RespawnDelay, null, () =>
        {
            foreach (var attacker in Attackers) attacker.View?.SetActive(true);
            SetupFighterPositions(Attackers, _mapService.AttackerCells, FightFormation.NONE);
        });
    }

    public RewardTokens CalculateRewardTokens(FightResult fightResult, int gateIndex)
    {
        var round = _settings.TokensPerRound;
        var result = 0;
        if (fightResult == FightResult.VICTORY)
        {
            var pvpRound = CurrentPvpRound;
            result = pvpRound.Round != 0 ? pvpRound.TokenReward : _settings.PveRounds[CurrentRound].TokenRewards[gateIndex];
        }
        var interest = _settings.InterestThreshold == 0 ? 0 : Tokens / _settings.InterestThreshold;
        return new RewardTokens(round, result, interest);
    }

    public void QuitFight()
    {
        HandleCellClickedUp(null);

        foreach (var attacker in Attackers)
        {
            TakeOffTheBoard(attacker);
            _deadAttackers.Add(attacker);
        }
        Attackers.Clear();

        CurrentRound = _settings.NumberOfRounds;
        CheckIfFightIsOver(true);

        if (_startFightTimer is not null)
        {
            _startFightTimer.Stop(this);
            _startFightTimer = null;
        }

        _canChangeFormation = false;

        // Before the first round nothing is decided and no wrap-up will come; the fight is left as a finished
        // one would be, or the next fight would start at its last round with this fight's roll list.
        if (!_roundDecided)
        {
            PurchaseLevel = 0;
            CurrentRound = 0;
            RemoveTheSquad();
            ResetRollWarriorsList();
        }
    }

    private void RemoveTheSquad()
    {
        foreach (var attacker in Attackers) TakeOffTheBoard(attacker);
        foreach (var deadAttacker in _deadAttackers) TakeOffTheBoard(deadAttacker);
        Attackers.Clear();
        _deadAttackers.Clear();
    }

    // Destroys a player's fighter; a step it had reserved in the round is released too, or the cell would
    // stay claimed by a fighter that no longer exists, a wall and a false target in every later round.
    private static void TakeOffTheBoard(Fighter fighter)
    {
        fighter.TargetCell = null;
        fighter.Destroy();
    }
}
