namespace Zarn.Engine;

/// <summary>The drawing surface's size in pixels and the part of it free of notches and bars.</summary>
public static class Screen
{
    private static Rect? _safeArea;

    [ProcessWide("the host's screen")]
    public static int Width { get; private set; } = 540;

    [ProcessWide("the host's screen")]
    public static int Height { get; private set; } = 960;

    /// <summary>The safe area in pixels, origin bottom-left; the whole screen unless a host sets one.</summary>
    public static Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>Called by hosts when the window changes size.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void ClearSafeArea() => _safeArea = null;
}
