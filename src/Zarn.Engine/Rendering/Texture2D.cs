namespace Zarn.Engine;

/// <summary>
/// An RGBA image kept in memory, 8 bits a channel. Rows run from the bottom row up, like the engine's y axis,
/// so a host that uploads <see cref="Pixels"/> as they are gets texture coordinates with v = 0 at the bottom.
/// Hosts re-upload when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, string name = "Texture2D") : base(width, height, name)
    {
        Pixels = new byte[Width * Height * 4];
    }

    /// <summary>
    /// RGBA bytes, row by row from the bottom row; pixel (x, y) starts at (y × Width + x) × 4. Empty once
    /// <see cref="ReleasePixels"/> has handed the picture to the GPU for good.
    /// </summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Whether the pixels were dropped after the host uploaded them (see <see cref="TextureUploads"/>).</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>
    /// Drops the memory copy of the pixels: the host that uploaded them keeps drawing the picture, but it can no
    /// longer be read or changed.
    /// </summary>
    public void ReleasePixels()
    {
        Pixels = Array.Empty<byte>();
        PixelsReleased = true;
    }

    /// <summary>Raised by <see cref="Apply"/>; tells hosts that the pixels changed.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel at (x, y), coordinates clamped into the image.</summary>
    public Color GetPixel(int x, int y)
    {
        ThrowIfReleased();
        var i = Index(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes a pixel; points outside the image are ignored. Call <see cref="Apply"/> when done.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        ThrowIfReleased();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = Index(x, y);
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public void Fill(Color color)
    {
        ThrowIfReleased();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
        }
    }

    /// <summary>Publishes the pixel changes to the host.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y) => (y * Width + x) * 4;

    private void ThrowIfReleased()
    {
        if (PixelsReleased) throw new InvalidOperationException($"The pixels of '{Name}' were released once the GPU held them.");
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
