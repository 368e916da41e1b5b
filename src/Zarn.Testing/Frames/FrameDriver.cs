using Zarn.Engine;
using Zarn.Runtime.Installers;

namespace Zarn.Testing.Frames;

/// <summary>
/// Stands in for the composition root in reduced setups (tests, tools, benchmarks, developer scenes): runs the
/// game's frame entry, then reports the frame. Create it before anything else so that it runs first.
/// </summary>
public sealed class FrameDriver : Component
{
    /// <summary>Called every frame after the services and the timers have advanced.</summary>
    public Action? AfterTick { get; set; }

    /// <summary>A driver on a new object of the current scene.</summary>
    public static FrameDriver Create(string name = "Installer") => new GameObject(name).AddComponent<FrameDriver>();

    protected override void Update()
    {
        AppInstaller.RunFrameEntry(Time.DeltaTime, Time.UnscaledDeltaTime);
        AfterTick?.Invoke();
    }
}
