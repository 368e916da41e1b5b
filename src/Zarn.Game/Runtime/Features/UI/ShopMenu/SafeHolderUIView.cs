using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>
/// One safe of the shop: its name, picture and price, and the chance of each rarity among the warriors the
/// player could get from it (only warriors already owned and unlocked count).
/// </summary>
public sealed partial class SafeHolderUIView : Component
{
    private Text? _nameText;
    private Image? _iconImage;
    private Text[] _chanceTexts = [];
    private Button? _button;
    private Text? _priceText;
    private LootBoxModel? _lootBoxModel;
    private IReadOnlyList<Warrior> _warriors = [];
    private int _warriorsCount;

    public Text? NameText => _nameText;

    public Image? IconImage => _iconImage;

    /// <summary>One per rarity, in rarity order.</summary>
    public IReadOnlyList<Text> ChanceTexts => _chanceTexts;

    public Button? Button => _button;

    public Text? PriceText => _priceText;

    /// <summary>What the holder sells.</summary>
    public LootBoxModel? Model => _lootBoxModel;

    public void Init(LootBoxModel model, Action<LootBoxModel> onLootBoxBought)
    {
        _lootBoxModel = model;
        if (_nameText is not null) _nameText.Value = model.Name;
        if (_iconImage is not null) _iconImage.Sprite = model.Icon;
        if (_priceText is not null) _priceText.Value = model.Price.ToString(CultureInfo.InvariantCulture);
        if (_button is not null) _button.OnClick += () => onLootBoxBought(_lootBoxModel);
    }

    /// <summary>Recomputes the rarity chances when the number of owned warriors changed since the last time.</summary>
    public void UpdateChances(IReadOnlyList<Warrior> warriors)
    {
        if (warriors.Count == _warriorsCount) return;
        _warriors = warriors;
        _warriorsCount = warriors.Count;

        var accumulators = new float[_chanceTexts.Length];
        foreach (var entry in _lootBoxModel?.Rewards ?? [])
        {
            if (entry.Reward?.Reward is not WarriorModel model) continue;
            var warrior = FindWarrior(model);
            var rarity = (int)model.Rarity;
            if (warrior is not null && warrior.IsUnlocked && rarity < accumulators.Length) accumulators[rarity] += entry.Weight;
        }

        var chances = Normalize(accumulators);
        for (var i = 0; i < _chanceTexts.Length; i++)
        {
            _chanceTexts[i].Value = (chances[i] * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
        }
    }

    private Warrior? FindWarrior(WarriorModel model)
    {
        foreach (var warrior in _warriors)
        {
            if (ReferenceEquals(warrior.Model, model)) return warrior;
        }
        return null;
    }

    // With nothing owned to win there is nothing to share out: every rarity then reads 0%.
    private static float[] Normalize(float[] weights)
    {
        var sum = 0f;
        foreach (var weight in weights) sum += weight;
        return sum > 0f ? LootBoxModel.NormalizeWeights(weights) : new float[weights.Length];
    }

    protected override bool WantsUpdates => false;
}
