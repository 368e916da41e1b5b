namespace Zarn.Engine;

/// <summary>
/// Runs the frame loop with a fixed virtual frame time, never sleeps and draws nothing; its only input is the
/// scripted input of <see cref="GameHost"/>. Tests and tools drive the whole game with it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    /// <param name="frameTime">Seconds each frame advances.</param>
    /// <param name="width">Screen width in pixels.</param>
    /// <param name="height">Screen height in pixels.</param>
    /// <param name="resetWorld">Start from an empty world with every facility reset.</param>
    public HeadlessHost(float frameTime = 1f / 60f, int width = 540, int height = 960, bool resetWorld = true)
    {
        if (resetWorld) EngineLoop.ResetAll();
        FrameTime = frameTime;
        Screen.SetSize(width, height);
    }

    public float FrameTime { get; set; }

    protected override float? FixedStep => FrameTime;

    protected override float BeginFrame() => FrameTime;
}
