using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.WarriorFeature;

public sealed class WarriorServiceSettings
{
    private WarriorSettings _warriorSettings = new();
    private WarriorViewSettings _warriorViewSettings = new();
    private int[] _cardsPerLevel = [];
    private double[] _upgradePricesPerLevel = [];
    private WarriorModel[] _models = [];
    private WarriorModel[] _startingWarriorModels = [];
    private WarriorModel[] _enemyWarriorModels = [];
    private PurchaseLevel[] _purchaseLevels = [];

    public WarriorSettings WarriorSettings
    {
        get => _warriorSettings;
        init => _warriorSettings = value;
    }

    public WarriorViewSettings WarriorViewSettings
    {
        get => _warriorViewSettings;
        init => _warriorViewSettings = value;
    }

    /// <summary>Cards needed to upgrade from level L, at L - 1.</summary>
    public int[] CardsPerLevel
    {
        get => _cardsPerLevel;
        init => _cardsPerLevel = value;
    }

    /// <summary>Gold needed to upgrade from level L, at L - 1.</summary>
    public double[] UpgradePricesPerLevel
    {
        get => _upgradePricesPerLevel;
        init => _upgradePricesPerLevel = value;
    }

    /// <summary>Every kind that can be owned or faced in PvP.</summary>
    public WarriorModel[] Models
    {
        get => _models;
        init => _models = value;
    }

    /// <summary>The kinds given on the very first start.</summary>
    public WarriorModel[] StartingWarriorModels
    {
        get => _startingWarriorModels;
        init => _startingWarriorModels = value;
    }

    /// <summary>The kinds that exist only as PvE enemies.</summary>
    public WarriorModel[] EnemyWarriorModels
    {
        get => _enemyWarriorModels;
        init => _enemyWarriorModels = value;
    }

    /// <summary>The purchase ladder of the squad-building screen.</summary>
    public PurchaseLevel[] PurchaseLevels
    {
        get => _purchaseLevels;
        init => _purchaseLevels = value;
    }
}
