namespace Zarn.Engine.UI;

/// <summary>Frame step 3: lays the interface out and dispatches pointer and keyboard events, before the updates.</summary>
internal static class UiFrame
{
    internal static void Dispatch()
    {
        UiLayout.Run();
        var eventSystem = EventSystem.Current;
        if (eventSystem is not null && eventSystem.IsActiveAndEnabled) eventSystem.Process();
        else Cursor.Shape = CursorShape.DEFAULT; // nothing hovers without an event system (a scene without one)
    }

    internal static void Reset()
    {
        Canvas.ResetAll();
        EventSystem.ResetCurrent();
    }
}
