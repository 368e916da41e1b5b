using System.Diagnostics;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The GPU side of the engine's textures: a raylib render texture per engine render texture (created once,
/// remade when its size changes, freed when released), and pixel textures uploaded once per version.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, (WeakReference<RenderTexture> Owner, RlRenderTexture Target)> _renderTextures = new();
    private readonly Dictionary<int, (RlTexture Texture, int Version)> _pixelTextures = new();
    private readonly List<int> _released = new();

    public TextureCache()
    {
        var image = Raylib_cs.Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    /// <summary>A 1 x 1 white texture for untextured surfaces.</summary>
    public RlTexture White { get; }

    /// <summary>The render target of an engine render texture.</summary>
    public RlRenderTexture GetTarget(RenderTexture texture)
    {
        if (_renderTextures.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Target.Texture.Width == texture.Width && entry.Target.Texture.Height == texture.Height) return entry.Target;
            Raylib_cs.Raylib.UnloadRenderTexture(entry.Target);
        }
        var target = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _renderTextures[texture.Id] = (new WeakReference<RenderTexture>(texture), target);
        return target;
    }

    /// <summary>The drawable texture of any engine texture; false when it has no pixels yet.</summary>
    public bool TryGet(Texture texture, out RlTexture gpu)
    {
        if (texture is RenderTexture rt)
        {
            if (rt.IsReleased || !_renderTextures.TryGetValue(rt.Id, out var entry))
            {
                gpu = default;
                return false;
            }
            gpu = entry.Target.Texture;
            return true;
        }
        return TryGetPixels(texture, out gpu);
    }

    /// <summary>Pictures uploaded ahead of their first use so far, and their bytes.</summary>
    public int UploadedAhead { get; private set; }

    public long UploadedAheadBytes { get; private set; }

    /// <summary>Seconds spent uploading ahead.</summary>
    public double UploadAheadSeconds { get; private set; }

    /// <summary>Uploads what is queued for uploading ahead (<see cref="TextureUploads"/>); true when it took any.</summary>
    public bool UploadAhead()
    {
        var took = false;
        var started = Stopwatch.GetTimestamp();
        while (TextureUploads.TryTake(out var texture))
        {
            took = true;
            // Drawn already (the loading screen's own pictures), or gone to the GPU alone.
            if (_pixelTextures.ContainsKey(texture.Id) || !TryGetPixels(texture, out _)) continue;
            UploadedAhead++;
            UploadedAheadBytes += (long)texture.Width * texture.Height * 4;
        }
        if (took) UploadAheadSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
        return took;
    }

    private bool TryGetPixels(Texture texture, out RlTexture gpu)
    {
        gpu = default;
        if (!PixelSource.TryRead(texture, out var pixels, out var version)) return false;
        if (_pixelTextures.TryGetValue(texture.Id, out var entry) && entry.Version == version
            && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
        {
            gpu = entry.Texture;
            return true;
        }
        if (pixels.Length < texture.Width * texture.Height * 4) return false;
        if (_pixelTextures.TryGetValue(texture.Id, out entry)
            && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
        {
            fixed (byte* p = pixels) Raylib_cs.Raylib.UpdateTexture(entry.Texture, p);
            _pixelTextures[texture.Id] = (entry.Texture, version);
            gpu = entry.Texture;
            ReleaseIfAsked(texture);
            return true;
        }
        if (_pixelTextures.TryGetValue(texture.Id, out entry)) Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        _pixelTextures[texture.Id] = (gpu, version);
        ReleaseIfAsked(texture);
        return true;
    }

    /// <summary>Drops the memory copy of what the GPU now holds, when the process asks for it.</summary>
    private static void ReleaseIfAsked(Texture texture)
    {
        if (TextureUploads.ReleaseUploadedPixels && texture is Texture2D pixels) pixels.ReleasePixels();
    }

    /// <summary>Frees the targets of render textures that were released or are gone.</summary>
    public void CollectReleased()
    {
        _released.Clear();
        foreach (var pair in _renderTextures)
        {
            if (!pair.Value.Owner.TryGetTarget(out var owner) || owner.IsReleased) _released.Add(pair.Key);
        }
        foreach (var id in _released)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_renderTextures[id].Target);
            _renderTextures.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var t in _renderTextures.Values) Raylib_cs.Raylib.UnloadRenderTexture(t.Target);
        foreach (var t in _pixelTextures.Values) Raylib_cs.Raylib.UnloadTexture(t.Texture);
        _renderTextures.Clear();
        _pixelTextures.Clear();
        Raylib_cs.Raylib.UnloadTexture(White);
    }
}
