namespace Zarn.Engine;

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle (a time within the duration).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
