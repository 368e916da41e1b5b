namespace Zarn.Engine;

/// <summary>
/// The pointer shape the game asks for. The UI event system sets it each frame from what the pointer hovers;
/// the desktop host shows it (switching only when it changes), the headless host ignores it.
/// </summary>
public static class Cursor
{
    public static CursorShape Shape { get; set; }

    internal static void Reset() => Shape = CursorShape.DEFAULT;
}
