using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>The sound switch's face: a round blue button with a white speaker, sound waves when on, a red cross when off.</summary>
public static class SpeakerIcons
{
    public static Sprite Speaker(string name, bool on)
    {
        var p = new Painter(Emblems.SIZE, Emblems.SIZE);
        var face = on ? Palette.PlayerSide : Palette.Gray;
        p.Circle(0.5f, 0.47f, 0.43f, Parts.Shade(face, 0.65f), ink: 0.04f);
        p.Circle(0.5f, 0.52f, 0.41f, face);
        p.Box(0.22f, 0.42f, 0.14f, 0.2f, 0.03f, Color.White);
        p.Shape(Color.White, 0f, 0.3f, 0.42f, 0.5f, 0.28f, 0.5f, 0.76f, 0.3f, 0.62f);
        if (on)
        {
            p.Arc(0.52f, 0.52f, 0.12f, -50f, 50f, 0.05f, Color.White);
            p.Arc(0.52f, 0.52f, 0.22f, -50f, 50f, 0.05f, Color.White);
        }
        else
        {
            p.Line(0.58f, 0.42f, 0.78f, 0.62f, 0.07f, Palette.EnemySide);
            p.Line(0.58f, 0.62f, 0.78f, 0.42f, 0.07f, Palette.EnemySide);
        }
        return p.ToSprite(name);
    }
}
