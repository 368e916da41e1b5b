namespace Zarn.Engine;

/// <summary>Dispatches pointer events to the interface once a frame, before the components' updates.</summary>
internal static class UiFrame
{
    internal static void Dispatch() { }

    internal static void Reset() { }
}
