/*
 * Configures a particle system that EffectBuilder.Build has just created, one method per effect.
 * EffectTemplates hands these methods over as the look callback, so a method runs once for each
 * instance, after the builder's defaults are set and before the view is attached. Whatever a
 * method leaves alone keeps those defaults: no continuous emission, a fade-out, local space and a
 * cap of 64 particles. A look therefore has to add bursts or set a rate, or nothing is emitted.
 * The methods keep no state between calls and share only the read-only colours.
 */
using Zarn.Content.Art;
using Zarn.Engine;

namespace Zarn.Content.Effects;

/// <summary>
/// The look of each fight effect: short, low, translucent bursts in the game's palette. Each ends its
/// particles before its duration is up, since an instance clears what is left when its time runs out.
/// </summary>
internal static class EffectLooks
{
    /// <summary>
    /// Dust colours both the spawn puff and the death burst, and spark both the melee hit and the
    /// paladin halo, so a change to either shows in two effects. Ash, ember and frost serve one
    /// look each. Transparency is set where the colour is used.
    /// </summary>
    private static readonly Color _dust = Color.FromHex("#F1E9DA");
    private static readonly Color _ash = Color.FromHex("#5A5F6E");
    private static readonly Color _spark = Color.FromHex("#FFF4C8");
    private static readonly Color _ember = Color.FromHex("#FF5A2A");
    private static readonly Color _frost = Color.FromHex("#BFE3FF");

    public static void SpawnPuff(ParticleSystem p)
    {
        p.Duration = 0.5f;
        p.Shape = ParticleSystemShapeType.CIRCLE;
        p.ShapeRadius = 0.45f;
        p.StartSpeed = new FloatRange(1.4f, 2.4f);
        p.StartLifetime = new FloatRange(0.3f, 0.45f);
        p.StartSize = new FloatRange(0.55f, 0.85f);
        p.SizeOverLifetime = new FloatRange(0.7f, 1.6f);
        p.StartColor = new ColorRange(_dust.WithAlpha(0.85f), Palette.Gray.WithAlpha(0.7f));
        p.GravityModifier = -0.05f;
        // A single burst goes off at time 0; the interval is multiplied by the burst's index, so
        // it has no effect here. The longest particle lives 0.45 s, inside the 0.5 s duration.
        EffectBuilder.Bursts(p, 18, 0f, 1);
    }

    public static void MergeBurst(ParticleSystem p)
    {
        p.Duration = 0.55f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.35f;
        p.StartSpeed = new FloatRange(2.5f, 4f);
        p.StartLifetime = new FloatRange(0.3f, 0.42f);
        p.StartSize = new FloatRange(0.3f, 0.5f);
        p.SizeOverLifetime = new FloatRange(1f, 0.3f);
        p.StartColor = new ColorRange(Palette.Gold.WithAlpha(0.95f), Color.White.WithAlpha(0.85f));
        p.GravityModifier = 0.6f;
        // The bursts go off at 0 and 0.1 s, so the last particle is gone by 0.1 + 0.42 = 0.52 s.
        // Another burst or a wider interval needs a longer Duration too.
        EffectBuilder.Bursts(p, 22, 0.1f, 2);
    }

    public static void SuperMergeBurst(ParticleSystem p)
    {
        p.Duration = 0.75f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.4f;
        p.StartSpeed = new FloatRange(3f, 4.5f);
        p.StartLifetime = new FloatRange(0.35f, 0.55f);
        p.StartSize = new FloatRange(0.35f, 0.6f);
        p.SizeOverLifetime = new FloatRange(1f, 0.3f);
        p.StartColor = new ColorRange(Palette.Purple.WithAlpha(0.9f), Palette.Gold.WithAlpha(0.9f));
        p.GravityModifier = 0.5f;
        // Both bursts are alive together, since the first lasts at least 0.35 s and the second
        // comes at 0.12 s. That makes 56 particles under the builder's cap of 64, so raising the
        // count above 32 would lose some.
        EffectBuilder.Bursts(p, 28, 0.12f, 2);
    }

    public static void MeleeHit(ParticleSystem p)
    {
        // Leaves only 0.03 s after the longest lifetime of 0.19 s, so lengthen the two together.
        p.Duration = 0.22f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.05f;
        p.StartSpeed = new FloatRange(3f, 5f);
        p.StartLifetime = new FloatRange(0.1f, 0.19f);
        p.StartSize = new FloatRange(0.25f, 0.4f);
        p.SizeOverLifetime = new FloatRange(1f, 0.3f);
        p.StartColor = new ColorRange(_spark.WithAlpha(0.95f), Palette.Orange.WithAlpha(0.9f));
        EffectBuilder.Bursts(p, 12, 0f, 1);
    }

