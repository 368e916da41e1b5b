/*
 * Wires the parts of one fight together and gives outside code a single object to call. The
 * constructor builds the parts around shared state: the two sides, the event slots and the hook
 * functions. Input comes in three ways: cell events of the map go to the board editor, frame ticks
 * go to the combat simulation, and direct calls go to the part that owns the operation. News goes
 * back out through the event slots. Init builds the enemy pools, and Run registers the service for
 * ticks and resets the roll list. Fighter keeps its settings and handlers in static members, so
 * the service constructed last sets them for all fighters.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// A fight from its first pre-round phase to its rewards. The facade over the parts that own its state: the offer
/// roller, board editing, merge resolution, the enemy pools and the opponent builder, the round referee and the
/// combat simulation. It keeps the fight's operations and its event slots and forwards; the rules are the parts'.
/// </summary>
public sealed class FightService : IFightService, ITickable
{
    private readonly FightServiceSaveData _saveData;
    /// <summary>
    /// One instance goes to the purse, the combat, the merges, the board and the referee. A handler
    /// set on a property of this class is therefore the one those parts find.
    /// </summary>
    private readonly FightEvents _events = new();
    /// <summary>
    /// Questions the fight asks the outside, such as the arena level. Only the opponent builder and
    /// the referee receive them.
    /// </summary>
    private readonly FightHooks _hooks = new();
    /// <summary>
    /// The combat, the board, the opponent builder, the pools and the referee all get this same
    /// object, which is how they agree on who is attacking and who is defending. Replacing it for
    /// one part would split that view.
    /// </summary>
    private readonly FightSides _sides = new();
    private readonly TokenPurse _purse;
    private readonly OfferRoller _offer;
    private readonly CombatSimulation _combat;
    private readonly MergeResolver _merges;
    private readonly BoardEditor _board;
    private readonly OpponentBuilder _opponents;
    private readonly EnemyPools _pools;
    private readonly RoundReferee _referee;

    public FightService(IMapService mapService, IProjectileService projectileService, IWarriorService warriorService,
        FightServiceSettings settings)
    {
        // The order of these constructions matters, because each part is handed the parts built
        // above it. The merges need the offer and the combat, the board needs the purse and the
        // merges, and the referee comes last because it takes nearly all of them. A part moved
        // above one it depends on would receive null from the field that is not yet assigned.
        _purse = new TokenPurse(_events);
        _offer = new OfferRoller(warriorService, settings);
        _combat = new CombatSimulation(mapService, projectileService, settings, _sides, _events);
        _merges = new MergeResolver(warriorService, settings, _offer, _combat, _events);
        _board = new BoardEditor(mapService, settings, _sides, _purse, _merges, _combat, _events);
        _opponents = new OpponentBuilder(mapService, settings, _sides, _merges, _hooks);
        _pools = new EnemyPools(warriorService, settings, _sides, _combat, _opponents);
        _referee = new RoundReferee(mapService, projectileService, settings, _sides, _purse, _offer, _board, _combat,
            _pools, _opponents, _events, _hooks);
        // Read once here, so a later change to the setting does not reach this property.
        NumberOfRounds = settings.NumberOfRounds;

        // Clicks on the map reach the board from construction on, before Init or Run is called.
        // The handlers are this class's own public methods, so calling one by hand for an event
        // the map also raises would process the click twice.
        mapService.OnCellClickedDown += HandleCellClickedDown;
        mapService.OnCellHeld += HandleCellHeld;
        mapService.OnCellClickedUp += HandleCellClickedUp;

        _saveData = new FightServiceSaveData().Load();

        // Sets static state of Fighter, so it replaces what an earlier service installed,
        // including the three handlers. It must run before tiered fighters are built: the default
        // bonus table has one entry, and a fighter asked for at tier 3 would be clamped to tier 1.
        Fighter.Setup(settings.BonusesPerTier, settings.MergeAmount, settings.FighterSizes,
            settings.AbilityTimerLossPerHitTaken, settings.ArcherAbilitySpeedMultipliers,
            _events.RelayDamageTaken, _events.RelayDodged, _events.RelayHealed);
    }

    public List<Fighter> Attackers => _sides.Attackers;

    public List<Fighter> Defenders => _sides.Defenders;

    public int Tokens => _purse.Tokens;

    public int PurchaseLevel { get => _offer.PurchaseLevel; set => _offer.PurchaseLevel = value; }

    public int CurrentRound => _referee.CurrentRound;

    public List<Fighter> OpponentFighters => _opponents.OpponentFighters;

    public List<List<Fighter>> FightersBehindGates => _pools.FightersBehindGates;

    public PvpRound CurrentPvpRound => _referee.CurrentPvpRound;

    public bool CurrentRoundIsPvp => _referee.CurrentRoundIsPvp;

    public PvpRound NextPvpRound => _referee.NextPvpRound;

    public bool NextRoundIsPvp => _referee.NextRoundIsPvp;

    public int NumberOfRounds { get; }

    /// <summary>
    /// Each read builds a new list. Code that asks often can keep one list and pass it to
    /// CollectAllFighters instead.
    /// </summary>
    public List<Fighter> AllFighters
    {
        get
        {
            var all = new List<Fighter>();
            CollectAllFighters(all);
            return all;
        }
    }

    public void CollectAllFighters(List<Fighter> into)
    {
        // The target is emptied first, so it must not be one of the lists read below, or its
        // fighters would be lost before they are copied. Nothing removes duplicates: a fighter
        // held by two of the sources appears twice in the result.
        into.Clear();
        into.AddRange(_pools.PvpEnemyPool);
        into.AddRange(_pools.PveEnemyPool);
        into.AddRange(_combat.DeadAttackers);
        into.AddRange(_combat.Fighters);
        into.AddRange(Attackers);
        into.AddRange(Defenders);
    }

    public float[] GateDifficultyPercentages => _pools.GateDifficultyPercentages;

    public int CurrentMouseFighterSellValue => _board.CurrentMouseFighterSellValue;

    /// <summary>
    /// Worked out on each read from the current round, so it should not be cached across rounds.
    /// </summary>
    public int RerollPrice => _offer.RerollPrice(CurrentRound);

    /// <summary>The fight's file; nothing in the fight changes it.</summary>
    internal FightServiceSaveData SaveData => _saveData;

    /// <summary>
    /// This and the next accessors hand out the parts themselves, so a call made on them changes
    /// the same state as a call through the service.
    /// </summary>
    internal OfferRoller Offer => _offer;

    internal BoardEditor Board => _board;

    internal MergeResolver Merges => _merges;

    internal EnemyPools Pools => _pools;

    internal OpponentBuilder Opponents => _opponents;

    internal RoundReferee Referee => _referee;

    internal CombatSimulation Combat => _combat;

    /// <summary>
    /// The event slots are plain delegate properties: += adds a handler, while = drops the ones
    /// already there.
    /// </summary>
    public Action<int>? OnTokensChanged { get => _events.OnTokensChanged; set => _events.OnTokensChanged = value; }

    public Action? OnPreRoundPhaseStarted { get => _events.OnPreRoundPhaseStarted; set => _events.OnPreRoundPhaseStarted = value; }

    public Action? OnRoundStarted { get => _events.OnRoundStarted; set => _events.OnRoundStarted = value; }

    public Action? OnWarriorsChosen { get => _events.OnWarriorsChosen; set => _events.OnWarriorsChosen = value; }

    public Action<Fighter>? OnFighterSpawned { get => _events.OnFighterSpawned; set => _events.OnFighterSpawned = value; }

    public Action<Transform>? OnFighterMerged { get => _events.OnFighterMerged; set => _events.OnFighterMerged = value; }

    public Action<Fighter>? OnFighterSuperMerged { get => _events.OnFighterSuperMerged; set => _events.OnFighterSuperMerged = value; }

    /// <summary>
    /// Fighter reports the full hit and not the health lost: a hit of 8 on a fighter with 5 health
    /// leaves 0 and reports 8. Dodged and blocked hits do not get that far.
    /// </summary>
    public Action<Fighter, Fighter?, float>? OnDamageTaken { get => _events.OnDamageTaken; set => _events.OnDamageTaken = value; }

    public Action<Vector3>? OnFighterDied { get => _events.OnFighterDied; set => _events.OnFighterDied = value; }

    public Action<Vector3>? OnFighterRespawn { get => _events.OnFighterRespawn; set => _events.OnFighterRespawn = value; }

    public Action<Fighter>? OnMageAbility { get => _events.OnMageAbility; set => _events.OnMageAbility = value; }

    public Action<Fighter>? OnShieldAbility { get => _events.OnShieldAbility; set => _events.OnShieldAbility = value; }

    public Action<Fighter>? OnBerserkerAbility { get => _events.OnBerserkerAbility; set => _events.OnBerserkerAbility = value; }

    public Action<Fighter>? OnKnightAbility { get => _events.OnKnightAbility; set => _events.OnKnightAbility = value; }

    public Action<Fighter>? OnHealerAbility { get => _events.OnHealerAbility; set => _events.OnHealerAbility = value; }

    public Action<Fighter>? OnPaladinAbility { get => _events.OnPaladinAbility; set => _events.OnPaladinAbility = value; }

    public Action<Fighter>? OnSwordsmanAbility { get => _events.OnSwordsmanAbility; set => _events.OnSwordsmanAbility = value; }

    public Action<Fighter>? OnSwordsmanAttack { get => _events.OnSwordsmanAttack; set => _events.OnSwordsmanAttack = value; }

    /// <summary>
    /// The dodge roll comes before the blocks, so a dodged hit uses up no block. A blocked hit
    /// raises neither this nor the damage event.
    /// </summary>
    public Action<Fighter, Fighter?>? OnDodged { get => _events.OnDodged; set => _events.OnDodged = value; }

    /// <summary>
    /// Fighter reports the requested amount: healing 20 at 95 of 100 health stops at 100 and still
    /// reports 20. It reports nothing at full health or when the caller asks for no effect.
    /// </summary>
    public Action<Fighter, Fighter?, float>? OnHealed { get => _events.OnHealed; set => _events.OnHealed = value; }

    public Action<FightRoundEndedParams>? OnRoundEnded { get => _events.OnRoundEnded; set => _events.OnRoundEnded = value; }

    public Action<FightEndedParams>? OnFightEnded { get => _events.OnFightEnded; set => _events.OnFightEnded = value; }

    public Action? OnMouseFighterClickDown { get => _events.OnMouseFighterClickDown; set => _events.OnMouseFighterClickDown = value; }

    public Action? OnCellClickedUp { get => _events.OnCellClickedUp; set => _events.OnCellClickedUp = value; }

    public Func<FightResult> GetPredefinedResult { get => _hooks.GetPredefinedResult; set => _hooks.GetPredefinedResult = value; }

    public Func<int> GetArenaLevel { get => _hooks.GetArenaLevel; set => _hooks.GetArenaLevel = value; }

    public Func<int, float> GetArenaPvpPowerMultiplier { get => _hooks.GetArenaPvpPowerMultiplier; set => _hooks.GetArenaPvpPowerMultiplier = value; }

    public Func<float> GetRoundAfterDefeatPowerMultiplier
    {
        get => _hooks.GetRoundAfterDefeatPowerMultiplier;
        set => _hooks.GetRoundAfterDefeatPowerMultiplier = value;
    }

    public void Init() => _pools.BuildEnemyPools();

    public void Run()
    {
        // Ticks drive the combat simulation, which would stand still without this registration.
        TickService.RegisterTickable(this);
        _offer.ResetRollWarriorsList();
    }

    public void Tick(float deltaTime, float unscaledDeltaTime) => _combat.Tick(deltaTime, unscaledDeltaTime);

    public void UpdatePossiblePveEnemiesPerRound(IReadOnlyList<Warrior?> warriors) => _pools.UpdatePossiblePveEnemiesPerRound(warriors);

    public bool TrySpendTokens(int amount) => _purse.TrySpend(amount);

    public bool TryPayForReroll()
    {
        // The price is read and paid before the reroll is counted, so the player pays the price
        // that was shown. A refused payment leaves the count as it was. The new offer is not
        // rolled here; that takes a call to RollWarriors.
        if (!_purse.TrySpend(RerollPrice)) return false;
        _offer.CountReroll();
        return true;
    }

    public void GeneratePvpOpponentFighters() => _opponents.GeneratePvpOpponentFighters(_pools.PvpEnemyPool, CurrentRound);

    public Warrior?[] RollWarriors() => _offer.RollWarriors();

    /// <summary>
    /// The forecast is always made for the attackers, whichever offer is passed.
    /// </summary>
    public MergeForecast[] ForecastMerges(IReadOnlyList<Warrior?> offer) => _merges.ForecastMerges(Attackers, offer);

    public void HandleWarriorsChosen() => _referee.HandleWarriorsChosen();

    public Fighter? GetPveEnemyFighter(WarriorModel warriorModel, int tier) => _pools.GetPveEnemyFighter(warriorModel, tier);

    public void SetFightersBehindGate(int gate, List<Fighter> fighters) => _pools.SetFightersBehindGate(gate, fighters);

    public void HandleFightStarted() => _referee.HandleFightStarted();

    /// <summary>
    /// Having exactly the price is enough: with a cheapest price of 3, 3 tokens give true and 2
    /// give false. Only tokens are compared here; the check for one particular warrior is the
    /// board's.
    /// </summary>
    public bool CanAffordAnyWarrior() => Tokens >= _offer.CheapestWarriorPrice;

    public bool CanBuyWarrior(Warrior warrior) => _board.CanBuyWarrior(warrior);

    public bool TryBuyingAWarrior(Warrior warrior, WarriorModel? chosenAdvancedClass) =>
        _board.TryBuyingAWarrior(warrior, chosenAdvancedClass);

    public void SellCurrentMouseFighter() => _board.SellCurrentMouseFighter();

    public void HandleCellClickedDown(SquareCell cell) => _board.HandleCellClickedDown(cell);

    /// <summary>
    /// The cell may be null here and on release, but not on the press.
    /// </summary>
    public void HandleCellHeld(SquareCell? cell, Vector3 mouseWorldPosition) => _board.HandleCellHeld(cell, mouseWorldPosition);

    public void HandleCellClickedUp(SquareCell? cell) => _board.HandleCellClickedUp(cell);

    public void HandleGateSelected(int gate) => _referee.HandleGateSelected(gate);

    public void QuitFight() => _referee.QuitFight();

    public RewardTokens CalculateRewardTokens(FightResult fightResult, int gateIndex) =>
        _referee.CalculateRewardTokens(fightResult, gateIndex);

    // The parts' own operations, for the tests, tools and developer scenes that drive one of them directly.
    internal IReadOnlyList<Warrior> WarriorsYouCanRoll => _offer.WarriorsYouCanRoll;

    internal ICellOccupier? MouseFighter => _board.MouseFighter;

    internal bool CanChangeFormation => _board.CanChangeFormation;

    internal bool IsFightActive => _referee.IsFightActive;

    internal bool IsRoundDecided => _referee.IsRoundDecided;

    internal bool IsSettingUpFormation => _referee.IsSettingUpFormation;

    internal bool ShouldFight => _combat.ShouldFight;

    internal IReadOnlyList<Fighter> Fighters => _combat.Fighters;

    internal IReadOnlyList<Fighter> DeadAttackers => _combat.DeadAttackers;

    internal IReadOnlyList<Fighter> PvpEnemyPool => _pools.PvpEnemyPool;

    internal IReadOnlyList<Fighter> PveEnemyPool => _pools.PveEnemyPool;

    internal IReadOnlyList<List<Fighter>> PossiblePveEnemiesPerRound => _pools.PossiblePveEnemiesPerRound;

    public void ResetRollWarriorsList() => _offer.ResetRollWarriorsList();

    public Warrior? RollWarrior() => _offer.RollWarrior();

    /// <summary>
    /// The roll comes from the caller and no service instance is needed, so a pick can be repeated
    /// for a chosen number.
    /// </summary>
    internal static Warrior PickRolledWarrior(IReadOnlyList<Warrior> warriors, int roll) => OfferRoller.PickRolledWarrior(warriors, roll);

    public static void SetupFighterPositions(List<Fighter> fighters, SquareCell[] cells, FightFormation formation) =>
        BoardEditor.SetupFighterPositions(fighters, cells, formation);

    public void MergeFightersThatCanBeMerged(List<Fighter> fighters, WarriorModel? chosenAdvancedClass) =>
        _merges.MergeFightersThatCanBeMerged(fighters, chosenAdvancedClass);

    public List<Fighter> GetFightersCloseToTargetPower(List<Fighter> fighters, float targetPower,
        float powerToleranceMultiplier, List<Fighter>? selectedFighters, bool mergeAllowed) =>
        _opponents.GetFightersCloseToTargetPower(fighters, targetPower, powerToleranceMultiplier, selectedFighters, mergeAllowed);

    /// <summary>
    /// Goes through the referee and not straight to the combat simulation.
    /// </summary>
    internal void StartSimulation() => _referee.StartSimulation();

    internal Fighter? FindTarget(Fighter fighter, IReadOnlyList<Fighter>? exceptions, float sqrRange) =>
        _combat.FindTarget(fighter, exceptions, sqrRange);

    internal Fighter? FindWeakestAllyToHeal(Fighter healer) => _combat.FindWeakestAllyToHeal(healer);

    internal SquareCell? FindNextCell(Fighter fighter, float sqrRange) => _combat.FindNextCell(fighter, sqrRange);

    /// <summary>
    /// This and AbilityAction match the two callbacks a Fighter is built with, which it wraps with
    /// itself as the argument and hands to its view.
    /// </summary>
    internal void AttackAction(Fighter fighter) => _combat.AttackAction(fighter);

    internal void AbilityAction(Fighter fighter) => _combat.AbilityAction(fighter);
}
