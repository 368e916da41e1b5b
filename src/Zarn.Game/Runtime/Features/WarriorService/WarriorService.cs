using Zarn.Engine;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>
/// Owns the player's warriors (one per kind, with level and cards, kept in the warriors file), upgrades them
/// for cards and gold, and builds the catalogues of enemy warriors that the fight draws opponents from.
/// </summary>
public sealed class WarriorService : IWarriorService
{
    private readonly ICurrencyService _currencyService;
    private readonly WarriorServiceSettings _settings;
    private readonly WarriorServiceSaveData _saveData;

    private readonly List<Warrior> _yourCommonWarriors;
    private readonly List<Warrior> _yourRareWarriors;
    private readonly List<Warrior> _yourEpicWarriors;
    private readonly List<Warrior> _yourLegendaryWarriors;

    /// <summary>Far more cards than any warrior's whole ladder needs; a stored count above it is brought down to it.</summary>
    public const int MAX_CARDS = 1_000_000;

    public WarriorService(Camera mainCamera, ICurrencyService currencyService, WarriorServiceSettings settings)
    {
        _yourCommonWarriors = new List<Warrior>();
        _yourRareWarriors = new List<Warrior>();
        _yourEpicWarriors = new List<Warrior>();
        _yourLegendaryWarriors = new List<Warrior>();
        YourWarriors = new List<Warrior>();
        PvpEnemyWarriors = new List<Warrior>();
        PveEnemyWarriors = new List<Warrior>();
        _currencyService = currencyService;
        _settings = settings;

        CheapestWarriorPrice = FindCheapestPrice(settings.Models);

        // Kinds that can't be owned, and repeats, are dropped as the file is read (before its size is measured),
        // counted in one warning and not written back.
        _saveData = new WarriorServiceSaveData(type => FindModel(type) is not null).Load();
        if (_saveData.Dropped > 0)
        {
            var dropped = _saveData.Dropped;
            if (dropped == 1) Log.Warning($"The warriors file holds a {_saveData.FirstDropped} that can't be owned; it is skipped.");
            else Log.Warning($"The warriors file holds {dropped} records that can't be owned (the first is a {_saveData.FirstDropped}); they are skipped.");
            _saveData.Save();
        }

        var warriors = new GameObject("Warriors");
        var userWarriors = new GameObject("UserWarriors", warriors.Transform);
        var opponentWarriors = new GameObject("OpponentWarriors", warriors.Transform);

        Warrior.Setup(settings.WarriorSettings, userWarriors.Transform, opponentWarriors.Transform);
        WarriorView.Setup(mainCamera, settings.WarriorViewSettings);
    }

    public List<Warrior> YourWarriors { get; }

    public List<Warrior> PvpEnemyWarriors { get; }

    public List<Warrior> PveEnemyWarriors { get; }

    public float DeckPower
    {
        get
        {
            var power = 0f;
            foreach (var warrior in YourWarriors) power += warrior.Power;
            return power;
        }
    }

    public int CheapestWarriorPrice { get; }

    public PurchaseLevel[] PurchaseLevels => _settings.PurchaseLevels;

    public int[] CardsPerLevel => _settings.CardsPerLevel;

    public double[] UpgradePrices => _settings.UpgradePricesPerLevel;

    public void Init()
    {
        var levels = _settings.WarriorSettings.BonusesPerLevel.Length;
        foreach (var model in _settings.Models)
        {
            for (var level = 1; level <= levels; level++) PvpEnemyWarriors.Add(SpawnEnemyWarrior(model, level));
        }

        foreach (var model in _settings.EnemyWarriorModels) PveEnemyWarriors.Add(SpawnEnemyWarrior(model, 1));
    }

    public void Run()
    {
        var maxLevel = _settings.WarriorSettings.BonusesPerLevel.Length;
        var levels = new OutOfRange("Level");
        var cards = new OutOfRange("Duplicates");
        // A hand-edited or foreign file must not stop the game: levels outside the ladder are brought back onto it
        // and card counts into 0..MAX_CARDS, each member with one warning, and the file is written once.
        using (SaveBatch.Begin())
        {
            foreach (var record in _saveData.AsReadOnly)
            {
                var model = FindModel(record.Type);
                if (model is null || FindOwned(record.Type) is not null) continue;
                record.Save = _saveData.Save;
                var level = Math.Clamp(record.Level, 1, maxLevel);
                if (level != record.Level) levels.Correct(record.Type, record.Level, level, record.SetLevel);
                var duplicates = Math.Clamp(record.Duplicates, 0, MAX_CARDS);
                if (duplicates != record.Duplicates) cards.Correct(record.Type, record.Duplicates, duplicates, record.SetDuplicates);
                SpawnWarrior(model, record, true);
            }
        }
        levels.Warn();
        cards.Warn();

        if (YourWarriors.Count > 0) return;
        foreach (var model in _settings.StartingWarriorModels) SpawnWarrior(model, null, true);
    }

    public bool CanUpgrade(Warrior warrior)
    {
        if (warrior.IsMaxedOut) return false;
        var level = warrior.Level;
        return warrior.Duplicates >= CardsPerLevel[level - 1] && UpgradePrices[level - 1] <= _currencyService.Gold;
    }

    public bool TryUpgradingAWarrior(Warrior warrior)
    {
        if (!CanUpgrade(warrior)) return false;
        var level = warrior.Level;
        var needed = CardsPerLevel[level - 1];
        var price = UpgradePrices[level - 1];

        // Cards and level land in one write before the gold's, so a stop in between never takes without giving.
        using (SaveBatch.Begin())
        {
            warrior.Duplicates -= needed;
            warrior.Level = level + 1;
            _currencyService.SpendGold(price);
        }
        return true;
    }

