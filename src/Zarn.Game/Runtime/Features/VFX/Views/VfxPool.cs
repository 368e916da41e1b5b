using System.Diagnostics.CodeAnalysis;
using Zarn.Engine;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// The class-wide part of an effect view class: its template and its first-in first-out queue of idle
/// instances. Pools only grow; an instance is made when one is asked for and none is idle.
/// </summary>
public sealed class VfxPool<TView> where TView : VfxView
{
    private readonly Queue<TView> _idle = new();

    /// <summary>What new instances are made from; none makes nothing.</summary>
    public Template<TView>? Template { get; set; }

    public int IdleCount => _idle.Count;

    /// <summary>The oldest idle instance; those destroyed with an old scene are dropped.</summary>
    public bool TryTakeIdle([NotNullWhen(true)] out TView? view)
    {
        while (_idle.TryDequeue(out var idle))
        {
            if (!EngineObject.Exists(idle)) continue;
            view = idle;
            return true;
        }
        view = null;
        return false;
    }

    /// <summary>A new instance from the template, active from its creation.</summary>
    public TView? Instantiate() => Template?.Instantiate(null);

    public void Return(TView view) => _idle.Enqueue(view);

    /// <summary>Forgets the template and every idle instance (a new world starts from nothing).</summary>
    public void Reset()
    {
        _idle.Clear();
        Template = null;
    }
}
