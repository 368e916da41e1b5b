/*
 * Turns a signed amount typed at the console into an add or a spend on the currency service, and
 * answers with the balance read back afterwards, formatted the same way in any culture.
 */
using System.Globalization;
using Zarn.CheatConsole.Runtime;
using Zarn.Runtime.Features.CurrencyFeature;

namespace Zarn.RnD.CheatCommands;

/// <summary>Gold and diamonds from the console: a positive amount is given, a negative one taken (down to nothing).</summary>
public sealed class CurrencyCommands
{
    private readonly ICurrencyService _currencies;

    public CurrencyCommands(ICurrencyService currencies) => _currencies = currencies;

    [ConsoleCommand("gold")]
    public string Gold(double amount)
    {
        // Zero takes the adding branch. A spend is capped at the balance, so -50 with 30 gold
        // spends 30.
        if (amount >= 0) _currencies.AddGold(amount);
        else _currencies.SpendGold(Math.Min(-amount, _currencies.Gold));
        return string.Create(CultureInfo.InvariantCulture, $"gold = {_currencies.Gold}");
    }

    [ConsoleCommand("diamonds")]
    public string Diamonds(double amount)
    {
        if (amount >= 0) _currencies.AddDiamonds(amount);
        else _currencies.SpendDiamonds(Math.Min(-amount, _currencies.Diamonds));
        return string.Create(CultureInfo.InvariantCulture, $"diamonds = {_currencies.Diamonds}");
    }
}
