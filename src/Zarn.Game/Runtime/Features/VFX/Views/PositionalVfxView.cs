using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>An effect left at a point of the world: it plays for its duration, then hides and goes back to its pool.</summary>
public abstract class PositionalVfxView<TView> : VfxView where TView : PositionalVfxView<TView>
{
    /// <summary>The oldest idle instance at the position, or a new one; none without a template.</summary>
    protected static TView? Create(VfxPool<TView> pool, Vector3 position)
    {
        if (pool.TryTakeIdle(out var idle))
        {
            idle.Init(position);
            idle.Show();
            return idle;
        }
        var fresh = pool.Instantiate();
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

    protected void Finish()
    {
        Stop();
        Hide();
        ReturnToPool();
    }
}
