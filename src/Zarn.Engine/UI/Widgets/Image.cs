using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle of its colour) drawn over its rectangle: simple, 9-sliced by the
/// sprite's border, or filled (horizontal, vertical or a radial full turn from an origin, clockwise or not) by
/// <see cref="FillAmount"/>. Preserve-aspect fits a simple or filled sprite inside the rectangle without
/// stretching. Rounded panels are sliced images of a rounded sprite (see <see cref="UiSprites.RoundedRect"/>).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;
    private Sprite? _sprite;
    private ImageType _type = ImageType.Simple;

    // The sprite, the type and the border scale give the image's min and preferred sizes.
    public Sprite? Sprite
    {
        get => _sprite;
        set => UiLayout.Set(this, ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => UiLayout.Set(this, ref _type, value);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>0..1: how much of a filled image is shown.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Whether a radial fill turns clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Set when the sprite (or the plain colour) has no see-through pixel. Drawn whole, at full alpha and over the
    /// whole screen on a screen canvas, such an image hides everything behind it, and the host skips drawing the
    /// screen's cameras and world-space canvases (see <see cref="UiDrawList.ScreenCovered"/>).
    /// </summary>
    public bool Opaque { get; set; }

    /// <summary>Larger values draw a sliced sprite's borders thinner.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => UiLayout.Set(this, ref _pixelsPerUnitMultiplier, value > 0f ? value : 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.Size = Sprite.Rect.Size * (ReferencePixelsPerUnit() / Sprite.PixelsPerUnit);
    }

    internal override float GetMinSize(int axis)
    {
        if (Sprite is null || Type != ImageType.Sliced) return 0f;
        var b = Sprite.Border / BorderPixelsPerUnit(ReferencePixelsPerUnit());
        return axis == 0 ? b.X + b.Z : b.Y + b.W;
    }

    internal override float GetPreferredSize(int axis)
    {
        if (Sprite is null) return 0f;
        if (Type == ImageType.Sliced) return GetMinSize(axis);
        var size = Sprite.Rect.Size * (ReferencePixelsPerUnit() / Sprite.PixelsPerUnit);
        return axis == 0 ? size.X : size.Y;
    }

    internal override void Populate(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor;
        color = color.WithAlpha(color.A * context.Alpha);
        if (color.A <= 0f) return;
        var sprite = Sprite;
        var texture = sprite?.Texture;
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var rect = context.Rect;
        if (PreserveAspect && sprite is not null && Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Size);

        switch (Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                AddSliced(list, context, sprite, rect, uv, color);
                break;
            case ImageType.Filled when _fillAmount < 1f:
                AddFilled(list, context, texture, rect, uv, color);
                break;
            default:
                list.AddQuad(texture, context.Matrix, rect, uv, color, GameObject);
                if (Opaque && color.A >= 1f) list.NoteOpaqueQuad(context.Matrix, rect);
                break;
        }
    }

    private float ReferencePixelsPerUnit() => Canvas?.ReferencePixelsPerUnit ?? 100f;

    private float BorderPixelsPerUnit(float referencePixelsPerUnit) =>
        Sprite is null ? 1f : Sprite.PixelsPerUnit / referencePixelsPerUnit * _pixelsPerUnitMultiplier;

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    private Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var spriteRatio = spriteSize.X / spriteSize.Y;
        var rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    private void AddSliced(UiDrawList list, in UiDrawContext context, Sprite sprite, Rect rect, Rect uv, Color color)
    {
        // Border sizes in local units; shrunk together when the rectangle is smaller than both borders.
        var border = sprite.Border / BorderPixelsPerUnit(context.ReferencePixelsPerUnit);
        var horizontal = border.X + border.Z;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            var k = rect.Width / horizontal;
            border.X *= k;
            border.Z *= k;
        }
        var vertical = border.Y + border.W;
        if (vertical > rect.Height && vertical > 0f)
        {
            var k = rect.Height / vertical;
            border.Y *= k;
            border.W *= k;
        }
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax };
        var texture = sprite.Texture;
        var uBorder = new Vector4(sprite.Border.X / texture.Width, sprite.Border.Y / texture.Height,
            sprite.Border.Z / texture.Width, sprite.Border.W / texture.Height);
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + uBorder.X, uv.XMax - uBorder.Z, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + uBorder.Y, uv.YMax - uBorder.W, uv.YMax };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter) continue;
                var w = xs[column + 1] - xs[column];
                var h = ys[row + 1] - ys[row];
                if (w <= 0f || h <= 0f) continue;
                list.AddQuad(texture, context.Matrix,
                    new Rect(xs[column], ys[row], w, h),
                    Rect.MinMax(us[column], vs[row], us[column + 1], vs[row + 1]),
                    color, GameObject);
            }
        }
    }

    private void AddFilled(UiDrawList list, in UiDrawContext context, Texture? texture, Rect rect, Rect uv, Color color)
    {
        var amount = _fillAmount;
        if (amount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var fromRight = FillOrigin == FillOrigin.Right;
                    var w = rect.Width * amount;
                    var uw = uv.Width * amount;
                    var part = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                    var partUv = fromRight ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
                    list.AddQuad(texture, context.Matrix, part, partUv, color, GameObject);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var fromTop = FillOrigin == FillOrigin.Top;
                    var h = rect.Height * amount;
                    var uh = uv.Height * amount;
                    var part = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                    var partUv = fromTop ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh);
                    list.AddQuad(texture, context.Matrix, part, partUv, color, GameObject);
                    break;
                }
            default:
                AddRadial(list, context, texture, rect, uv, color, amount);
                break;
        }
    }

    /// <summary>
    /// The part of the rectangle swept by a turn of amount × 360° around its centre, measured in the
    /// rectangle's own proportions (so one eighth always reaches a corner), as a fan from the centre.
    /// </summary>
    private void AddRadial(UiDrawList list, in UiDrawContext context, Texture? texture, Rect rect, Rect uv, Color color, float amount)
    {
        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        var direction = FillClockwise ? -1f : 1f;
        var sweep = amount * MathF.PI * 2f;

        // Points on the unit square [-1, 1]², centre first.
        Span<Vector2> points = stackalloc Vector2[7];
        var count = 0;
        points[count++] = Vector2.Zero;
        points[count++] = SquarePoint(start);
        Span<float> corners = stackalloc float[4];
        for (var k = 0; k < 4; k++)
        {
            var cornerAngle = MathF.PI * (0.25f + 0.5f * k);
            var offset = (cornerAngle - start) * direction;
            offset %= MathF.PI * 2f;
            if (offset < 0f) offset += MathF.PI * 2f;
            corners[k] = offset;
        }
        corners.Sort();
        foreach (var offset in corners)
        {
            if (offset > 0f && offset < sweep) points[count++] = SquarePoint(start + offset * direction);
        }
        points[count++] = SquarePoint(start + sweep * direction);

        Span<Vector2> positions = stackalloc Vector2[count];
        Span<Vector2> uvs = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = (points[i] + Vector2.One) * 0.5f;
            positions[i] = new Vector2(rect.X + rect.Width * t.X, rect.Y + rect.Height * t.Y);
            uvs[i] = new Vector2(uv.X + uv.Width * t.X, uv.Y + uv.Height * t.Y);
        }
        list.AddFan(texture, context.Matrix, positions, uvs, color, GameObject);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the square [-1, 1]².</summary>
    private static Vector2 SquarePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var m = Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }
}
