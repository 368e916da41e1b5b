using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>Shows the pointer shape the game asks for (<see cref="Cursor.Shape"/>), telling the window only when it changes.</summary>
internal sealed class DesktopCursor
{
    public CursorShape Shown { get; private set; } = CursorShape.DEFAULT;

    public void Apply()
    {
        var wanted = Cursor.Shape;
        if (wanted == Shown) return;
        Raylib_cs.Raylib.SetMouseCursor(wanted switch
        {
            CursorShape.POINTING_HAND => MouseCursor.PointingHand,
            CursorShape.TEXT => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        });
        Shown = wanted;
    }
}
