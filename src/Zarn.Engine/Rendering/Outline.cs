namespace Zarn.Engine;

/// <summary>Draws a coloured outline of a given width (in pixels) around every mesh of its object and children.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.White;

    public float Width { get; set; } = 2f;

    protected internal override bool WantsUpdates => false;
}
