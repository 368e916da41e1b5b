/*
 * Paints a safe's picture in one pass from back to front, with y growing upward, so each later
 * shape covers the earlier ones. Safes supplies the sprite's name and the three colours; the
 * layout is fixed in pixels for a 192 canvas.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Progression;

/// <summary>The safes' shop pictures: a strongbox of wood, iron or gold, with bands, rivets and a lock.</summary>
public static class SafeArt
{
    private const int SIZE = 192;

    public static Sprite Picture(string name, Color body, Color band, Color lockColour)
    {
        var canvas = new PixelCanvas(SIZE, SIZE);
        canvas.Clear(Color.Clear);
        // Shadow, body, lid.
        canvas.FillRoundedRect(new Rect(26, 14, 140, 16), 8f, Color.Black.WithAlpha(0.25f));
        canvas.FillRoundedRect(new Rect(24, 22, 144, 92), 14f, body);
        canvas.FillRoundedRect(new Rect(20, 104, 152, 62), 22f, PixelBrush.LinearGradient(new Vector2(0, 166), new Vector2(0, 104),
            Color.Lerp(body, Color.White, 0.2f), body));
        canvas.FillRect(new Rect(20, 100, 152, 10), Color.Lerp(body, Color.Black, 0.35f));
        // Bands and rivets.
        foreach (var x in new[] { 44f, 132f })
        {
            canvas.FillRect(new Rect(x, 22, 16, 144), band);
            // Gives five rivets, at y 34, 64, 94, 124 and 154, centred on the 16 wide band.
            for (var y = 34f; y < 160f; y += 30f) canvas.FillCircle(new Vector2(x + 8f, y), 3.5f, Color.Lerp(band, Color.White, 0.5f));
        }
        // The lock.
        canvas.FillRoundedRect(new Rect(78, 78, 36, 44), 8f, lockColour);
        // Centred just above the plate's top edge at 122; the lower half merges into the plate's
        // equal colour, leaving a shackle.
        canvas.DrawRing(new Vector2(96, 124), 14f, 6f, lockColour);
        canvas.FillCircle(new Vector2(96, 104), 6f, Color.FromHex("#1B1B2A"));
        canvas.FillRect(new Rect(94, 88, 4, 14), Color.FromHex("#1B1B2A"));
        return canvas.ToSprite(name);
    }
}
