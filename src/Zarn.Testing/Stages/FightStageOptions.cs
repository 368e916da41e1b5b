using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.MapFeature.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Testing.Stages;

/// <summary>What a <see cref="FightStage"/> is built from; every value left out is the authored content's.</summary>
public sealed class FightStageOptions
{
    /// <summary>The scene's camera; none makes one framing the authored board in a portrait view.</summary>
    public Camera? Camera { get; init; }

    /// <summary>The board, already in the scene; none builds the authored board.</summary>
    public MapView? Board { get; init; }

    public MapServiceSettings? MapSettings { get; init; }

    public FightServiceSettings? Settings { get; init; }

    /// <summary>The real warrior service's settings; ignored with <see cref="StandInWarriors"/>.</summary>
    public WarriorServiceSettings? Warriors { get; init; }

    /// <summary>
    /// With these class-wide warrior settings there is no warrior service (a stand-in takes its place): fighters
    /// are put on the board by hand, the fight is neither initialised nor run, only ticked.
    /// </summary>
    public WarriorSettings? StandInWarriors { get; init; }

    /// <summary>The views' settings with <see cref="StandInWarriors"/>.</summary>
    public WarriorViewSettings? StandInViews { get; init; }

    /// <summary>The 0-based arena whose enemies stand behind the gates, and whose level the fight reports.</summary>
    public int Arena { get; init; }

    /// <summary>The warriors that may stand behind the gates, taken from the warrior service; none takes the arena's enemies.</summary>
    public Func<IWarriorService, IEnumerable<Warrior?>>? Enemies { get; init; }

    /// <summary>False leaves the fight's enemy pools unbuilt, as a fight before its first initialisation.</summary>
    public bool BuildEnemyPools { get; init; } = true;
}
