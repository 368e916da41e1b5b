namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Curves that shape an animation's progress.</summary>
public static class Easing
{
    /// <summary>Smoothstep: eases in and out; the progress is clamped to 0..1 first.</summary>
    public static float Smooth(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        return p * p * (3f - 2f * p);
    }
}
