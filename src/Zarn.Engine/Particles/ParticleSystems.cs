namespace Zarn.Engine;

/// <summary>Advances every particle effect once a frame, in creation order.</summary>
internal static class ParticleSystems
{
    private static readonly List<ParticleSystem?> All = new();
    private static bool _hasHoles;

    internal static void Register(ParticleSystem system)
    {
        if (system.SystemsIndex >= 0) return;
        system.SystemsIndex = All.Count;
        All.Add(system);
    }

    internal static void Unregister(ParticleSystem system)
    {
        var index = system.SystemsIndex;
        if (index < 0 || index >= All.Count || All[index] != system) return;
        All[index] = null;
        system.SystemsIndex = -1;
        _hasHoles = true;
    }

    internal static void Advance(float deltaTime)
    {
        Compact();
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            var system = All[i];
            if (system is null || !system.IsActiveAndEnabled) continue;
            system.Step(deltaTime);
        }
    }

    internal static void Reset()
    {
        foreach (var system in All)
        {
            if (system is not null) system.SystemsIndex = -1;
        }
        All.Clear();
        _hasHoles = false;
    }

    private static void Compact()
    {
        if (!_hasHoles) return;
        var write = 0;
        for (var read = 0; read < All.Count; read++)
        {
            var system = All[read];
            if (system is null) continue;
            system.SystemsIndex = write;
            All[write++] = system;
        }
        All.RemoveRange(write, All.Count - write);
        _hasHoles = false;
    }
}
