/*
 * Satisfies ICurrencyService without keeping any balance: both currencies read as a constant 0 and
 * the methods have empty bodies. The callbacks can be assigned and read back, but nothing here
 * invokes them, so code waiting for an announcement gets none, not even from Run.
 */
namespace Zarn.Runtime.Features.CurrencyFeature;

/// <summary>Stand-in for reduced scenes: zero balances, no gold packs, every operation ignored.</summary>
public sealed class MockCurrencyService : ICurrencyService
{
    public double Gold => 0;

    public double Diamonds => 0;

    public BuyGoldModel[] BuyGoldModels => [];

    public Action<double>? OnGoldChanged { get; set; }

    public Action<double>? OnGoldEarned { get; set; }

    public Action<double>? OnDiamondsChanged { get; set; }

    public Action<double>? OnDiamondsEarned { get; set; }

    public void Run()
    {
    }

    public void AddGold(double amount)
    {
    }

    public void SpendGold(double amount)
    {
    }

    public void AddDiamonds(double amount)
    {
    }

    public void AddDiamondsSubtly(double amount)
    {
    }

    public void SpendDiamonds(double amount)
    {
    }

    public void DeleteGoldProgress()
    {
    }

    public void TryBuyingAGoldModel(BuyGoldModel buyGoldModel)
    {
    }
}
