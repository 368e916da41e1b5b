/*
 * Holds the gold and diamond balances in a CurrencyServiceSaveData, whose setters save on each
 * assignment, and reads them back from there instead of keeping a copy. Construction loads and
 * corrects the stored values without announcing them; Run then sends them to whoever has
 * subscribed. Most later changes go through SetGold or SetDiamonds, which store first and call the
 * callbacks afterwards, while AddDiamondsSubtly and DeleteGoldProgress assign the save data
 * directly to leave callbacks out.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.CurrencyFeature;

/// <summary>Owns the gold and diamond balances, keeps them on disk and announces every change.</summary>
public sealed class CurrencyService : ICurrencyService
{
    private readonly CurrencyServiceSettings _settings;
    private readonly CurrencyServiceSaveData _saveData;

    public CurrencyService(CurrencyServiceSettings settings)
    {
        _settings = settings;
        _saveData = new CurrencyServiceSaveData().Load();
        var gold = Held(_saveData.Gold, "_gold");
        var diamonds = Held(_saveData.Diamonds, "Diamonds");
        using (SaveBatch.Begin())
        {
            // Only a corrected balance is assigned, since assigning saves. A stored NaN passes
            // this test too, because NaN differs from every number.
            if (gold != _saveData.Gold) _saveData.Gold = gold;
            if (diamonds != _saveData.Diamonds) _saveData.Diamonds = diamonds;
        }
    }

    public double Gold => _saveData.Gold;

    public double Diamonds => _saveData.Diamonds;

    public BuyGoldModel[] BuyGoldModels => _settings.BuyGoldModels;

    public Action<double>? OnGoldChanged { get; set; }

    public Action<double>? OnGoldEarned { get; set; }

    public Action<double>? OnDiamondsChanged { get; set; }

    public Action<double>? OnDiamondsEarned { get; set; }

    public void Run()
    {
        OnGoldChanged?.Invoke(Gold);
        OnDiamondsChanged?.Invoke(Diamonds);
    }

    public void AddGold(double amount) => SetGold(Gold + amount);

    public void SpendGold(double amount) => SetGold(Gold - amount);

    public void AddDiamonds(double amount) => SetDiamonds(Diamonds + amount);

    public void AddDiamondsSubtly(double amount)
    {
        // Goes around SetDiamonds, which would report the rise through OnDiamondsEarned.
        _saveData.Diamonds = Diamonds + amount;
        OnDiamondsChanged?.Invoke(Diamonds);
    }

    public void SpendDiamonds(double amount) => SetDiamonds(Diamonds - amount);

    public void DeleteGoldProgress() => _saveData.Gold = 0;

    public void TryBuyingAGoldModel(BuyGoldModel buyGoldModel)
    {
        // A price equal to the balance passes, leaving 0 diamonds.
        if (buyGoldModel.Price > Diamonds) return;
        // Both balances land in one write, so a stop in between never takes the diamonds without the gold.
        using (SaveBatch.Begin())
        {
            SpendDiamonds(buyGoldModel.Price);
            AddGold(buyGoldModel.Amount);
        }
    }

    /// <summary>A stored balance the game can hold: finite and not negative; anything else is corrected with a warning.</summary>
    private static double Held(double value, string member)
    {
        if (double.IsFinite(value) && value >= 0) return value;
        // Positive infinity becomes the largest finite double; NaN, negative infinity and negative
        // numbers become 0.
        var held = double.IsPositiveInfinity(value) ? double.MaxValue : 0;
        Log.Warning("Save file currencyService: " + member + " was " + value.ToString(CultureInfo.InvariantCulture) + ", set to " + held.ToString(CultureInfo.InvariantCulture));
        return held;
    }

    private void SetGold(double value)
    {
        // Read before the assignment, or the gain would come out as 0. Going from 100 to 130
        // announces 130 as changed, then 30 as earned; going from 130 to 100 announces only the
        // change.
        var old = Gold;
        _saveData.Gold = value;
        OnGoldChanged?.Invoke(value);
        if (value - old > 0) OnGoldEarned?.Invoke(value - old);
    }

    private void SetDiamonds(double value)
    {
        var old = Diamonds;
        _saveData.Diamonds = value;
        OnDiamondsChanged?.Invoke(value);
        if (value - old > 0) OnDiamondsEarned?.Invoke(value - old);
    }
}
