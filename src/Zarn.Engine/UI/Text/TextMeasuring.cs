namespace Zarn.Engine.UI;

/// <summary>
/// The text measurer the UI lays text out with. Hosts install theirs at start-up; without one the fixed-width
/// rule applies. It is a host facility and survives an engine reset.
/// </summary>
[ProcessWide("the measurer is the host's")]
public static class TextMeasuring
{
    private static ITextMeasurer _current = FixedWidthTextMeasurer.Instance;

    public static ITextMeasurer Current
    {
        get => _current;
        set
        {
            _current = value ?? FixedWidthTextMeasurer.Instance;
            Version++;
        }
    }

    /// <summary>Changes whenever the measurer is replaced, so cached text layouts are redone.</summary>
    public static int Version { get; private set; }
}
