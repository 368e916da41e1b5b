using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.LootBoxes;

/// <summary>A safe of the shop: its price in diamonds and the table it draws one reward from.</summary>
public sealed class LootBoxModel
{
    private int _id;
    private string _name = string.Empty;
    private Sprite? _icon;
    private double _price;
    private WeightedLootBoxReward[] _rewards = [];

    public int Id
    {
        get => _id;
        init => _id = value;
    }

    public string Name
    {
        get => _name;
        init => _name = value;
    }

    /// <summary>The shop card's picture.</summary>
    public Sprite? Icon
    {
        get => _icon;
        init => _icon = value;
    }

    /// <summary>Price in diamonds.</summary>
    public double Price
    {
        get => _price;
        init => _price = value;
    }

    public WeightedLootBoxReward[] Rewards
    {
        get => _rewards;
        init => _rewards = value;
    }

    /// <summary>Each reward's share of the draw, in table order.</summary>
    public float[] GetNormalizedWeights()
    {
        var weights = new float[_rewards.Length];
        for (var i = 0; i < _rewards.Length; i++) weights[i] = _rewards[i].Weight;
        return NormalizeWeights(weights);
    }

    /// <summary>A new array with every weight divided by their sum, so the shares add up to 1.</summary>
    public static float[] NormalizeWeights(IReadOnlyList<float> weights)
    {
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++) sum += weights[i];
        var shares = new float[weights.Count];
        for (var i = 0; i < weights.Count; i++) shares[i] = weights[i] / sum;
        return shares;
    }
}
