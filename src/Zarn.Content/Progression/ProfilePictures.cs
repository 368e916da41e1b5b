using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Progression;

/// <summary>
/// Opponents' profile pictures, drawn in code: a face on a coloured disc, told apart by background, skin,
/// hair and headgear, so that twenty or more opponents each look their own.
/// </summary>
public static class ProfilePictures
{
    private const int SIZE = 128;

    private static readonly Color[] _backgrounds =
    [
        Color.FromHex("#3D8BFF"), Color.FromHex("#FF8A1F"), Color.FromHex("#35C759"), Color.FromHex("#A552F2"),
        Color.FromHex("#FF4F6A"), Color.FromHex("#4FD8FF"), Color.FromHex("#FFC83D"),
    ];

    private static readonly Color[] _skins =
    [
        Color.FromHex("#F6D3B3"), Color.FromHex("#D9A47A"), Color.FromHex("#A8734D"), Color.FromHex("#6F4A32"), Color.FromHex("#9BD28A"),
    ];

    private static readonly Color[] _hair =
    [
        Color.FromHex("#2B1B12"), Color.FromHex("#C8842E"), Color.FromHex("#E9E2C9"), Color.FromHex("#B23A2A"), Color.FromHex("#3B3F7A"),
    ];

    /// <summary>The picture of profile number <paramref name="index"/>; every index up to 35 differs from the others.</summary>
    public static Sprite Picture(int index)
    {
        var canvas = new PixelCanvas(SIZE, SIZE);
        canvas.Clear(Color.Clear);
        var c = new Vector2(SIZE * 0.5f);
        var background = _backgrounds[index % _backgrounds.Length];
        var skin = _skins[(index / 2) % _skins.Length];
        var hair = _hair[(index / 3) % _hair.Length];
        var headgear = (index / 5) % 4;

        canvas.FillCircle(c, 62f, Color.Lerp(background, Color.Black, 0.25f));
        canvas.FillCircle(c, 56f, background);
        // Shoulders, then the head.
        canvas.FillRoundedRect(new Rect(24, 6, 80, 40), 20f, Color.Lerp(background, Color.Black, 0.45f));
        canvas.FillCircle(c + new Vector2(0f, 10f), 30f, skin);
        canvas.FillCircle(c + new Vector2(-11f, 14f), 4.5f, Color.FromHex("#1B1B2A"));
        canvas.FillCircle(c + new Vector2(11f, 14f), 4.5f, Color.FromHex("#1B1B2A"));
        canvas.DrawLine(c + new Vector2(-9f, -2f), c + new Vector2(9f, -2f), 4f, Color.Lerp(skin, Color.Black, 0.45f));

        switch (headgear)
        {
            case 0: // plain hair
                canvas.FillRoundedRect(new Rect(c.X - 31f, c.Y + 22f, 62f, 22f), 11f, hair);
                break;
            case 1: // a helmet with a crest
                canvas.FillRoundedRect(new Rect(c.X - 33f, c.Y + 20f, 66f, 26f), 12f, Color.FromHex("#B9C2CF"));
                canvas.FillRoundedRect(new Rect(c.X - 5f, c.Y + 38f, 10f, 20f), 5f, hair);
                break;
            case 2: // a pointed hat
                {
                    Span<Vector2> hat = [new(c.X - 36f, c.Y + 24f), new(c.X + 36f, c.Y + 24f), new(c.X + 6f, c.Y + 60f)];
                    canvas.FillPolygon(hat, hair);
                    break;
                }
            default: // a headband with a feather
                canvas.FillRoundedRect(new Rect(c.X - 31f, c.Y + 24f, 62f, 10f), 5f, hair);
                canvas.DrawLine(c + new Vector2(20f, 30f), c + new Vector2(34f, 56f), 7f, Color.White);
                break;
        }
        return canvas.ToSprite($"Profile{index}");
    }
}
