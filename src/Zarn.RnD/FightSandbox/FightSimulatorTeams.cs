using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;
using static Zarn.Content.Warriors.WarriorCatalogue;

namespace Zarn.RnD.FightSandbox;

/// <summary>
/// The fixed squads of the fight sandbox, of about equal power, each with its own style: a wide line of basic
/// warriors, a few champions, a hard-hitting pair with a shooter, a circle of casters behind shields.
/// </summary>
/// <remarks>
/// Each squad can play either side. The player's side buys its members, so a kind plays at one level and
/// appears at most once per tier (three equal fighters would merge), basic kinds at tiers 1 and 2 and advanced
/// kinds at tier 3; the opponent's side draws the same members from the PvP pool, which holds exactly those.
/// Members are listed front line first.
/// </remarks>
public static class FightSimulatorTeams
{
    public static FightSimulatorTeam IronVanguard { get; } = Team("Iron Vanguard",
        (Shield, 2, 2), (Swordsman, 2, 2), (Swordsman, 2, 1), (Shield, 2, 1),
        (Archer, 2, 2), (Archer, 2, 1), (Mage, 2, 2), (Mage, 2, 1));

    public static FightSimulatorTeam OrderOfDawn { get; } = Team("Order of the Dawn",
        (Knight, 1, 3), (Swordsman, 1, 1), (Shield, 1, 1), (Healer, 1, 3));

    public static FightSimulatorTeam WildHunt { get; } = Team("Wild Hunt",
        (Berserker, 1, 3), (Swordsman, 1, 1), (Sniper, 1, 3), (Archer, 1, 1));

    public static FightSimulatorTeam ArcaneCircle { get; } = Team("Arcane Circle",
        (Shield, 1, 2), (Shield, 1, 1), (Sorcerer, 1, 3), (Mage, 1, 2), (Mage, 1, 1), (Archer, 1, 2));

    public static FightSimulatorTeam[] All { get; } = [IronVanguard, OrderOfDawn, WildHunt, ArcaneCircle];

    private static FightSimulatorTeam Team(string name, params (WarriorModel Model, int Level, int Tier)[] members) => new()
    {
        TeamName = name,
        WarriorModelsAndTier = Array.ConvertAll(members, m => new WarriorModelAndTier(m.Model, m.Level, m.Tier)),
    };
}
