namespace Zarn.Engine.UI;

/// <summary>Any texture (render textures included) over the rectangle, showing the part <see cref="UvRect"/> selects.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Texture coordinates of the part shown (0..1, v up from the bottom row).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override float GetPreferredSize(int axis) =>
        Texture is null ? 0f : axis == 0 ? Texture.Width * UvRect.Width : Texture.Height * UvRect.Height;

    internal override void Populate(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor;
        color = color.WithAlpha(color.A * context.Alpha);
        if (color.A <= 0f) return;
        list.AddQuad(Texture, context.Matrix, context.Rect, UvRect, color, GameObject);
    }
}
