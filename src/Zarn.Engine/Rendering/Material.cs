namespace Zarn.Engine;

/// <summary>
/// How a renderer is shaded: colour properties by name ("_Color" is the main one), shader keywords, render queue,
/// blending and depth writing. Materials can be shared between renderers; copy one to change it alone.
/// </summary>
public sealed class Material
{
    public const string MAIN_COLOR = "_Color";
    public const string EMISSION_COLOR = "_EmissionColor";
    public const int QUEUE_GEOMETRY = 2000;
    public const int QUEUE_TRANSPARENT = 3000;

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(Color color, string name = "Material")
    {
        Name = name;
        _colors[MAIN_COLOR] = color;
    }

    public Material(Material source)
    {
        Name = source.Name;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var k in source._keywords) _keywords.Add(k);
        RenderQueue = source.RenderQueue;
        Blend = source.Blend;
        DepthWrite = source.DepthWrite;
        Unlit = source.Unlit;
        MainTexture = source.MainTexture;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => GetColor(MAIN_COLOR);
        set => SetColor(MAIN_COLOR, value);
    }

    public int RenderQueue { get; set; } = QUEUE_GEOMETRY;

    /// <summary>Alpha blending on (transparent) or off (opaque).</summary>
    public bool Blend { get; set; }

    public bool DepthWrite { get; set; } = true;

    /// <summary>Drawn in its flat colour, unaffected by the light.</summary>
    public bool Unlit { get; set; }

    public Texture? MainTexture { get; set; }

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color color) => _colors[name] = color;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
