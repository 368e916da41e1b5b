using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>An effect left at a point of the world: it plays for its duration, then hides and goes back to its pool.</summary>
public abstract class PositionalVfxView<TView> : VfxView where TView : PositionalVfxView<TView>
{
    /// <summary>The template and idle instances of this class (each effect class has its own).</summary>
    [SuppressMessage("Design", "CA1000", Justification = "Read through each effect class, as WarriorDeathVfxView.Pool.")]
    public static VfxPool<TView> Pool { get; } = new();

    /// <summary>The oldest idle instance at the position, or a new one; none without a template.</summary>
    [SuppressMessage("Design", "CA1000", Justification = "Called through each effect class, as WarriorDeathVfxView.Create.")]
    public static TView? Create(Vector3 position)
    {
        if (Pool.TryTakeIdle(out var idle))
        {
            idle.Init(position);
            idle.Show();
            return idle;
        }
        var fresh = Pool.Instantiate();
        fresh?.Init(position);
        return fresh;
    }

    public virtual void Init(Vector3 position)
    {
        RestartTimer();
        Transform.Position = position;
    }

    protected override void Update()
    {
        Play();
        CountTime();
        if (HasRunItsDuration) Finish();
    }

    protected override void ReturnToPool() => Pool.Return((TView)this);

    protected void Finish()
    {
        Stop();
        Hide();
        ReturnToPool();
    }
}