    public Warrior?[] GetRandomWarriors(int amount, int purchaseLevel)
    {
        if (amount <= 0) return [];

        var warriors = new Warrior?[amount];
        for (var i = 0; i < amount; i++)
        {
            var rarity = GetWeightedRandomRarity(PurchaseLevels[purchaseLevel]);
            var pool = PoolForRarity(rarity);
            if (pool.Count > 0) warriors[i] = pool[GameRandom.Range(0, pool.Count)];
        }
        return warriors;
    }

    public Warrior SpawnWarrior(WarriorModel model, WarriorSaveData? saveData, bool giveOneDuplicate)
    {
        var owned = FindOwned(model.Type);
        if (owned is not null)
        {
            if (saveData is null && giveOneDuplicate) owned.Duplicates += 1;
            return owned;
        }

        var warrior = new Warrior(model, 1, true, saveData, giveOneDuplicate);
        YourWarriors.Add(warrior);
        RarityList(model.Rarity).Add(warrior);

        if (saveData is null)
        {
            warrior.SaveData.Save = _saveData.Save;
            _saveData.Add(warrior.SaveData);
        }

        return warrior;
    }

    Warrior? IWarriorService.SpawnWarrior(WarriorModel model, WarriorSaveData? saveData, bool giveOneDuplicate) =>
        SpawnWarrior(model, saveData, giveOneDuplicate);

    public Warrior SpawnEnemyWarrior(WarriorModel model, int level) => new(model, level, false, null, true);

    Warrior? IWarriorService.SpawnEnemyWarrior(WarriorModel model, int level) => SpawnEnemyWarrior(model, level);

    public Warrior? GetWarriorByModel(WarriorModel model, bool isYours) =>
        FindByModel(isYours ? YourWarriors : PvpEnemyWarriors, model);

    public Warrior?[] GetWarriorsByModels(IReadOnlyList<WarriorModel> models, bool isYours) =>
        FindAllByModels(isYours ? YourWarriors : PvpEnemyWarriors, models);

    public Warrior?[] GetPveWarriorsByModels(IReadOnlyList<WarriorModel> models) => FindAllByModels(PveEnemyWarriors, models);

    /// <summary>
    /// Walks the entries in order, taking each weight off the roll; the entry that brings it to 0 or below is
    /// the rarity, and the last entry catches what rounding leaves over.
    /// </summary>
    internal static WarriorRarity PickRarity(WeightedWarriorRarity[] entries, float roll)
    {
        foreach (var entry in entries)
        {
            roll -= entry.Weight;
            if (roll <= 0) return entry.Rarity;
        }
        return entries[^1].Rarity;
    }

    /// <summary>A rarity drawn with the odds of <paramref name="purchaseLevel"/>; the fight's roll draws its slots with it too.</summary>
    internal static WarriorRarity GetWeightedRandomRarity(PurchaseLevel purchaseLevel)
    {
        var total = 0f;
        foreach (var entry in purchaseLevel.WeightedWarriorRarities) total += entry.Weight;
        return PickRarity(purchaseLevel.WeightedWarriorRarities, GameRandom.Range(0f, total));
    }

    // The owned warriors of the rolled rarity; when the player has none of it, those of the next lower rarity
    // that has any (a legendary roll without legendaries gives an epic), and failing all, the whole collection.
    private List<Warrior> PoolForRarity(WarriorRarity rarity)
    {
        if (rarity is < WarriorRarity.COMMON or > WarriorRarity.LEGENDARY) return YourWarriors;
        for (var r = rarity; r >= WarriorRarity.COMMON; r--)
        {
            var list = RarityList(r);
            if (list.Count > 0) return list;
        }
        return YourWarriors;
    }

    private List<Warrior> RarityList(WarriorRarity rarity) => rarity switch
    {
        WarriorRarity.COMMON => _yourCommonWarriors,
        WarriorRarity.RARE => _yourRareWarriors,
        WarriorRarity.EPIC => _yourEpicWarriors,
        WarriorRarity.LEGENDARY => _yourLegendaryWarriors,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
    };

    private static int FindCheapestPrice(WarriorModel[] models)
    {
        if (models.Length == 0) return 0;
        var cheapest = models[0].Price;
        foreach (var model in models) cheapest = Math.Min(cheapest, model.Price);
        return cheapest;
    }

    private WarriorModel? FindModel(WarriorType type)
    {
        foreach (var model in _settings.Models)
        {
            if (model.Type == type) return model;
        }
        return null;
    }

    private Warrior? FindOwned(WarriorType type)
    {
        foreach (var warrior in YourWarriors)
        {
            if (warrior.Type == type) return warrior;
        }
        return null;
    }

    private static Warrior? FindByModel(List<Warrior> warriors, WarriorModel model)
    {
        foreach (var warrior in warriors)
        {
            if (ReferenceEquals(warrior.Model, model)) return warrior;
        }
        return null;
    }

    private static Warrior?[] FindAllByModels(List<Warrior> warriors, IReadOnlyList<WarriorModel> models)
    {
        var found = new Warrior?[models.Count];
        for (var i = 0; i < models.Count; i++) found[i] = FindByModel(warriors, models[i]);
        return found;
    }

    /// <summary>Counts the stored values of one member brought into range, for one warning naming file and member.</summary>
    private sealed class OutOfRange(string member)
    {
        private int _count;
        private string _first = string.Empty;

        public void Correct(WarriorType type, int was, int now, Action<int> set)
        {
            if (_count++ == 0) _first = $"{type}: {was}, set to {now}";
            set(now);
        }

        public void Warn()
        {
            if (_count == 1) Log.Warning($"Save file warriorService: {member} out of range ({_first})");
            else if (_count > 1) Log.Warning($"Save file warriorService: {member} out of range in {_count} records (the first {_first})");
        }
    }
}