    public static void MagicHit(ParticleSystem p)
    {
        p.Duration = 0.32f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.1f;
        p.StartSpeed = new FloatRange(1.5f, 2.8f);
        p.StartLifetime = new FloatRange(0.18f, 0.3f);
        p.StartSize = new FloatRange(0.35f, 0.55f);
        p.SizeOverLifetime = new FloatRange(1f, 1.4f);
        p.StartColor = new ColorRange(Palette.Magic.WithAlpha(0.85f), Palette.Diamond.WithAlpha(0.8f));
        // The longest particle ends at 0.3 s of 0.32 s, which leaves almost no room for a delayed
        // second burst.
        EffectBuilder.Bursts(p, 14, 0f, 1);
    }

    public static void ShooterHit(ParticleSystem p)
    {
        p.Duration = 0.25f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.05f;
        p.StartSpeed = new FloatRange(2f, 3.5f);
        p.StartLifetime = new FloatRange(0.12f, 0.22f);
        p.StartSize = new FloatRange(0.28f, 0.42f);
        p.StartColor = new ColorRange(Color.FromHex("#FFE14D").WithAlpha(0.95f), Palette.Orange.WithAlpha(0.9f));
        // The strongest pull among these looks, against 0.6 for the merge burst, so the sparks
        // drop instead of hanging in the air.
        p.GravityModifier = 1f;
        EffectBuilder.Bursts(p, 12, 0f, 1);
    }

    public static void DeathBurst(ParticleSystem p)
    {
        p.Duration = 0.6f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.35f;
        p.StartSpeed = new FloatRange(1f, 2f);
        p.StartLifetime = new FloatRange(0.35f, 0.55f);
        p.StartSize = new FloatRange(0.55f, 0.85f);
        p.SizeOverLifetime = new FloatRange(0.8f, 1.4f);
        p.StartColor = new ColorRange(_ash.WithAlpha(0.7f), _dust.WithAlpha(0.6f));
        // A negative modifier works against gravity, so the smoke drifts upwards, three times as
        // strongly as in the spawn puff.
        p.GravityModifier = -0.15f;
        EffectBuilder.Bursts(p, 20, 0f, 1);
    }

    public static void Respawn(ParticleSystem p)
    {
        p.Duration = 0.7f;
        p.Shape = ParticleSystemShapeType.CONE;
        p.ShapeRadius = 0.5f;
        p.ShapeAngle = 5f;
        p.StartSpeed = new FloatRange(1.1f, 1.6f);
        p.StartLifetime = new FloatRange(0.3f, 0.42f);
        p.StartSize = new FloatRange(0.22f, 0.34f);
        p.StartColor = new ColorRange(Palette.PlayerSide.WithAlpha(0.85f), Palette.Diamond.WithAlpha(0.85f));
        // Three bursts at 0, 0.12 and 0.24 s read as one rising stream; the last particle ends by
        // 0.24 + 0.42 = 0.66 s of 0.7 s.
        EffectBuilder.Bursts(p, 10, 0.12f, 3);
    }

    public static void MageBlessing(ParticleSystem p)
    {
        p.Duration = 0.8f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.6f;
        p.StartSpeed = new FloatRange(0.5f, 0.9f);
        p.StartLifetime = new FloatRange(0.25f, 0.35f);
        p.StartSize = new FloatRange(0.25f, 0.38f);
        p.StartColor = new ColorRange(Palette.Purple.WithAlpha(0.9f), Palette.Magic.WithAlpha(0.9f));
        p.GravityModifier = -0.1f;
        // The fourth burst starts at 0.45 s and its longest particle lives 0.35 s, which uses up
        // the 0.8 s duration exactly. There is no slack for a longer lifetime.
        EffectBuilder.Bursts(p, 8, 0.15f, 4);
    }

    public static void HealerMend(ParticleSystem p)
    {
        p.Duration = 0.9f;
        p.Shape = ParticleSystemShapeType.CONE;
        p.ShapeRadius = 0.55f;
        p.ShapeAngle = 8f;
        p.StartSpeed = new FloatRange(0.7f, 1.1f);
        p.StartLifetime = new FloatRange(0.3f, 0.42f);
        p.StartSize = new FloatRange(0.25f, 0.38f);
        p.StartColor = new ColorRange(Palette.PlayerHealth.WithAlpha(0.85f), Color.FromHex("#B8FFD0").WithAlpha(0.85f));
        // Same burst timing as the mage's blessing, but particles live up to 0.42 s, so the last
        // ends at 0.87 s and the duration is 0.9 s.
        EffectBuilder.Bursts(p, 8, 0.15f, 4);
    }

