/*
 * Holds a square RGBA picture and resamples it to another size. Resized maps each new pixel back
 * to a rectangle of the source, Accumulate sums the colour and alpha under that rectangle, and
 * Resized turns the sums back into straight bytes.
 */
namespace Zarn.Icons;

/// <summary>A square picture as straight RGBA bytes, rows from the top, that shrinks by averaging what each new pixel covers.</summary>
public sealed class IconImage
{
    public IconImage(int size, byte[] rgba)
    {
        if (rgba.Length != size * size * 4) throw new ArgumentException("The pixels must fill the square.", nameof(rgba));
        Size = size;
        Rgba = rgba;
    }

    public int Size { get; }

    public byte[] Rgba { get; }

    /// <summary>The picture at <paramref name="size"/> pixels square (area averaging in premultiplied colour).</summary>
    public IconImage Resized(int size)
    {
        // The same instance comes back here, sharing its pixel array with the caller.
        if (size == Size) return this;
        var scale = (double)Size / size;
        var result = new byte[size * size * 4];
        Span<double> sum = stackalloc double[4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                sum.Clear();
                var area = Accumulate(x * scale, (x + 1) * scale, y * scale, (y + 1) * scale, sum);
                var a = sum[3] / area;
                var o = (y * size + x) * 4;
                // Dividing by the area gives premultiplied colour, and dividing by alpha makes it
                // straight again; a fully transparent pixel has no colour to recover and becomes
                // black.
                for (var c = 0; c < 3; c++) result[o + c] = a > 0 ? ToByte(sum[c] / area / a) : (byte)0;
                result[o + 3] = ToByte(a);
            }
        }
        return new IconImage(size, result);
    }

    private double Accumulate(double x0, double x1, double y0, double y1, Span<double> sum)
    {
        var area = 0.0;
        for (var sy = (int)y0; sy < Math.Min(Size, (int)Math.Ceiling(y1)); sy++)
        {
            // The part of this source row inside the rectangle. Shrinking 256 to 48 gives a scale
            // of 5.33, so the first new row takes rows 0 to 4 whole and a third of row 5.
            var wy = Math.Min(y1, sy + 1) - Math.Max(y0, sy);
            for (var sx = (int)x0; sx < Math.Min(Size, (int)Math.Ceiling(x1)); sx++)
            {
                var w = wy * (Math.Min(x1, sx + 1) - Math.Max(x0, sx));
                var i = (sy * Size + sx) * 4;
                var a = Rgba[i + 3] / 255.0;
                for (var c = 0; c < 3; c++) sum[c] += w * a * Rgba[i + c] / 255.0;
                sum[3] += w * a;
                area += w;
            }
        }
        return area;
    }

    private static byte ToByte(double v) => (byte)Math.Clamp(Math.Round(v * 255.0), 0, 255);
}
