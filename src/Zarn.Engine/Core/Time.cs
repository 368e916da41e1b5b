namespace Zarn.Engine;

/// <summary>Frame time. One frame's time is clamped so that a stall never teleports anything.</summary>
public static class Time
{
    /// <summary>The longest frame the game ever sees, in seconds.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, unaffected by the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public static float UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames advanced so far.</summary>
    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Advances one frame by the real time that passed.</summary>
    internal static void Advance(float realDeltaTime)
    {
        if (!float.IsFinite(realDeltaTime) || realDeltaTime < 0f) realDeltaTime = 0f;
        UnscaledDeltaTime = Math.Min(realDeltaTime, MAXIMUM_DELTA_TIME);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTimeSinceStart += UnscaledDeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0f;
        UnscaledTimeSinceStart = 0f;
        FrameCount = 0;
    }
}
