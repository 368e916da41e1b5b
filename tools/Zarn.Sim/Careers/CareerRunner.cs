using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Sim.Careers;

/// <summary>
/// A whole career through the real composition root: fights one after another in the current arena, the
/// rewards paid as the result screen would, and between fights every affordable upgrade and safe bought.
/// It ends when the last arena is passed or after the fight budget.
/// </summary>
public static class CareerRunner
{
    public const float FRAME_TIME = 1f / 20f;

    /// <summary>Plays a career; <paramref name="stuckAt"/> is the fight that never ended, or -1.</summary>
    public static List<FightRecord> Run(int seed, int maxFights, out int stuckAt)
    {
        stuckAt = -1;
        GameRandom.InitState(seed);
        using var session = new GameSession(FRAME_TIME);
        var installer = session.BootServicesOnly();
        var fight = installer.FightService!;
        var currency = installer.CurrencyService!;
        var warriors = installer.WarriorService!;
        var users = installer.UserService!;
        var lootBoxes = installer.LootBoxService!;
        var arenas = (ArenaService)installer.ArenaService!;
        var bot = new FightBot(session.Host, fight, installer.MapService!, FightBotOptions.Career, users: users);

        // The result screen's rewards, as the flow controller pays them after the arena has booked the fight.
        fight.OnFightEnded += ended =>
        {
            currency.AddGold(ended.GoldReward);
            currency.AddDiamonds(ended.DiamondsReward);
        };

        var records = new List<FightRecord>();
        for (var n = 0; n < maxFights; n++)
        {
            var arena = arenas.CurrentArena!;
            if (arena.Id == arenas.All[^1].Id && arena.IsPassed) break;
            var played = bot.PlayFight(seed);
            if (played.Ending is not { } ended)
            {
                stuckAt = n;
                break;
            }
            SpendBetweenFights(warriors, currency, lootBoxes);
            records.Add(new FightRecord(n, arena.Id, ended.Result, played.RoundsWonBeforeTheLast, users.User!.Trophies, currency.Gold,
                currency.Diamonds, TotalLevels(warriors), warriors.YourWarriors.Count));
        }
        return records;
    }

    private static void SpendBetweenFights(IWarriorService warriors, Runtime.Features.CurrencyFeature.ICurrencyService currency,
        Runtime.Services.Interfaces.ILootBoxService lootBoxes)
    {
        // The dearest safe the diamonds allow, as long as any is affordable; then every upgrade the gold allows.
        var models = lootBoxes.Models;
        for (var guard = 0; guard < 50; guard++)
        {
            var bought = false;
            for (var i = models.Length - 1; i >= 0 && !bought; i--)
            {
                if (models[i].Price <= currency.Diamonds) bought = lootBoxes.TryBuyingALootBox(models[i]);
            }
            if (!bought) break;
        }
        for (var upgraded = true; upgraded;)
        {
            upgraded = false;
            foreach (var warrior in warriors.YourWarriors)
            {
                if (warriors.TryUpgradingAWarrior(warrior)) upgraded = true;
            }
        }
    }

    /// <summary>The levels of the player's warriors, summed.</summary>
    internal static int TotalLevels(IWarriorService warriors)
    {
        var levels = 0;
        foreach (var warrior in warriors.YourWarriors) levels += warrior.Level;
        return levels;
    }
}
