using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>Reads the frame being drawn back from the GPU, and writes a captured frame to a PNG file.</summary>
internal static unsafe class FrameCapture
{
    /// <summary>The picture drawn so far this frame, before it is shown.</summary>
    public static CapturedFrame ReadBackBuffer(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var topDown = Rlgl.ReadScreenPixels(width, height);
        try
        {
            var bytes = new byte[width * height * 4];
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy((IntPtr)(topDown + (height - 1 - y) * row), bytes, y * row, row);
            }
            // The frame is opaque; blending may leave partial alpha behind that a picture viewer would show.
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return new CapturedFrame(width, height, bytes);
        }
        finally
        {
            Raylib_cs.Raylib.MemFree(topDown);
        }
    }

    /// <summary>Writes the frame as an opaque PNG, rows from the top as picture files keep them, creating the folder.</summary>
    public static void WritePng(CapturedFrame frame, string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var topDown = new byte[frame.Width * frame.Height * 4];
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var c = frame.GetPixel(x, frame.Height - 1 - y);
                var i = (y * frame.Width + x) * 4;
                topDown[i] = RaylibConvert.ToByte(c.R);
                topDown[i + 1] = RaylibConvert.ToByte(c.G);
                topDown[i + 2] = RaylibConvert.ToByte(c.B);
                topDown[i + 3] = 255;
            }
        }
        fixed (byte* p = topDown)
        {
            var image = new Image
            {
                Data = p,
                Width = frame.Width,
                Height = frame.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib_cs.Raylib.ExportImage(image, fullPath)) throw new IOException($"The screenshot could not be written to '{path}'.");
        }
    }
}
