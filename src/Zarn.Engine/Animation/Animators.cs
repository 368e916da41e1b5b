namespace Zarn.Engine;

/// <summary>Advances every animation state machine once a frame.</summary>
internal static class Animators
{
    internal static void Advance(float deltaTime) { }

    internal static void Reset() { }
}
