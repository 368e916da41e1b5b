namespace Zarn.Engine.Raylib;

/// <summary>Reads the RGBA pixels of textures that carry them.</summary>
internal static class PixelSource
{
    public static bool TryRead(Texture texture, out byte[] pixels, out int version)
    {
        pixels = Array.Empty<byte>();
        version = 0;
        return false;
    }
}
