/*
 * Paints the start scene's three pictures in code. Each static property calls its drawing method
 * once, when the class is initialised, and hands out the same sprite from then on. The methods
 * paint on a PixelCanvas and turn it into a sprite; y grows upwards, and later shapes cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Scenes;

/// <summary>The start scene's pictures: the maker's mark, the game's gate emblem and the loading backdrop.</summary>
public static class SplashArt
{
    /// <summary>A bold "Z" cut from an orange tile.</summary>
    public static Sprite MakerLogo { get; } = DrawMakerLogo();

    /// <summary>A castle gate between two towers, with crossed swords over the arch.</summary>
    public static Sprite GameLogo { get; } = DrawGameLogo();

    /// <summary>A dusk sky fading to the board's green.</summary>
    public static Sprite LoadingBackground { get; } = DrawBackground();

    private static Sprite DrawMakerLogo()
    {
        const int size = 256;
        var canvas = new PixelCanvas(size, size);
        canvas.Clear(Color.Clear);
        canvas.FillRoundedRect(new Rect(8, 8, 240, 240), 56f,
            PixelBrush.LinearGradient(new Vector2(0, 248), new Vector2(0, 8), Color.Lerp(Palette.Orange, Color.White, 0.2f), Palette.Orange));
        // The outline runs round the letter from its top left corner. Both bars are 26 high, and
        // the two slanted edges each move 88 sideways over the same 86 of height, which keeps the
        // diagonal an even 40 wide.
        Span<Vector2> z =
        [
            new(64, 196), new(192, 196), new(192, 170), new(104, 84), new(192, 84), new(192, 58),
            new(64, 58), new(64, 84), new(152, 170), new(64, 170),
        ];
        canvas.FillPolygon(z, Palette.Paper);
        return canvas.ToSprite("MakerLogo");
    }

    private static Sprite DrawGameLogo()
    {
        const int size = 384;
        var canvas = new PixelCanvas(size, size);
        canvas.Clear(Color.Clear);
        var stone = Color.FromHex("#B9C2CF");
        var stoneDark = Color.FromHex("#7D8796");
        // Towers with battlements.
        foreach (var x in new[] { 40f, 264f })
        {
            canvas.FillRoundedRect(new Rect(x, 40, 80, 230), 8f, stone);
            // Three battlements, 20 wide and set every 30, cover 0 to 80, exactly the tower's
            // width; they start 8 below its top at 270, over the rounded corners.
            for (var i = 0; i < 3; i++) canvas.FillRect(new Rect(x + i * 30f, 262, 20, 24), stone);
            canvas.FillRoundedRect(new Rect(x + 28f, 170, 24, 40), 10f, Palette.Ink);
            canvas.FillPolygon([new Vector2(x - 6f, 286), new Vector2(x + 86f, 286), new Vector2(x + 40f, 350)], Palette.EnemySide);
        }
        // The wall and its arch, the gate's bars in the player's blue.
        canvas.FillRect(new Rect(110, 40, 164, 170), stoneDark);
        canvas.FillRoundedRect(new Rect(140, 40, 104, 130), 52f, Palette.Ink);
        for (var x = 152f; x < 240f; x += 22f) canvas.DrawLine(new Vector2(x, 44), new Vector2(x, 150), 6f, Palette.PlayerSide);
        canvas.DrawLine(new Vector2(142, 110), new Vector2(242, 110), 6f, Palette.PlayerSide);
        // Crossed swords over the arch.
        foreach (var (from, to) in new[] { (new Vector2(120, 200), new Vector2(264, 330)), (new Vector2(264, 200), new Vector2(120, 330)) })
        {
            canvas.DrawLine(from, to, 14f, Color.FromHex("#E6ECF2"));
            var guard = Vector2.Lerp(from, to, 0.22f);
            // Swapping the direction's components and negating one gives a perpendicular; scaled
            // to 22 each way, the guard is 44 long on either sword.
            var across = Vector2.Normalize(new Vector2(-(to - from).Y, (to - from).X)) * 22f;
            canvas.DrawLine(guard - across, guard + across, 12f, Palette.Gold);
            canvas.FillCircle(from, 11f, Palette.Gold);
        }
        return canvas.ToSprite("GameLogo");
    }

    private static Sprite DrawBackground()
    {
        // The gradient varies only in height, so a small picture is enough to be stretched over
        // the whole panel.
        const int width = 64;
        const int height = 128;
        var canvas = new PixelCanvas(width, height);
        canvas.FillRect(new Rect(0, 0, width, height), PixelBrush.LinearGradient(new Vector2(0, height), new Vector2(0, 0),
            Color.FromHex("#2A2F5A"), Color.FromHex("#3F7D2A")));
        return canvas.ToSprite("LoadingBackground");
    }
}
