/*
 * Offers three fixed gold packs for diamonds and wraps them in the settings object that GameConfig
 * passes on.
 */
using Zarn.Content.Art;
using Zarn.Runtime.Features.CurrencyFeature;

namespace Zarn.Content.Currencies;

/// <summary>The shop's gold packs: bigger packs give more gold per diamond.</summary>
public static class GoldPacks
{
    /// <summary>
    /// Gold per diamond climbs from 50 through about 55.6 to 60.
    /// </summary>
    public static BuyGoldModel[] All { get; } =
    [
        new() { Id = 0, Name = "Pouch of Gold", Icon = Emblems.GoldPack(0), Price = 20, Amount = 1000 },
        new() { Id = 1, Name = "Sack of Gold", Icon = Emblems.GoldPack(1), Price = 90, Amount = 5000 },
        new() { Id = 2, Name = "Chest of Gold", Icon = Emblems.GoldPack(2), Price = 250, Amount = 15000 },
    ];

    /// <summary>
    /// Must stay below All, as static initialisers run in textual order.
    /// </summary>
    public static CurrencyServiceSettings CurrencyServiceSettings { get; } = new() { BuyGoldModels = All };
}
