using Zarn.Content.Config;
using Zarn.Content.Fight;
using Zarn.Content.Progression;
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Stages;

namespace Zarn.Content.Tests;

/// <summary>
/// A new fight must open with a gate the squad can take: whatever a player buys with the starting tokens, in
/// whatever arena, the first gate screen never rates all three gates HARD.
/// </summary>
public sealed class RoundOneGateTests
{
    // The shop offers the first four warriors of the collection.
    private const int ROLL_LIST_SIZE = 4;
    private const int GATE_DRAWS_PER_SQUAD = 40;

    public static TheoryData<int> ArenaIds()
    {
        var data = new TheoryData<int>();
        foreach (var arena in Arenas.All) data.Add(arena.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(ArenaIds))]
    public void No_squad_bought_with_the_starting_tokens_meets_three_hard_gates_in_round_one(int arena)
    {
        var hardBelow = HardBandUpperThreshold();
        using var fight = new HeadlessFight(1000 + arena);
        var service = fight.Stage.Fight;
        // The gates draw from the arena's own roster, as the arena service hands it to the fight.
        service.UpdatePossiblePveEnemiesPerRound(fight.Stage.Warriors.GetPveWarriorsByModels(Arenas.All[arena].WarriorModelsYouFight));
        service.GetArenaLevel = () => arena + 1;
        var shop = fight.Stage.Warriors.YourWarriors.Take(ROLL_LIST_SIZE).ToArray();
        var squads = SquadsThatSpendTheStartingTokens(shop, FightContent.STARTING_TOKENS);
        Assert.True(squads.Count > 10, $"only {squads.Count} squads");

        var failures = new List<string>();
        foreach (var squad in squads)
        {
            service.HandleFightStarted();
            foreach (var warrior in squad) Assert.True(service.TryBuyingAWarrior(warrior, null), $"could not buy {warrior.Name}");
            Assert.True(service.Tokens < shop.Min(w => w.Price), "the squad left tokens that buy another warrior");
            // The merges come a second after the purchase.
            fight.Host.RunSeconds(1.5f);

            for (var draw = 0; draw < GATE_DRAWS_PER_SQUAD; draw++)
            {
                service.HandleWarriorsChosen();
                var percentages = service.GateDifficultyPercentages;
                if (percentages.All(p => p < hardBelow))
                {
                    failures.Add($"{string.Join("+", squad.Select(w => w.Name))}: {string.Join(" / ", percentages.Select(p => p.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))} %");
                    break;
                }
            }
            service.QuitFight();
            Assert.Empty(service.Attackers);
        }

        Assert.True(failures.Count == 0, $"arena {arena}: every gate HARD for " + string.Join("; ", failures));
    }

    [Fact]
    public void The_squads_of_the_starting_tokens_include_the_weakest_one_a_merge_makes()
    {
        // Three mages merge into one fighter with two mages' power: the weakest squad, and the one the first gate must fit.
        using var fight = new HeadlessFight(1);
        var shop = fight.Stage.Warriors.YourWarriors.Take(ROLL_LIST_SIZE).ToArray();
        var mage = shop.Single(w => w.Model!.Type == WarriorType.MAGE);

        var squads = SquadsThatSpendTheStartingTokens(shop, FightContent.STARTING_TOKENS);

        Assert.Contains(squads, s => s.Count == 3 && s.All(w => w == mage));
        Assert.All(squads, s => Assert.InRange(FightContent.STARTING_TOKENS - s.Sum(w => w.Price), 0, shop.Min(w => w.Price) - 1));
        Assert.Equal(squads.Count, squads.Select(s => string.Join(",", s.Select(w => w.Name))).Distinct().Count());
    }

    /// <summary>The percentage below which the gate screen calls a gate HARD: where the next band starts.</summary>
    private static float HardBandUpperThreshold()
    {
        var bands = GameConfig.AppConfig.HUDUIServiceSettings.SelectGateUIViewSettings.ExpectedResults;
        var hard = Array.FindIndex(bands, b => b.Text == "HARD");
        Assert.InRange(hard, 0, bands.Length - 2);
        return bands[hard + 1].Threshold;
    }

    /// <summary>Every choice of warriors, without regard to order, that leaves fewer tokens than the cheapest price.</summary>
    private static List<List<Warrior>> SquadsThatSpendTheStartingTokens(Warrior[] shop, int tokens)
    {
        var cheapest = shop.Min(w => w.Price);
        var squads = new List<List<Warrior>>();
        void Extend(int from, int left, List<Warrior> squad)
        {
            if (left < cheapest)
            {
                squads.Add([.. squad]);
                return;
            }
            for (var i = from; i < shop.Length; i++)
            {
                if (shop[i].Price > left) continue;
                squad.Add(shop[i]);
                Extend(i, left - shop[i].Price, squad);
                squad.RemoveAt(squad.Count - 1);
            }
        }
        Extend(0, tokens, []);
        return squads;
    }
}
