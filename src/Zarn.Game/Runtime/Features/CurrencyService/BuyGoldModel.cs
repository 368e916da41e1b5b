using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.CurrencyFeature;

/// <summary>A gold pack of the shop: gold for diamonds.</summary>
public sealed class BuyGoldModel
{
    private int _id;
    private string _name = string.Empty;
    private Sprite? _icon;
    private double _price;
    private double _amount;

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

    /// <summary>Gold granted.</summary>
    public double Amount
    {
        get => _amount;
        init => _amount = value;
    }
}
