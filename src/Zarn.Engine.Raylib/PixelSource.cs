namespace Zarn.Engine.Raylib;

/// <summary>Reads the RGBA pixels of textures that carry them.</summary>
internal static class PixelSource
{
    /// <summary>Rows from the bottom up, as <see cref="Texture2D"/> keeps them (v = 0 at the bottom row).</summary>
    public static bool TryRead(Texture texture, out byte[] pixels, out int version)
    {
        if (texture is Texture2D pixelTexture)
        {
            pixels = pixelTexture.Pixels;
            version = pixelTexture.Version;
            return true;
        }
        pixels = Array.Empty<byte>();
        version = 0;
        return false;
    }
}
