namespace Zarn.Engine;

/// <summary>Scene-wide lighting settings.</summary>
public static class RenderSettings
{
    private static readonly Color _defaultAmbientColor = new(0.45f, 0.45f, 0.5f);

    public static Color AmbientColor { get; set; } = _defaultAmbientColor;

    /// <summary>Back to the default lighting (a new world).</summary>
    internal static void Reset() => AmbientColor = _defaultAmbientColor;
}
