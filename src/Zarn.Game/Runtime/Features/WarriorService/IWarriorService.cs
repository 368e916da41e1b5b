namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>The player's warrior collection with its upgrades, and the catalogues of enemy warriors.</summary>
public interface IWarriorService
{
    /// <summary>All owned warriors, in the order obtained.</summary>
    List<Warrior> YourWarriors { get; }

    /// <summary>Non-owned warriors, one per owned-or-PvP kind and level.</summary>
    List<Warrior> PvpEnemyWarriors { get; }

    /// <summary>Non-owned warriors of the PvE-only kinds, at level 1.</summary>
    List<Warrior> PveEnemyWarriors { get; }

    /// <summary>The summed power of the owned warriors.</summary>
    float DeckPower { get; }

    int CheapestWarriorPrice { get; }

    PurchaseLevel[] PurchaseLevels { get; }

    int[] CardsPerLevel { get; }

    double[] UpgradePrices { get; }

    /// <summary>Builds the enemy catalogues.</summary>
    void Init();

    /// <summary>Builds the owned collection from the file, or gives the starting warriors.</summary>
    void Run();

    /// <summary>Spends the level's cards and gold on one level; false, with nothing spent, when either falls short or the warrior is maxed out.</summary>
    bool TryUpgradingAWarrior(Warrior warrior);

    /// <summary>Whether <see cref="TryUpgradingAWarrior"/> would succeed now: not maxed out, with the level's cards and gold.</summary>
    bool CanUpgrade(Warrior warrior);

    /// <summary>Owned warriors rolled by the rarity odds of a purchase level; one may fill several slots.</summary>
    Warrior?[] GetRandomWarriors(int amount, int purchaseLevel);

    /// <summary>Adds a kind to the collection, or turns it into a card for an owned kind.</summary>
    Warrior? SpawnWarrior(WarriorModel model, WarriorSaveData? saveData, bool giveOneDuplicate);

    /// <summary>A new non-owned warrior that joins no list.</summary>
    Warrior? SpawnEnemyWarrior(WarriorModel model, int level);

    /// <summary>The first owned (or PvP enemy) warrior of the model, or none.</summary>
    Warrior? GetWarriorByModel(WarriorModel model, bool isYours);

    /// <summary>One entry per model, none where no warrior matches.</summary>
    Warrior?[] GetWarriorsByModels(IReadOnlyList<WarriorModel> models, bool isYours);

    /// <summary>One PvE enemy per model, none where no warrior matches.</summary>
    Warrior?[] GetPveWarriorsByModels(IReadOnlyList<WarriorModel> models);
}
