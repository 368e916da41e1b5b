namespace Zarn.Engine;

/// <summary>
/// The voices of one clip: which are sounding at a given time, and a free one for a new play. A play while every
/// voice is busy is dropped rather than restarting one (a sound cut off mid-way clicks), and so is a second start
/// at the same instant (it would only be louder).
/// </summary>
public sealed class AudioVoicePool
{
    /// <summary>Starts closer together than this (seconds) count as one.</summary>
    public const double SAME_INSTANT = 0.005;

    private readonly double[] _endsAt;
    private double _lastStart = double.NegativeInfinity;

    public AudioVoicePool(int voices)
    {
        _endsAt = new double[Math.Max(voices, 1)];
        Array.Fill(_endsAt, double.NegativeInfinity);
    }

    /// <summary>Takes a free voice for a play lasting <paramref name="duration"/> seconds from <paramref name="now"/>; -1 when none may start.</summary>
    public int TryStart(double now, double duration)
    {
        if (now - _lastStart < SAME_INSTANT) return -1;
        for (var i = 0; i < _endsAt.Length; i++)
        {
            if (_endsAt[i] > now) continue;
            _endsAt[i] = now + Math.Max(duration, 0.0);
            _lastStart = now;
            return i;
        }
        return -1;
    }

    /// <summary>How many voices are sounding at the time.</summary>
    public int SoundingAt(double now)
    {
        var sounding = 0;
        foreach (var end in _endsAt)
        {
            if (end > now) sounding++;
        }
        return sounding;
    }

    /// <summary>Frees every voice (the backend has stopped them).</summary>
    public void StopAll()
    {
        Array.Fill(_endsAt, double.NegativeInfinity);
        _lastStart = double.NegativeInfinity;
    }
}
