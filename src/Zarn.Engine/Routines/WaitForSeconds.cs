namespace Zarn.Engine;

/// <summary>Yielded by a routine to wait for a number of seconds of scaled time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
