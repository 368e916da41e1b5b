namespace Zarn.Engine;

/// <summary>Render and ray-cast layers by number and by name.</summary>
public static class Layers
{
    public const int COUNT = 32;
    public const int DEFAULT = 0;
    public const int UI = 5;
    public const int RUNTIME_RENDERER = 6;

    [AuthoredContent]
    private static readonly string[] _names = CreateNames();

    private static string[] CreateNames()
    {
        var names = new string[COUNT];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[RUNTIME_RENDERER] = "RuntimeRenderer";
        for (var i = 0; i < COUNT; i++) names[i] ??= string.Empty;
        return names;
    }

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    public static string LayerToName(int layer) => layer is >= 0 and < COUNT ? _names[layer] : string.Empty;

    /// <summary>Names a free layer (content may add its own).</summary>
    public static void SetName(int layer, string name)
    {
        if (layer is < 0 or >= COUNT) throw new ArgumentOutOfRangeException(nameof(layer));
        _names[layer] = name;
    }

    /// <summary>A bit mask of the named layers.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public const int EVERYTHING = -1;
}