    public static void KnightStun(ParticleSystem p)
    {
        p.Duration = 1.2f;
        p.Shape = ParticleSystemShapeType.CIRCLE;
        p.ShapeRadius = 0.5f;
        p.StartSpeed = new FloatRange(0.5f, 0.8f);
        p.StartLifetime = new FloatRange(0.3f, 0.4f);
        p.StartSize = new FloatRange(0.25f, 0.35f);
        p.StartColor = new ColorRange(Palette.Gold.WithAlpha(0.95f), Palette.Orange.WithAlpha(0.9f));
        // The interval of 0.2 s is shorter than the shortest lifetime of 0.3 s, so the ring has no
        // gaps between bursts. The fifth starts at 0.8 s and is gone by 1.2 s, the whole duration.
        EffectBuilder.Bursts(p, 9, 0.2f, 5);
    }

    public static void ShieldWard(ParticleSystem p)
    {
        p.Duration = 1f;
        p.Shape = ParticleSystemShapeType.CIRCLE;
        p.ShapeRadius = 0.65f;
        p.StartSpeed = new FloatRange(0.2f, 0.4f);
        p.StartLifetime = new FloatRange(0.3f, 0.5f);
        p.StartSize = new FloatRange(0.3f, 0.45f);
        p.StartColor = new ColorRange(Palette.Diamond.WithAlpha(0.75f), _frost.WithAlpha(0.7f));
        // Replaces the builder's rate of 0, so particles keep coming after the opening burst. At
        // most about 10 + 18 x 0.5 = 19 are alive at once, well under the cap.
        p.RateOverTime = 18f;
        EffectBuilder.Bursts(p, 10, 0f, 1);
    }

    public static void BerserkerRage(ParticleSystem p)
    {
        p.Duration = 1f;
        p.Shape = ParticleSystemShapeType.CONE;
        p.ShapeRadius = 0.4f;
        p.ShapeAngle = 15f;
        p.StartSpeed = new FloatRange(0.6f, 1f);
        p.StartLifetime = new FloatRange(0.3f, 0.45f);
        p.StartSize = new FloatRange(0.22f, 0.36f);
        p.SizeOverLifetime = new FloatRange(1f, 0.4f);
        p.StartColor = new ColorRange(_ember.WithAlpha(0.85f), Palette.EnemySide.WithAlpha(0.8f));
        // The only source of particles in this look, which adds no bursts; without it nothing
        // would show. About 24 x 0.45 = 11 are alive at once at most.
        p.RateOverTime = 24f;
    }

    public static void PaladinHalo(ParticleSystem p)
    {
        p.Duration = 2f;
        p.Shape = ParticleSystemShapeType.SPHERE;
        p.ShapeRadius = 0.5f;
        p.StartSpeed = new FloatRange(0.2f, 0.5f);
        p.StartLifetime = new FloatRange(0.4f, 0.6f);
        p.StartSize = new FloatRange(0.25f, 0.38f);
        p.StartColor = new ColorRange(Palette.Gold.WithAlpha(0.8f), _spark.WithAlpha(0.8f));
        // Bursts run from 0 to 1.2 s and the last particle ends by 1.8 s, so each 2 s cycle closes
        // with a short pause. The system loops, so an instance kept longer than a cycle pulses.
        EffectBuilder.Bursts(p, 7, 0.3f, 5);
    }

    public static void SwordsmanCritical(ParticleSystem p)
    {
        p.Duration = 0.25f;
        p.Shape = ParticleSystemShapeType.CONE;
        p.ShapeRadius = 0.05f;
        p.ShapeAngle = 10f;
        p.StartSpeed = new FloatRange(3.5f, 5f);
        p.StartLifetime = new FloatRange(0.12f, 0.18f);
        p.StartSize = new FloatRange(0.25f, 0.38f);
        p.SizeOverLifetime = new FloatRange(1f, 0.3f);
        p.StartColor = new ColorRange(Color.White.WithAlpha(0.95f), Palette.Gold.WithAlpha(0.9f));
        // The sparks stay close to the blow: the fastest covers about 5 x 0.18 = 0.9 units along
        // the narrow cone.
        EffectBuilder.Bursts(p, 14, 0f, 1);
    }

    public static void SwordsmanSwish(ParticleSystem p)
    {
        p.Duration = 0.2f;
        p.Shape = ParticleSystemShapeType.CONE;
        p.ShapeRadius = 0.05f;
        p.ShapeAngle = 20f;
        p.StartSpeed = new FloatRange(2f, 3f);
        p.StartLifetime = new FloatRange(0.2f, 0.3f);
        p.StartSize = new FloatRange(0.2f, 0.3f);
        p.StartColor = new ColorRange(Color.FromHex("#DCE2EA").WithAlpha(0.8f), Color.White.WithAlpha(0.7f));
        // Fewer particles than the critical's 14, in a cone twice as wide and without gold, which
        // keeps an ordinary swing apart from a critical one.
        EffectBuilder.Bursts(p, 8, 0f, 1);
    }
}
