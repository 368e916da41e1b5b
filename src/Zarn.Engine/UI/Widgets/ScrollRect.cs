using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// A list longer than its panel: the <see cref="Content"/> rectangle (a child of the <see cref="Viewport"/>,
/// which carries a <see cref="RectMask"/>) moves vertically and/or horizontally under the mouse wheel while the
/// pointer is over it and under a drag of the pointer, and is kept inside its bounds. A press that does not
/// move past the event system's drag threshold still reaches the button under it; a drag cancels that press.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private bool _dragging;

    /// <summary>The rectangle that moves; a direct child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; this object's rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        set => _viewport = value;
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Whether the pointer is dragging the content now.</summary>
    public bool IsDragging => _dragging;

    /// <summary>0 at the bottom of the content, 1 at its top (1 when all of it fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left of the content, 1 at its right (0 when all of it fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Both normalised positions: x horizontal, y vertical.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var wheel = new Vector2(eventData.HorizontalScrollDelta, eventData.ScrollDelta);
        // A list that scrolls one way only takes either wheel.
        if (Vertical && !Horizontal && wheel.Y == 0f) wheel.Y = -wheel.X;
        if (Horizontal && !Vertical && wheel.X == 0f) wheel.X = -wheel.Y;
        // Turning the wheel away shows what is above: the content moves down; tilting right shows what is right.
        var move = new Vector2(Horizontal ? -wheel.X : 0f, Vertical ? -wheel.Y : 0f) * ScrollSensitivity;
        if (move != Vector2.Zero) MoveContentTo(Content.AnchoredPosition + move);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so the content keeps under the pointer once the drag threshold is passed.
        if (Content is null || !Viewport.ScreenPointToLocalPoint(eventData.PressPosition, out var local)) return;
        _dragging = true;
        _dragStartPointer = local;
        _dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !Viewport.ScreenPointToLocalPoint(eventData.Position, out var local)) return;
        var moved = local - _dragStartPointer;
        if (!Horizontal) moved.X = 0f;
        if (!Vertical) moved.Y = 0f;
        MoveContentTo(_dragStartContent + moved);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>Keeps the content inside its bounds when it or the viewport changed size.</summary>
    protected internal override void LateUpdate()
    {
        if (Content is not null) MoveContentTo(Content.AnchoredPosition);
    }

    protected internal override void OnDisable() => _dragging = false;

    /// <summary>Places the content's pivot at an anchored position, clamped so that no gap opens at either end.</summary>
    private void MoveContentTo(Vector2 anchoredPosition)
    {
        var content = Content!;
        var bounds = ContentBounds(content, anchoredPosition);
        var view = Viewport.Rect;
        var clamped = anchoredPosition + new Vector2(
            ClampOffset(bounds.XMin, bounds.XMax, view.XMin, view.XMax, keepMax: false),
            ClampOffset(bounds.YMin, bounds.YMax, view.YMin, view.YMax, keepMax: true));
        if (clamped != content.AnchoredPosition) content.AnchoredPosition = clamped;
    }

    /// <summary>
    /// The shift that brings a span of content back over a span of view: content shorter than the view sits at
    /// the view's start (its top when <paramref name="keepMax"/>), longer content may not leave a gap.
    /// </summary>
    private static float ClampOffset(float min, float max, float viewMin, float viewMax, bool keepMax)
    {
        if (max - min <= viewMax - viewMin) return keepMax ? viewMax - max : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    /// <summary>The content's rectangle in the viewport's local units, were its pivot at the anchored position.</summary>
    private Rect ContentBounds(RectTransform content, Vector2 anchoredPosition)
    {
        var parent = Viewport.Rect;
        var reference = parent.Position + parent.Size * Vector2.Lerp(content.AnchorMin, content.AnchorMax, content.Pivot);
        var pivot = reference + anchoredPosition;
        var own = content.Rect;
        return new Rect(pivot.X + own.X, pivot.Y + own.Y, own.Width, own.Height);
    }

    private float GetNormalized(int axis)
    {
        if (Content is not { } content) return axis == 1 ? 1f : 0f;
        var bounds = ContentBounds(content, content.AnchoredPosition);
        var view = Viewport.Rect;
        var (min, size, viewMin, viewSize) = axis == 0
            ? (bounds.XMin, bounds.Width, view.XMin, view.Width)
            : (bounds.YMin, bounds.Height, view.YMin, view.Height);
        var hidden = size - viewSize;
        if (hidden <= 0f) return axis == 1 ? 1f : 0f;
        return Math.Clamp((viewMin - min) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content) return;
        var position = content.AnchoredPosition;
        var bounds = ContentBounds(content, position);
        var view = Viewport.Rect;
        var (min, size, viewMin, viewSize) = axis == 0
            ? (bounds.XMin, bounds.Width, view.XMin, view.Width)
            : (bounds.YMin, bounds.Height, view.YMin, view.Height);
        var hidden = Math.Max(0f, size - viewSize);
        var shift = viewMin - Math.Clamp(value, 0f, 1f) * hidden - min;
        if (axis == 0) position.X += shift;
        else position.Y += shift;
        MoveContentTo(position);
    }
}
