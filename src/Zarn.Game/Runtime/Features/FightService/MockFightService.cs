/*
 * Satisfies the fight contract with plain stored values, so code that depends on it can run
 * without a fight taking place. No method writes a property or invokes an event slot: whatever a
 * caller assigns is what it reads back, and subscribers hear nothing unless outside code invokes
 * the delegate. Calls therefore need no order, and Init and Run may be skipped.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// Stand-in for reduced scenes: keeps its properties and event slots, agrees to every Try and Can question,
/// answers none or zero otherwise and does nothing.
/// </summary>
public sealed class MockFightService : IFightService
{
    public List<Fighter> Attackers { get; set; } = [];

    public List<Fighter> Defenders { get; set; } = [];

    public int Tokens { get; set; }

    public int PurchaseLevel { get; set; }

    public int CurrentRound { get; set; }

    public List<Fighter> OpponentFighters { get; set; } = [];

    /// <summary>
    /// Starts with three empty squads, so indexing gates 0 to 2 works before anything is assigned.
    /// </summary>
    public List<List<Fighter>> FightersBehindGates { get; set; } = [[], [], []];

    public PvpRound CurrentPvpRound { get; set; }

    public bool CurrentRoundIsPvp { get; set; }

    public PvpRound NextPvpRound { get; set; }

    public bool NextRoundIsPvp { get; set; }

    public int NumberOfRounds { get; set; }

    /// <summary>
    /// Builds a new empty list on each read, so a fighter added to the result is gone at the next
    /// read.
    /// </summary>
    public List<Fighter> AllFighters => [];

    /// <summary>
    /// Clearing alone gives the same result as AllFighters, which is empty here, and drops what the
    /// caller's reused list held from an earlier call.
    /// </summary>
    public void CollectAllFighters(List<Fighter> into) => into.Clear();

    public int RerollPrice { get; set; }

    public float[] GateDifficultyPercentages { get; set; } = new float[3];

    public int CurrentMouseFighterSellValue { get; set; }

    public Action<int>? OnTokensChanged { get; set; }

    public Action? OnPreRoundPhaseStarted { get; set; }

    public Action? OnRoundStarted { get; set; }

    public Action? OnWarriorsChosen { get; set; }

    public Action<Fighter>? OnFighterSpawned { get; set; }

    public Action<Transform>? OnFighterMerged { get; set; }

    public Action<Fighter>? OnFighterSuperMerged { get; set; }

    public Action<Fighter, Fighter?, float>? OnDamageTaken { get; set; }

    public Action<Vector3>? OnFighterDied { get; set; }

    public Action<Vector3>? OnFighterRespawn { get; set; }

    public Action<Fighter>? OnMageAbility { get; set; }

    public Action<Fighter>? OnShieldAbility { get; set; }

    public Action<Fighter>? OnBerserkerAbility { get; set; }

    public Action<Fighter>? OnKnightAbility { get; set; }

    public Action<Fighter>? OnHealerAbility { get; set; }

    public Action<Fighter>? OnPaladinAbility { get; set; }

    public Action<Fighter>? OnSwordsmanAbility { get; set; }

    public Action<Fighter>? OnSwordsmanAttack { get; set; }

    public Action<Fighter, Fighter?>? OnDodged { get; set; }

    public Action<Fighter, Fighter?, float>? OnHealed { get; set; }

    public Action<FightRoundEndedParams>? OnRoundEnded { get; set; }

    public Action<FightEndedParams>? OnFightEnded { get; set; }

    public Action? OnMouseFighterClickDown { get; set; }

    public Action? OnCellClickedUp { get; set; }

    /// <summary>
    /// The four Func slots start with working delegates rather than null, so they can be invoked
    /// before anyone installs a hook.
    /// </summary>
    public Func<FightResult> GetPredefinedResult { get; set; } = () => FightResult.NONE;

    public Func<int> GetArenaLevel { get; set; } = () => 1;

    /// <summary>
    /// A factor of 1 leaves a power multiplied by it unchanged, whatever the round index.
    /// </summary>
    public Func<int, float> GetArenaPvpPowerMultiplier { get; set; } = _ => 1f;

    public Func<float> GetRoundAfterDefeatPowerMultiplier { get; set; } = () => 1f;

    public void Init()
    {
    }

    public void Run()
    {
    }

    public void UpdatePossiblePveEnemiesPerRound(IReadOnlyList<Warrior?> warriors)
    {
    }

    /// <summary>
    /// Succeeds without touching Tokens or OnTokensChanged: with Tokens at 0, spending 5 returns
    /// true and Tokens stays 0.
    /// </summary>
    public bool TrySpendTokens(int amount) => true;

    public bool TryPayForReroll() => true;

    /// <summary>
    /// Keeps one entry per offer slot, so an offer of 4 gives 4 default entries that can be indexed
    /// alongside it.
    /// </summary>
    public MergeForecast[] ForecastMerges(IReadOnlyList<Warrior?> offer) => new MergeForecast[offer.Count];

    public void GeneratePvpOpponentFighters()
    {
    }

    /// <summary>
    /// The array is empty rather than four null slots, so callers must go by its length.
    /// </summary>
    public Warrior?[] RollWarriors() => [];

    public void HandleWarriorsChosen()
    {
    }

    public Fighter? GetPveEnemyFighter(WarriorModel warriorModel, int tier) => null;

    public void SetFightersBehindGate(int gate, List<Fighter> fighters)
    {
    }

    public void HandleFightStarted()
    {
    }

    public bool CanAffordAnyWarrior() => true;

    public bool CanBuyWarrior(Warrior warrior) => true;

    /// <summary>
    /// Reports success although no fighter joins Attackers and OnFighterSpawned stays silent.
    /// </summary>
    public bool TryBuyingAWarrior(Warrior warrior, WarriorModel? chosenAdvancedClass) => true;

    public void SellCurrentMouseFighter()
    {
    }

    public void HandleGateSelected(int gate)
    {
    }

    public void QuitFight()
    {
    }

    public RewardTokens CalculateRewardTokens(FightResult fightResult, int gateIndex) => default;
}
