using Zarn.Content.Warriors;
using Zarn.RnD.FightSandbox;

namespace Zarn.App.Tests.FightSandbox;

/// <summary>The sandbox's fixed squads are made of what a player can buy and the PvP pool can draw.</summary>
public sealed class SandboxSquadTests
{
    [Fact]
    public void Sandbox_squads_can_be_bought_onto_the_players_side_and_drawn_from_the_pvp_pool()
    {
        var levels = WarriorContent.WarriorSettings.BonusesPerLevel.Length;
        Assert.True(FightSimulatorTeams.All.Length >= 2);
        Assert.Equal(FightSimulatorTeams.All.Length, FightSimulatorTeams.All.Select(t => t.TeamName).Distinct().Count());
        foreach (var team in FightSimulatorTeams.All)
        {
            var members = team.WarriorModelsAndTier;
            Assert.NotEmpty(members);
            Assert.True(members.Length <= 24, team.TeamName);
            foreach (var member in members)
            {
                Assert.Contains(member.Model, WarriorCatalogue.Models);
                Assert.InRange(member.Tier, 1, levels);
                // The pool holds basic kinds at tiers 1 and 2 and advanced ones at tier 3, which is what a purchase gives them.
                Assert.True(member.Model!.IsAdvancedClass ? member.FighterTier == 3 : member.FighterTier is 1 or 2, $"{team.TeamName}: {member.Model.Name}");
            }
            // A kind plays at one level, and never three times at one tier (they would merge).
            Assert.All(members.GroupBy(m => m.Model), kind => Assert.Single(kind.Select(m => m.Tier).Distinct()));
            Assert.Equal(members.Length, members.Select(m => (m.Model, m.FighterTier)).Distinct().Count());
        }
    }
}
