using System.Numerics;
using Zarn.Content.Scenes;
using Zarn.Engine;

namespace Zarn.Icons;

/// <summary>The icon: the game's gate emblem on a rounded tile of the loading screen's dusk sky.</summary>
public static class IconArt
{
    private const float EMBLEM_SHARE = 0.9f;

    public static IconImage Draw()
    {
        var emblem = SplashArt.GameLogo.Texture as Texture2D
            ?? throw new InvalidOperationException("The game's emblem is not a picture in memory.");
        var size = emblem.Width;
        var tile = new PixelCanvas(size, size);
        tile.Clear(Color.Clear);
        var margin = size * 0.03f;
        tile.FillRoundedRect(new Rect(margin, margin, size - margin * 2f, size - margin * 2f), size * 0.2f,
            PixelBrush.LinearGradient(new Vector2(0, size), new Vector2(0, 0), Color.FromHex("#2A2F5A"), Color.FromHex("#3F7D2A")));
        var background = tile.ToTexture("IconTile");
        return new IconImage(size, TopDown(Composite(background, new IconImage(size, TopDown(emblem)).Resized((int)(size * EMBLEM_SHARE)))));
    }

    /// <summary>The emblem laid centred over the tile (straight alpha "over").</summary>
    private static Texture2D Composite(Texture2D tile, IconImage emblem)
    {
        var offset = (tile.Width - emblem.Size) / 2;
        for (var y = 0; y < emblem.Size; y++)
        {
            for (var x = 0; x < emblem.Size; x++)
            {
                // The emblem's rows run from the top, the tile's from the bottom.
                var e = (y * emblem.Size + x) * 4;
                var t = ((tile.Height - 1 - (y + offset)) * tile.Width + x + offset) * 4;
                var ea = emblem.Rgba[e + 3] / 255f;
                var ta = tile.Pixels[t + 3] / 255f;
                var a = ea + ta * (1f - ea);
                for (var c = 0; c < 3; c++)
                {
                    var v = a > 0f ? (emblem.Rgba[e + c] * ea + tile.Pixels[t + c] * ta * (1f - ea)) / a : 0f;
                    tile.Pixels[t + c] = (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
                }
                tile.Pixels[t + 3] = (byte)Math.Clamp(MathF.Round(a * 255f), 0f, 255f);
            }
        }
        return tile;
    }

    /// <summary>A texture's bytes with the rows turned to run from the top, as image files store them.</summary>
    private static byte[] TopDown(Texture2D texture)
    {
        var row = texture.Width * 4;
        var result = new byte[texture.Pixels.Length];
        for (var y = 0; y < texture.Height; y++)
        {
            Array.Copy(texture.Pixels, (texture.Height - 1 - y) * row, result, y * row, row);
        }
        return result;
    }
}
