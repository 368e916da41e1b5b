namespace Zarn.Engine.Raylib;

/// <summary>
/// The window's frame rate cap: the game's <see cref="Application.TargetFrameRate"/>, lowered by the
/// <see cref="FramePacer"/> while the picture stands still. raylib is told only when the cap changes.
/// </summary>
internal sealed class FrameRateCap
{
    private readonly FramePacer _pacer = new();
    private int _applied = int.MinValue;
    private int _next = Application.TargetFrameRate;

    /// <summary>The cap in force for the frame being run (0: uncapped).</summary>
    public int Current => _applied;

    /// <summary>Before a frame: applies the cap chosen after the last one.</summary>
    public void Apply()
    {
        var rate = Math.Max(0, _next);
        if (rate == _applied) return;
        _applied = rate;
        Raylib_cs.Raylib.SetTargetFPS(rate);
    }

    /// <summary>
    /// After a frame was drawn: chooses the cap for the next one. A host on a fixed frame time (tests, tools) runs
    /// at the game's target, never paced: its frames are not the player's.
    /// </summary>
    public void AfterFrame(bool fixedFrameTime, bool sceneShown, ulong picture)
    {
        _next = fixedFrameTime ? Application.TargetFrameRate : _pacer.Next(Application.TargetFrameRate, sceneShown, picture);
        if (fixedFrameTime) _pacer.Reset();
    }

    /// <summary>A new world: back at the game's target at once.</summary>
    public void Reset()
    {
        _pacer.Reset();
        _next = Application.TargetFrameRate;
        Apply();
    }
}
