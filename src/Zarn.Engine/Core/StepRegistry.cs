namespace Zarn.Engine;

/// <summary>
/// The live components of one frame step, in creation order. Removal leaves a hole that the next advance closes,
/// so nothing is allocated per frame; components added during the walk start in the next frame.
/// </summary>
internal sealed class StepRegistry<T> where T : SteppedComponent
{
    private readonly List<T?> _all = new();
    private bool _hasHoles;

    internal int Count => _all.Count;

    internal void Register(T component)
    {
        if (component.StepIndex >= 0) return;
        component.StepIndex = _all.Count;
        _all.Add(component);
    }

    internal void Unregister(T component)
    {
        var index = component.StepIndex;
        if (index < 0 || index >= _all.Count || _all[index] != component) return;
        _all[index] = null;
        component.StepIndex = -1;
        _hasHoles = true;
    }

    internal void Advance(float deltaTime)
    {
        Compact();
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _all[i];
            if (component is null || !component.IsActiveAndEnabled) continue;
            component.Step(deltaTime);
        }
    }

    internal void Reset()
    {
        foreach (var component in _all)
        {
            if (component is not null) component.StepIndex = -1;
        }
        _all.Clear();
        _hasHoles = false;
    }

    private void Compact()
    {
        if (!_hasHoles) return;
        var write = 0;
        for (var read = 0; read < _all.Count; read++)
        {
            var component = _all[read];
            if (component is null) continue;
            component.StepIndex = write;
            _all[write++] = component;
        }
        _all.RemoveRange(write, _all.Count - write);
        _hasHoles = false;
    }
}
