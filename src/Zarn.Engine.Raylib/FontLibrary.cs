using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The TrueType faces found on this machine (regular and bold), rasterised lazily at each pixel size that is
/// asked for so that text is crisp at every size; the library's built-in font when none is found. Glyphs
/// beyond the base Latin set are loaded when text first needs them (<see cref="GlyphDemand"/>). The game ships
/// its own face (DejaVu Sans, in Fonts/ beside the executable); a character it lacks is drawn from a system face
/// that has it (<see cref="FallbackFonts"/>), and only a character no face has shows as a hollow box. Measuring
/// and drawing share the same glyph advances, so what the interface lays out is what appears.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private const int MIN_PIXEL_SIZE = 6;
    private const int MAX_PIXEL_SIZE = 160;

    /// <summary>The size whose glyph advances measure all text (advances scale linearly from it).</summary>
    private const int METRIC_SIZE = 128;

    /// <summary>The box drawn for a character the face lacks: its advance, width, height and stroke, in ems.</summary>
    private const float BOX_ADVANCE = 0.6f;
    private const float BOX_WIDTH = 0.44f;
    private const float BOX_HEIGHT = 0.7f;
    private const float BOX_STROKE = 0.06f;

    private const int MISSING = -1;

    /// <summary>The atlas texels (two bytes each) the faces may hold together before those drawn least lately are freed.</summary>
    public const long ATLAS_BUDGET = 6L * 1024 * 1024;

    /// <summary>How many frames a face must have gone undrawn before it may be freed for the budget.</summary>
    public const int IDLE_FRAMES = 600;

    /// <summary>How many frames in a row a new pixel size must be asked for before it gets a face of its own.</summary>
    public const int SETTLE_FRAMES = 4;

    private static readonly string[] _regularCandidates =
    {
        Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Geneva.ttf",
    };

    private static readonly string[] _boldCandidates =
    {
        Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    private readonly GlyphDemand _demand = new(BuildCodepoints());

    private readonly Dictionary<int, Face> _regular = new();
    private readonly Dictionary<int, Face> _bold = new();
    private readonly Dictionary<int, Wanted> _regularWanted = new();
    private readonly Dictionary<int, Wanted> _boldWanted = new();
    private long _frame;
    private Advances? _regularAdvances;
    private Advances? _boldAdvances;
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Face _builtIn;
    private readonly FontMetrics _metrics;
    private readonly FallbackFonts _fallbacks = new();
    private readonly Dictionary<string, Fallback> _fallbackFaces = new();

    /// <summary>
    /// A system face that draws characters the game's face lacks, loaded with just those characters: its atlases
    /// by pixel size and its advances for measuring.
    /// </summary>
    private sealed class Fallback
    {
        public readonly GlyphDemand Demand = new(ReadOnlySpan<int>.Empty);
        public readonly Dictionary<int, Face> Sizes = new();
        public Advances? Advances;
    }

    /// <summary>The frames in a row up to <see cref="LastFrame"/> in which a pixel size was asked for.</summary>
    private struct Wanted
    {
        public long LastFrame;
        public int Frames;
    }

    /// <summary>A rasterised face at one pixel size, with a lookup from code point to glyph.</summary>
    private sealed class Face
    {
        public RlFont Font;
        public readonly Dictionary<int, int> GlyphIndex = new();
        public bool Owned;
        public int Version;
        public long LastDrawn;

        public long Texels => Owned ? (long)Font.Texture.Width * Font.Texture.Height : 0;
    }

    /// <summary>
    /// The glyph advances at the measuring size, in pixels of that size: all that measuring needs, so no atlas or
    /// glyph bitmaps are kept for it.
    /// </summary>
    private sealed class Advances
    {
        public readonly Dictionary<int, float> ByCodepoint = new();
        public int BaseSize;
        public int Version;

        /// <summary>Whether these are the built-in font's, which no fallback face stands in for.</summary>
        public bool BuiltIn;

        public bool Has(int codepoint) => ByCodepoint.ContainsKey(codepoint);

        public float Of(int codepoint) => ByCodepoint.TryGetValue(codepoint, out var advance) ? advance : BOX_ADVANCE * BaseSize;
    }

    public FontLibrary()
    {
        _regularPath = FindFont(_regularCandidates, "sans-serif");
        _boldPath = FindFont(_boldCandidates, "sans-serif:bold") ?? _regularPath;
        _builtIn = Wrap(Raylib_cs.Raylib.GetFontDefault(), owned: false);
        _metrics = _regularPath is null ? new FontMetrics(1f, 0f, 0.2f) : FontMetrics.Read(_regularPath);
        if (_regularPath is null) Log.Warning("No TrueType font was found; text uses the built-in bitmap font.");
    }

    /// <summary>The regular face's file, or null when the built-in font is used.</summary>
    public string? RegularPath => _regularPath;

    /// <summary>Fonts are handles by name: one whose name says "Bold" is drawn with the bold face.</summary>
    public static bool IsBoldFace(Zarn.Engine.UI.Font? font) =>
        font is not null && font.Name.Contains("Bold", StringComparison.OrdinalIgnoreCase);

    /// <summary>The regular face's vertical metrics in ems.</summary>
    public FontMetrics Metrics => _metrics;

    /// <summary>The texels of every loaded face's atlas.</summary>
    internal long AtlasTexels { get; private set; }

    /// <summary>Faces loaded so far, reloads included.</summary>
    internal int Loads { get; private set; }

    /// <summary>Faces loaded now: both weights and the fallback faces.</summary>
    internal int FaceCount
    {
        get
        {
            var count = _regular.Count + _bold.Count;
            foreach (var fallback in _fallbackFaces.Values) count += fallback.Sizes.Count;
            return count;
        }
    }

    /// <summary>
    /// Starts a frame, before anything is drawn: while the atlases hold more than <see cref="ATLAS_BUDGET"/>,
    /// the faces undrawn for <see cref="IDLE_FRAMES"/> frames go (the game's and the fallback faces alike), least
    /// lately drawn first, so text that scales through many sizes does not keep an atlas for each of them. Nothing
    /// of this frame's batch uses them.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        while (AtlasTexels > ATLAS_BUDGET && FreeLeastLatelyDrawn())
        {
        }
    }

    private bool FreeLeastLatelyDrawn()
    {
        Dictionary<int, Face>? cache = null;
        var size = 0;
        var oldest = _frame - IDLE_FRAMES;
        FindLeastLatelyDrawn(_regular, ref cache, ref size, ref oldest);
        FindLeastLatelyDrawn(_bold, ref cache, ref size, ref oldest);
        foreach (var fallback in _fallbackFaces.Values) FindLeastLatelyDrawn(fallback.Sizes, ref cache, ref size, ref oldest);
        if (cache is null) return false;
        var freed = cache[size];
        AtlasTexels -= freed.Texels;
        Raylib_cs.Raylib.UnloadFont(freed.Font);
        cache.Remove(size);
        return true;
    }

    /// <summary>Takes a face of <paramref name="sizes"/> that was drawn no later than <paramref name="oldest"/>, if any.</summary>
    private static void FindLeastLatelyDrawn(Dictionary<int, Face> sizes, ref Dictionary<int, Face>? cache, ref int size, ref long oldest)
    {
        foreach (var (key, face) in sizes)
        {
            if (!face.Owned || face.LastDrawn > oldest) continue;
            oldest = face.LastDrawn;
            cache = sizes;
            size = key;
        }
    }

    /// <summary>Width of a run of text at a size (the advance of every glyph, linear in the size).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty || size <= 0f) return 0f;
        _demand.Demand(text);
        var metric = GetAdvances(bold);
        var scale = size / metric.BaseSize;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = GlyphDemand.NextCodepoint(text, ref i);
            width += AdvanceAt(metric, cp, scale, size);
        }
        return width;
    }

    /// <summary>
    /// Emits the glyph quads of one run into raylib's batch, in surface units with y up: <paramref name="lineTopLeft"/>
    /// is the top-left corner of the run's line box, <paramref name="rotation"/> turns counter-clockwise about it
    /// (degrees). <paramref name="pixelsPerUnit"/> picks the rasterised size, so glyphs stay crisp on screen.
    /// Pen positions follow the same metrics as <see cref="MeasureWidth"/>.
    /// </summary>
    public void DrawRun(ReadOnlySpan<char> text, Vector2 lineTopLeft, float size, float lineHeight, float rotation,
        bool bold, bool italic, RlColor color, float pixelsPerUnit)
    {
        if (text.IsEmpty || size <= 0f || color.A == 0) return;
        _demand.Demand(text);
        var metric = GetAdvances(bold);
        var face = GetFace(size * pixelsPerUnit, bold);
        var metricScale = size / metric.BaseSize;
        var boxHeight = face == _builtIn ? size : _metrics.BoxHeight * size;
        var lineTop = -(lineHeight - boxHeight) * 0.5f;
        var turned = rotation != 0f;
        var (sin, cos) = MathF.SinCos(rotation * Rotations.DEG_TO_RAD);
        // Upright screen text lands on whole pixels so that glyph bitmaps map one to one.
        var snap = !turned && MathF.Abs(pixelsPerUnit - 1f) < 1e-3f;
        var origin = snap ? new Vector2(MathF.Round(lineTopLeft.X), MathF.Round(lineTopLeft.Y)) : lineTopLeft;
        var run = new Run(face.Font, origin, lineTop, size / face.Font.BaseSize, italic ? 0.2f : 0f, snap, turned, sin, cos, color);
        var baseline = lineTop - (face == _builtIn ? 0.8f : _metrics.Ascent) * size;
        var stroke = Math.Max(BOX_STROKE * size, 1f / Math.Max(pixelsPerUnit, 1e-3f));
        DemandFallbacks(text, face);

        Rlgl.SetTexture(face.Font.Texture.Id);
        var pen = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = GlyphDemand.NextCodepoint(text, ref i);
            var index = GlyphOf(face, cp);
            if (index == MISSING && FallbackFor(cp, face == _builtIn ? METRIC_SIZE : face.Font.BaseSize, out var fallbackIndex) is { } fallback)
            {
                Rlgl.SetTexture(fallback.Font.Texture.Id);
                DrawGlyph(run with { Font = fallback.Font, GlyphScale = size / fallback.Font.BaseSize }, fallbackIndex, pen);
                Rlgl.SetTexture(face.Font.Texture.Id);
            }
            else if (index == MISSING)
            {
                DrawBox(run, pen + (BOX_ADVANCE - BOX_WIDTH) * 0.5f * size, baseline, BOX_WIDTH * size, BOX_HEIGHT * size, stroke);
                Rlgl.SetTexture(face.Font.Texture.Id);
            }
            else if (cp != ' ' && cp != '\t' && cp != '\u00A0')
            {
                DrawGlyph(run, index, pen);
            }
            pen += AdvanceAt(metric, cp, metricScale, size);
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>What every glyph of one run shares: the face, where the line sits and how it is turned.</summary>
    private readonly record struct Run(RlFont Font, Vector2 Origin, float LineTop, float GlyphScale, float Shear,
        bool Snap, bool Turned, float Sin, float Cos, RlColor Color);

    /// <summary>One glyph's bitmap from the face's atlas, its pen at <paramref name="pen"/> along the line.</summary>
    private static void DrawGlyph(in Run run, int index, float pen)
    {
        var font = run.Font;
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var pad = font.GlyphPadding;
        var x0 = pen + (glyph.OffsetX - pad) * run.GlyphScale;
        var top = run.LineTop - (glyph.OffsetY - pad) * run.GlyphScale;
        if (run.Snap)
        {
            x0 = MathF.Round(x0);
            top = MathF.Round(top);
        }
        var w = (rec.Width + 2f * pad) * run.GlyphScale;
        var h = (rec.Height + 2f * pad) * run.GlyphScale;
        var slant = run.Shear * h;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var u0 = (rec.X - pad) / texW;
        var u1 = (rec.X + rec.Width + pad) / texW;
        var v0 = (rec.Y - pad) / texH;
        var v1 = (rec.Y + rec.Height + pad) / texH;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(run.Color.R, run.Color.G, run.Color.B, run.Color.A);
        Corner(run, x0 + slant, top, u0, v0);
        Corner(run, x0, top - h, u0, v1);
        Corner(run, x0 + w, top - h, u1, v1);
        Corner(run, x0 + w + slant, top, u1, v0);
        Rlgl.End();
    }

    /// <summary>A hollow box of four bars in the untextured white, standing on the baseline.</summary>
    private static void DrawBox(in Run run, float x, float baseline, float w, float h, float stroke)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Bar(run, x, baseline, w, stroke);
        Bar(run, x, baseline + h - stroke, w, stroke);
        Bar(run, x, baseline, stroke, h);
        Bar(run, x + w - stroke, baseline, stroke, h);
    }

    private static void Bar(in Run run, float x, float y, float w, float h)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(run.Color.R, run.Color.G, run.Color.B, run.Color.A);
        Corner(run, x, y + h, 0f, 0f);
        Corner(run, x, y, 0f, 1f);
        Corner(run, x + w, y, 1f, 1f);
        Corner(run, x + w, y + h, 1f, 0f);
        Rlgl.End();
    }

    private static void Corner(in Run run, float x, float y, float u, float v)
    {
        if (run.Turned)
        {
            var rx = x * run.Cos - y * run.Sin;
            var ry = x * run.Sin + y * run.Cos;
            x = rx;
            y = ry;
        }
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(run.Origin.X + x, run.Origin.Y + y, 0f);
    }

    /// <summary>The measuring advances of a weight, read again when text has asked for more code points.</summary>
    private Advances GetAdvances(bool bold)
    {
        var cached = bold ? _boldAdvances : _regularAdvances;
        var path = bold ? _boldPath : _regularPath;
        if (cached is not null && (path is null || cached.Version == _demand.Version)) return cached;
        var advances = path is null ? null : LoadAdvances(path, _demand);
        if (advances is null)
        {
            if (path is not null) Log.Warning($"The font '{path}' could not be measured at {METRIC_SIZE} px; text is measured with the built-in font.");
            advances = AdvancesOf(_builtIn.Font);
            advances.BuiltIn = true;
        }
        advances.Version = _demand.Version;
        if (bold) _boldAdvances = advances;
        else _regularAdvances = advances;
        return advances;
    }

    /// <summary>A character's advance at a size: from the game's face, else from the fallback face that draws it, else the box's.</summary>
    private float AdvanceAt(Advances metric, int codepoint, float metricScale, float size)
    {
        if (metric.Has(codepoint) || metric.BuiltIn) return metric.Of(codepoint) * metricScale;
        var file = _fallbacks.FileFor(codepoint);
        if (file is null) return BOX_ADVANCE * size;
        var fallback = FallbackOf(file);
        fallback.Demand.DemandOne(codepoint);
        var advances = fallback.Advances;
        if (advances is null || advances.Version != fallback.Demand.Version)
        {
            // A face that cannot be measured keeps an empty table until it is asked for another character.
            advances = LoadAdvances(file, fallback.Demand) ?? new Advances { BaseSize = METRIC_SIZE };
            advances.Version = fallback.Demand.Version;
            fallback.Advances = advances;
        }
        return advances.Has(codepoint) ? advances.Of(codepoint) * size / advances.BaseSize : BOX_ADVANCE * size;
    }

    /// <summary>The system face that draws a character the game's face lacks, at a pixel size, or null when none does.</summary>
    private Face? FallbackFor(int codepoint, int pixelSize, out int index)
    {
        index = MISSING;
        var file = _fallbacks.FileFor(codepoint);
        if (file is null) return null;
        var fallback = FallbackOf(file);
        fallback.Demand.DemandOne(codepoint);
        var face = LoadFace(file, pixelSize, fallback.Demand, fallback.Sizes);
        index = GlyphOf(face, codepoint);
        return index == MISSING ? null : face;
    }

    /// <summary>
    /// Asks the fallback faces for every character of a run the face lacks before any is drawn, so that a face
    /// reloads once for a new run rather than once a character, and never under quads of this run.
    /// </summary>
    private void DemandFallbacks(ReadOnlySpan<char> text, Face face)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = GlyphDemand.NextCodepoint(text, ref i);
            if (GlyphOf(face, cp) != MISSING) continue;
            var file = _fallbacks.FileFor(cp);
            if (file is not null) FallbackOf(file).Demand.DemandOne(cp);
        }
    }

    private Fallback FallbackOf(string file)
    {
        if (!_fallbackFaces.TryGetValue(file, out var fallback)) _fallbackFaces[file] = fallback = new Fallback();
        return fallback;
    }

    /// <summary>The advances of the demanded code points at the measuring size, read without building an atlas.</summary>
    private static Advances? LoadAdvances(string path, GlyphDemand demand)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = demand.Codepoints;
        if (codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(file, data.Length, METRIC_SIZE, cps, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        var advances = new Advances { BaseSize = METRIC_SIZE };
        for (var i = 0; i < codepoints.Length; i++)
        {
            // The same rule as a loaded face's: an atlas cell is as wide as the glyph's bitmap.
            var glyph = glyphs[i];
            if (glyph.AdvanceX != 0 || glyph.Image.Width > 0)
            {
                advances.ByCodepoint[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
            }
        }
        Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
        return advances;
    }

    private static Advances AdvancesOf(RlFont font)
    {
        var advances = new Advances { BaseSize = font.BaseSize };
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX != 0 || font.Recs[i].Width > 0f)
            {
                advances.ByCodepoint[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
            }
        }
        return advances;
    }

    private static int GlyphOf(Face face, int codepoint) =>
        face.GlyphIndex.TryGetValue(codepoint, out var index) ? index : MISSING;

    /// <summary>
    /// The face to draw a run at a pixel size: its own once that size has been asked for <see cref="SETTLE_FRAMES"/>
    /// frames in a row, until then the loaded face of the nearest size, scaled. Text that grows or shrinks in a tween
    /// passes a new size every frame or two; rasterising each of them would load a face a frame and free it soon after.
    /// </summary>
    private Face GetFace(float pixelSize, bool bold)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path is null) return _builtIn;
        var cache = bold ? _bold : _regular;
        var size = Quantize(pixelSize);
        if (!cache.ContainsKey(size) && !Settles(bold ? _boldWanted : _regularWanted, size)
            && NearestLoaded(cache, size) is var near and > 0)
        {
            size = near;
        }
        return LoadFace(path, size, _demand, cache);
    }

    /// <summary>Counts this frame for a wanted size; true once it has been wanted <see cref="SETTLE_FRAMES"/> frames in a row.</summary>
    private bool Settles(Dictionary<int, Wanted> wanted, int size)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(wanted, size, out _);
        if (entry.LastFrame != _frame)
        {
            entry.Frames = entry.LastFrame == _frame - 1 ? entry.Frames + 1 : 1;
            entry.LastFrame = _frame;
        }
        return entry.Frames >= SETTLE_FRAMES;
    }

    /// <summary>The loaded size nearest <paramref name="size"/> by ratio (a larger one on a tie), or 0 when none is loaded.</summary>
    private static int NearestLoaded(Dictionary<int, Face> cache, int size)
    {
        var best = 0;
        var bestRatio = float.MaxValue;
        foreach (var (loaded, face) in cache)
        {
            if (!face.Owned) continue;
            var ratio = loaded > size ? loaded / (float)size : size / (float)loaded;
            if (ratio < bestRatio || (ratio == bestRatio && loaded > best))
            {
                best = loaded;
                bestRatio = ratio;
            }
        }
        return best;
    }

    /// <summary>
    /// A face of a file at a pixel size holding every character demanded so far (loaded anew when more are), marked
    /// as drawn this frame.
    /// </summary>
    private Face LoadFace(string path, int size, GlyphDemand demand, Dictionary<int, Face> cache)
    {
        if (cache.TryGetValue(size, out var face))
        {
            if (face == _builtIn || face.Version == demand.Version)
            {
                face.LastDrawn = _frame;
                return face;
            }
            AtlasTexels -= face.Texels;
            // Quads already queued this frame still sample the old atlas: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.UnloadFont(face.Font);
        }
        var codepoints = demand.Codepoints;
        Loads++;
        var font = Raylib_cs.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            Log.Warning($"The font '{path}' could not be loaded at {size} px; text uses the built-in font.");
            face = _builtIn;
        }
        else
        {
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            FreeGlyphBitmaps(font);
            face = Wrap(font, owned: true);
            face.Version = demand.Version;
            face.LastDrawn = _frame;
            AtlasTexels += face.Texels;
        }
        cache[size] = face;
        return face;
    }

    /// <summary>Exact sizes where glyphs are small; coarser steps for large text, which scales cleanly.</summary>
    private static int Quantize(float pixelSize)
    {
        var size = (int)MathF.Round(pixelSize);
        size = Math.Clamp(size, MIN_PIXEL_SIZE, MAX_PIXEL_SIZE);
        if (size > 64) size = (size + 3) / 4 * 4;
        else if (size > 32) size = (size + 1) / 2 * 2;
        return size;
    }

    /// <summary>
    /// Frees the bitmap raylib keeps of each glyph besides the atlas: drawing reads only the atlas, the rectangles
    /// and the offsets. Unloading the font later frees the emptied images as nothing.
    /// </summary>
    private static void FreeGlyphBitmaps(RlFont font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static Face Wrap(RlFont font, bool owned)
    {
        var face = new Face { Font = font, Owned = owned };
        for (var i = 0; i < font.GlyphCount; i++)
        {
            // raylib keeps a code point the face lacks as a glyph with neither advance nor bitmap.
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX != 0 || font.Recs[i].Width > 0f) face.GlyphIndex[glyph.Value] = i;
        }
        return face;
    }

    private static string? FindFont(string[] candidates, string pattern)
    {
        foreach (var candidate in candidates)
        {
            if (File.Exists(candidate)) return candidate;
        }
        if (OperatingSystem.IsWindows()) return null;
        // fontconfig knows where this system keeps its fonts.
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", $"-f \"%{{file}}\" \"{pattern}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output) ? output : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static ReadOnlySpan<int> BuildCodepoints()
    {
        var list = new List<int>();
        // Printable ASCII and a few symbols; Latin-1, Latin Extended-A and the rest come in blocks when text first
        // needs them, so that no face rasterises two hundred letters the game's texts never show.
        for (var c = 32; c <= 126; c++) list.Add(c);
        int[] extras =
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2212,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2715, 0x2716,
            0x221E, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2039, 0x203A,
        };
        list.AddRange(extras);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var face in _regular.Values)
        {
            if (face.Owned) Raylib_cs.Raylib.UnloadFont(face.Font);
        }
        foreach (var face in _bold.Values)
        {
            if (face.Owned) Raylib_cs.Raylib.UnloadFont(face.Font);
        }
        foreach (var fallback in _fallbackFaces.Values)
        {
            foreach (var face in fallback.Sizes.Values)
            {
                if (face.Owned) Raylib_cs.Raylib.UnloadFont(face.Font);
            }
        }
        _regular.Clear();
        _bold.Clear();
        _fallbackFaces.Clear();
        AtlasTexels = 0;
    }
}
