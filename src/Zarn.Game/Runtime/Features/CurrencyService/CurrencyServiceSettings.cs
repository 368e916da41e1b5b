namespace Zarn.Runtime.Features.CurrencyFeature;

public sealed class CurrencyServiceSettings
{
    private BuyGoldModel[] _buyGoldModels = [];

    /// <summary>The gold packs, in shop order.</summary>
    public BuyGoldModel[] BuyGoldModels
    {
        get => _buyGoldModels;
        init => _buyGoldModels = value;
    }
}
