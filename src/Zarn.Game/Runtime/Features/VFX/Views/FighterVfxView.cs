using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// An effect that belongs to a fighter: attached to its warrior view while it plays and following it at an
/// offset, detached again whenever it returns to its pool, so an idle instance never travels with a fighter.
/// </summary>
public abstract class FighterVfxView<TView> : VfxView where TView : FighterVfxView<TView>
{
    private static readonly Vector3 _defaultOffset = new(0f, 0.5f, 0f);

    private Fighter? _target;

    /// <summary>The fighter the effect belongs to; none while idle.</summary>
    public Fighter? Target => _target;

    /// <summary>World offset from the fighter's position at which the effect follows it.</summary>
    protected virtual Vector3 FollowOffset => _defaultOffset;

    /// <summary>The template and idle instances of this class (each effect class has its own).</summary>
    [SuppressMessage("Design", "CA1000", Justification = "Read through each effect class, as WarriorDeathVfxView.Pool.")]
    public static VfxPool<TView> Pool { get; } = new();

    /// <summary>The oldest idle instance on the fighter, or a new one; none without a template or a body to sit on.</summary>
    [SuppressMessage("Design", "CA1000", Justification = "Called through each effect class, as WarriorDeathVfxView.Create.")]
    public static TView? Create(Fighter target)
    {
        if (!EngineObject.Exists(target.View)) return null;
        if (Pool.TryTakeIdle(out var idle))
        {
            idle.Init(target);
            idle.Show();
            return idle;
        }
        var fresh = Pool.Instantiate();
        fresh?.Init(target);
        return fresh;
    }

    public virtual void Init(Fighter target)
    {
        _target = target;
        RestartTimer();
        AttachTo(target.View!);
    }

    /// <summary>Gone: no fighter, one taken out of play, or one whose body no longer exists.</summary>
    protected static bool IsGone(Fighter? fighter) => fighter is null || fighter.IsDestroyed || !EngineObject.Exists(fighter.View);

    protected override void Update()
    {
        Follow();
        Play();
        CountTime();
        if (HasEnded()) Finish();
    }

    /// <summary>Whether the effect is over this frame; by default once it has run its duration.</summary>
    protected virtual bool HasEnded() => HasRunItsDuration;

    protected void Follow()
    {
        if (_target is not null && EngineObject.Exists(_target.View)) Transform.Position = _target.Position + FollowOffset;
    }

    protected override void ReturnToPool() => Pool.Return((TView)this);

    /// <summary>Stops, hides, returns to the pool and detaches from the fighter.</summary>
    protected virtual void Finish()
    {
        Stop();
        Hide();
        ReturnToPool();
        Detach();
    }

    protected void AttachTo(WarriorView view)
    {
        Transform.SetParent(view.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected void Detach()
    {
        _target = null;
        Transform.SetParent(null, false);
        Transform.LocalScale = Vector3.One;
    }
}
