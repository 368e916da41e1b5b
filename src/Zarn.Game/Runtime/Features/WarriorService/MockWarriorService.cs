/*
 * Implements IWarriorService without game logic: the properties hold whatever the caller assigns,
 * and no method reads or changes them. Init and Run do nothing, so no call order is needed, and an
 * agreed upgrade leaves the warrior's level and cards as they were.
 */
namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>
/// Stand-in for reduced scenes: returns the lists and values it is given, agrees to every upgrade, rolls empty
/// slots and spawns or finds nothing.
/// </summary>
public sealed class MockWarriorService : IWarriorService
{
    public List<Warrior> YourWarriors { get; set; } = [];

    public List<Warrior> PvpEnemyWarriors { get; set; } = [];

    public List<Warrior> PveEnemyWarriors { get; set; } = [];

    public float DeckPower { get; set; }

    public int CheapestWarriorPrice { get; set; }

    public PurchaseLevel[] PurchaseLevels { get; set; } = [];

    public int[] CardsPerLevel { get; set; } = [];

    public double[] UpgradePrices { get; set; } = [];

    public void Init()
    {
    }

    public void Run()
    {
    }

    public bool TryUpgradingAWarrior(Warrior warrior) => true;

    public bool CanUpgrade(Warrior warrior) => true;

    /// <summary>
    /// Clamped because a negative array length would throw: 3 gives three null slots, -2 gives an
    /// empty array.
    /// </summary>
    public Warrior?[] GetRandomWarriors(int amount, int purchaseLevel) => new Warrior?[Math.Max(amount, 0)];

    public Warrior? SpawnWarrior(WarriorModel model, WarriorSaveData? saveData, bool giveOneDuplicate) => null;

    public Warrior? SpawnEnemyWarrior(WarriorModel model, int level) => null;

    public Warrior? GetWarriorByModel(WarriorModel model, bool isYours) => null;

    /// <summary>
    /// One null slot per model keeps result indexes aligned with the list.
    /// </summary>
    public Warrior?[] GetWarriorsByModels(IReadOnlyList<WarriorModel> models, bool isYours) => new Warrior?[models.Count];

    public Warrior?[] GetPveWarriorsByModels(IReadOnlyList<WarriorModel> models) => new Warrior?[models.Count];
}
