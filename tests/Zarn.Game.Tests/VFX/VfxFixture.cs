/*
 * Sets up the shared ground for the effect tests: a test fight, the effects service listening to
 * it and a template for each effect view. Tests spawn fighters, raise the fight service's events
 * or call a view's Create, then advance the host and inspect the instances in the scene. Frame
 * counts and particle numbers in those tests rest on the template values set here, so changing
 * them changes what the tests expect.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.VFX;

/// <summary>
/// The effects service on a test fight (see <see cref="FightFixture"/>), with plain templates whose effects last
/// <see cref="DURATION"/> seconds (the paladin's its fixed two). Frames are 1/60 s; events are raised by hand.
/// </summary>
public sealed class VfxFixture : IDisposable
{
    /// <summary>
    /// Half a second is 30 frames: Frames rounds 30 - 0.001 up to 30. The small subtraction keeps a
    /// product that lands a hair above a whole number from costing an extra frame.
    /// </summary>
    public const float DURATION = 0.5f;

    public VfxFixture()
    {
        // The fight comes first, because the effects service is built on its fight service.
        Fight = new FightFixture();
        Service = new VfxService(Fight.Service, Settings());
    }

    public FightFixture Fight { get; }

    public VfxService Service { get; }

    public HeadlessHost Host => Fight.Host;

    public FightService FightService => Fight.Service;

    /// <summary>Frames that cover <paramref name="seconds"/>, rounded up.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f - 1e-3f);

    /// <summary>
    /// The health goes into the model, so it is the fighter's maximum; tests that need a weakened
    /// fighter lower it afterwards with SetHealth.
    /// </summary>
    public Fighter Spawn(WarriorType type, bool isYours = true, int column = 2, int row = 2, float health = 100f) =>
        Fight.Spawn(Fight.Model(type, health: health), isYours, column, row);

    /// <summary>Every effect instance in the scene, idle ones included.</summary>
    public static List<VfxView> AllInstances()
    {
        var all = new List<VfxView>();
        // Idle views are inactive objects, which the search would leave out without this flag.
        SceneObjects.FindAll(all, includeInactive: true);
        return all;
    }

    /// <summary>
    /// Builds new templates on each call, named after their view type.
    /// </summary>
    public static VfxServiceSettings Settings() => new()
    {
        WarriorSpawnVfxViewPrefab = Template<WarriorSpawnVfxView>(),
        WarriorMergeVfxViewPrefab = Template<WarriorMergeVfxView>(),
        WarriorSuperMergeVfxView = Template<WarriorSuperMergeVfxView>(),
        WarriorHitReceiveMeleeVfxView = Template<WarriorHitReceiveMeleeVfxView>(),
        WarriorHitReceiveMagicVfxViewPrefab = Template<WarriorHitReceiveMagicVfxView>(),
        WarriorHitReceiveShooterVfxViewPrefab = Template<WarriorHitReceiveShooterVfxView>(),
        WarriorRespawnVfxViewPrefab = Template<WarriorRespawnVfxView>(),
        WarriorDeathVfxViewPrefab = Template<WarriorDeathVfxView>(),
        MageAbilityVfxViewPrefab = Template<MageAbilityVfxView>(),
        ShieldAbilityVfxViewPrefab = Template<ShieldAbilityVfxView>(),
        BerserkerAbilityVfxViewPrefab = Template<BerserkerAbilityVfxView>(),
        KnightAbilityVfxViewPrefab = Template<KnightAbilityVfxView>(),
        HealerAbilityVfxViewPrefab = Template<HealerAbilityVfxView>(),
        PaladinAbilityVfxViewPrefab = Template<PaladinAbilityVfxView>(),
        SwordsmanAbilityVfxViewPrefab = Template<SwordsmanAbilityVfxView>(),
        SwordsmanAttackVfxViewPrefab = Template<SwordsmanAttackVfxView>(),
    };

    /// <summary>A root with the view and one looping effect of five particles that live its whole duration.</summary>
    public static Template<TView> Template<TView>() where TView : VfxView, new() => new(typeof(TView).Name, parent =>
    {
        var root = new GameObject(typeof(TView).Name, parent);
        var system = root.AddComponent<ParticleSystem>();
        // A fixed seed makes the particles the same on every run.
        system.RandomSeed = 3;
        system.Duration = DURATION;
        // With no steady emission the burst at time zero is the only source, so the count is
        // exactly five.
        system.RateOverTime = 0f;
        // Particles live for one second, twice the effect's duration. They are still alive when
        // the effect ends, which lets a test tell clearing from dying out.
        system.StartLifetime = new FloatRange(DURATION * 2f);
        system.StartSpeed = new FloatRange(0f);
        system.Bursts.Add(new ParticleBurst(0f, 5));
        // The view receives its particle system before it is added to the object, so the reference
        // is already there when the component joins.
        return root.AddComponent(new TView { ParticleSystem = system });
    });

    /// <summary>
    /// Allows a distance of 0.0001, since positions added up in single precision seldom match
    /// exactly.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    public void Dispose() => Fight.Dispose();
}
