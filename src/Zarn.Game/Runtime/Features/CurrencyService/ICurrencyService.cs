namespace Zarn.Runtime.Features.CurrencyFeature;

/// <summary>The two persistent currencies, gold and diamonds, and the gold packs bought with diamonds.</summary>
public interface ICurrencyService
{
    double Gold { get; }

    double Diamonds { get; }

    BuyGoldModel[] BuyGoldModels { get; }

    /// <summary>The new gold total after every change.</summary>
    Action<double>? OnGoldChanged { get; set; }

    /// <summary>The gold gained, after a change that raised the total.</summary>
    Action<double>? OnGoldEarned { get; set; }

    Action<double>? OnDiamondsChanged { get; set; }

    Action<double>? OnDiamondsEarned { get; set; }

    /// <summary>Announces the loaded balances, gold first.</summary>
    void Run();

    void AddGold(double amount);

    /// <summary>Callers check affordability first; an equal price is affordable.</summary>
    void SpendGold(double amount);

    void AddDiamonds(double amount);

    /// <summary>Adds diamonds without announcing them as earned.</summary>
    void AddDiamondsSubtly(double amount);

    void SpendDiamonds(double amount);

    /// <summary>Sets gold to 0 without any announcement.</summary>
    void DeleteGoldProgress();

    /// <summary>Exchanges diamonds for the pack's gold when the diamonds suffice.</summary>
    void TryBuyingAGoldModel(BuyGoldModel buyGoldModel);
}
