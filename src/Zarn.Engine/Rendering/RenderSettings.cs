namespace Zarn.Engine;

/// <summary>Scene-wide lighting settings.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
}
