using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// A fight: rounds of the player's squad against PvE gate squads or a PvP opponent, the squad building between
/// rounds, and the token, gold and diamond rewards. Screens, effects, the camera, the tutorial and the arena
/// listen to its events; the arena installs its hooks.
/// </summary>
public interface IFightService
{
    /// <summary>The player's side.</summary>
    List<Fighter> Attackers { get; }

    /// <summary>The enemy side of the current round.</summary>
    List<Fighter> Defenders { get; }

    /// <summary>Round tokens of the player.</summary>
    int Tokens { get; }

    /// <summary>Roll quality level bought during the fight, whose rarity odds the roll uses; reset to 0 when a fight ends.</summary>
    int PurchaseLevel { get; set; }

    /// <summary>0-based index of the round being prepared or fought.</summary>
    int CurrentRound { get; }

    /// <summary>The PvP opponent's squad, kept between PvP rounds.</summary>
    List<Fighter> OpponentFighters { get; }

    /// <summary>The PvE squads behind gates 0..2.</summary>
    List<List<Fighter>> FightersBehindGates { get; }

    PvpRound CurrentPvpRound { get; }

    bool CurrentRoundIsPvp { get; }

    PvpRound NextPvpRound { get; }

    bool NextRoundIsPvp { get; }

    /// <summary>Index of the last round of a fight.</summary>
    int NumberOfRounds { get; }

    /// <summary>Every fighter the fight knows of, pools included; a fighter may appear more than once.</summary>
    List<Fighter> AllFighters { get; }

    /// <summary>Fills <paramref name="into"/> (cleared first) with what <see cref="AllFighters"/> lists, for callers that ask every frame.</summary>
    void CollectAllFighters(List<Fighter> into);

    /// <summary>Per gate: 100 for a squad without power, 50 for one as strong as the player's, 0 for twice as strong.</summary>
    float[] GateDifficultyPercentages { get; }

    /// <summary>Tokens the dragged fighter would sell for; -1 when nothing is dragged.</summary>
    int CurrentMouseFighterSellValue { get; }

    /// <summary>Tokens of the next reroll of this round's offer: the first of a fight is free, each after costs more.</summary>
    int RerollPrice { get; }

    Action<int>? OnTokensChanged { get; set; }

    Action? OnPreRoundPhaseStarted { get; set; }

    Action? OnRoundStarted { get; set; }

    Action? OnWarriorsChosen { get; set; }

    Action<Fighter>? OnFighterSpawned { get; set; }

    /// <summary>A player merge below the highest tier: the surviving fighter's body.</summary>
    Action<Transform>? OnFighterMerged { get; set; }

    /// <summary>A player merge that reached the highest tier.</summary>
    Action<Fighter>? OnFighterSuperMerged { get; set; }

    /// <summary>Target, source (none for a sourceless hit), damage.</summary>
    Action<Fighter, Fighter?, float>? OnDamageTaken { get; set; }

    Action<Vector3>? OnFighterDied { get; set; }

    Action<Vector3>? OnFighterRespawn { get; set; }

    Action<Fighter>? OnMageAbility { get; set; }

    Action<Fighter>? OnShieldAbility { get; set; }

    Action<Fighter>? OnBerserkerAbility { get; set; }

    Action<Fighter>? OnKnightAbility { get; set; }

    Action<Fighter>? OnHealerAbility { get; set; }

    Action<Fighter>? OnPaladinAbility { get; set; }

    Action<Fighter>? OnSwordsmanAbility { get; set; }

    Action<Fighter>? OnSwordsmanAttack { get; set; }

    /// <summary>Target, source.</summary>
    Action<Fighter, Fighter?>? OnDodged { get; set; }

    /// <summary>Target, source (none for a heal without one), amount.</summary>
    Action<Fighter, Fighter?, float>? OnHealed { get; set; }

    Action<FightRoundEndedParams>? OnRoundEnded { get; set; }

    Action<FightEndedParams>? OnFightEnded { get; set; }

    Action? OnMouseFighterClickDown { get; set; }

    Action? OnCellClickedUp { get; set; }

    /// <summary>Whether the next PvP opponent should be weaker (VICTORY), stronger (DEFEAT) or fair (NONE).</summary>
    Func<FightResult> GetPredefinedResult { set; }

    /// <summary>The 1-based arena level: PvE backdrop and gold and diamond multiplier.</summary>
    Func<int> GetArenaLevel { get; set; }

    /// <summary>Factor on the PvP target power, by round index.</summary>
    Func<int, float> GetArenaPvpPowerMultiplier { get; set; }

    /// <summary>Factor on the PvE gate powers after a lost round.</summary>
    Func<float> GetRoundAfterDefeatPowerMultiplier { get; set; }

    /// <summary>Builds the enemy pools.</summary>
    void Init();

    /// <summary>Joins the frame ticks and fills the roll list.</summary>
    void Run();

    /// <summary>Rebuilds the PvE candidates of every round from the current arena's PvE warriors; a missing one (none) brings no candidates.</summary>
    void UpdatePossiblePveEnemiesPerRound(IReadOnlyList<Warrior?> warriors);

    bool TrySpendTokens(int amount);

    /// <summary>Pays <see cref="RerollPrice"/> for a reroll and counts it, so the next one costs more; false when the tokens fall short.</summary>
    bool TryPayForReroll();

    /// <summary>Per offer slot: the player's copies of its warrior waiting for a merge, and whether buying it merges (into an advanced class).</summary>
    MergeForecast[] ForecastMerges(IReadOnlyList<Warrior?> offer);

    void GeneratePvpOpponentFighters();

    /// <summary>Four independent rolls from the roll list: a rarity by the purchase level's odds, then a warrior by roll weight (repeats possible).</summary>
    Warrior?[] RollWarriors();

    /// <summary>The player has finished buying: fills the gates of a PvE round.</summary>
    void HandleWarriorsChosen();

    Fighter? GetPveEnemyFighter(WarriorModel warriorModel, int tier);

    void SetFightersBehindGate(int gate, List<Fighter> fighters);

    /// <summary>Gives the starting tokens and opens the first pre-round phase.</summary>
    void HandleFightStarted();

    bool CanAffordAnyWarrior();

    bool CanBuyWarrior(Warrior warrior);

    bool TryBuyingAWarrior(Warrior warrior, WarriorModel? chosenAdvancedClass);

    void SellCurrentMouseFighter();

    /// <summary>Starts the round against a gate's squad, or against the PvP opponent with a negative gate.</summary>
    void HandleGateSelected(int gate);

    /// <summary>Surrender.</summary>
    void QuitFight();

    RewardTokens CalculateRewardTokens(FightResult fightResult, int gateIndex);
}
