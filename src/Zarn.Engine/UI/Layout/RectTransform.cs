using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle by anchors (fractions of the
/// parent's rectangle), a pivot (a fraction of its own), an anchored position (pivot relative to the anchors'
/// reference point) and a size delta (size beyond the anchors' spread). Sits beside the object's
/// <see cref="Engine.Transform"/>: the transform hierarchy is the parenting, and the rectangle writes the pivot's
/// place into the transform's local position (x, y; z is left alone). Moving the transform directly is
/// folded back into the anchored position, so the two never disagree. Rotation and scale stay the transform's.
/// </summary>
/// <remarks>
/// In a screen-space canvas world units are screen pixels (origin bottom-left), so an element's
/// <see cref="Engine.Transform.Position"/> is its pivot on the screen.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    private Transform? _parentTransform;
    private RectTransform? _parentRect;

    private Vector2 _written;
    private Transform? _writtenParent;
    private bool _hasWritten;
    private Vector2 _lastSize = new(float.NaN);

    /// <summary>Raised by the layout pass when the rectangle's size has changed (and once when first laid out).</summary>
    public event Action<RectTransform>? OnSizeChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Absorb();
            if (_anchorMin != value) MarkLayoutDirty();
            _anchorMin = value;
            Sync();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Absorb();
            if (_anchorMax != value) MarkLayoutDirty();
            _anchorMax = value;
            Sync();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Absorb();
            if (_pivot != value) MarkLayoutDirty();
            _pivot = value;
            Sync();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Absorb();
            if (_anchoredPosition != value) MarkLayoutDirty();
            _anchoredPosition = value;
            Sync();
        }
    }

    /// <summary>The size beyond the anchors' spread; with point anchors it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Absorb();
            if (_sizeDelta != value) MarkLayoutDirty();
            _sizeDelta = value;
            Sync();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            Absorb();
            if (offset != Vector2.Zero) MarkLayoutDirty();
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Sync();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            Absorb();
            if (offset != Vector2.Zero) MarkLayoutDirty();
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Sync();
        }
    }

    /// <summary>The rectangle's size in its own units; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent is null ? _sizeDelta : parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
        set
        {
            var parent = ParentRect;
            SizeDelta = parent is null ? value : value - parent.Size * (_anchorMax - _anchorMin);
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The rectangle of the parent object, or null at the top of an interface hierarchy.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (!IsAttached) return null;
            var p = Transform.Parent;
            if (p != _parentTransform || (_parentRect is null && p is not null) || _parentRect is { IsDestroyed: true })
            {
                _parentTransform = p;
                _parentRect = p?.GameObject.GetComponent<RectTransform>();
            }
            return _parentRect;
        }
    }

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? Canvas => IsAttached ? GameObject.GetComponentInParent<Canvas>() : null;

    /// <summary>The top-most canvas above this object: the one that decides how it is drawn.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            if (!IsAttached) return null;
            Canvas? root = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) root = c;
            }
            return root;
        }
    }

    /// <summary>Anchors and pivot at one point of the parent (for example the upper-centre edge).</summary>
    public void SetAnchorPoint(TextAnchor where)
    {
        var p = AnchorPoint(where);
        Absorb();
        MarkLayoutDirty();
        _anchorMin = _anchorMax = _pivot = p;
        Sync();
    }

    /// <summary>Stretches over the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Absorb();
        MarkLayoutDirty();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        // The lower-left corner lands at (left, bottom) from the parent's, the upper-right at (right, top) inside.
        _anchoredPosition = new Vector2(left * (1f - _pivot.X) - right * _pivot.X, bottom * (1f - _pivot.Y) - top * _pivot.Y);
        Sync();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>
    /// The screen pixels the rectangle covers (its bounding box when rotated), origin bottom-left. World-space
    /// canvases are projected through their camera; without one the result is empty.
    /// </summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var root = RootCanvas;
        if (root is { RenderMode: RenderMode.WorldSpace })
        {
            var camera = root.WorldCamera;
            if (camera is null) return default;
            for (var i = 0; i < 4; i++) corners[i] = camera.WorldToScreenPoint(corners[i]);
        }
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var p = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Converts a screen point into this rectangle's local units; false when it cannot be mapped.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var root = RootCanvas;
        if (root is { RenderMode: RenderMode.WorldSpace })
        {
            var camera = root.WorldCamera;
            if (camera is null) return false;
            var m = Transform.LocalToWorldMatrix;
            if (!UiMath.RayToPlane(camera.ScreenPointToRay(screenPoint), m, out localPoint, out _)) return false;
            return true;
        }
        var surface = UiMath.ToAffine(Transform.LocalToWorldMatrix);
        if (!Matrix3x2.Invert(surface, out var inverse)) return false;
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Whether a screen point lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && UiMath.Contains(Rect, local);

    internal static Vector2 AnchorPoint(TextAnchor where)
    {
        var i = (int)where;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }

    /// <summary>Places the rectangle for a layout group: anchored at the parent's upper-left corner. True when it moved.</summary>
    internal bool SetAlongAxis(int axis, float inset, float size)
    {
        var changed = Absorb();
        var (anchorMin, anchorMax, sizeDelta, anchoredPosition) = (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition);
        if (axis == 0)
        {
            _anchorMin.X = _anchorMax.X = 0f;
            _sizeDelta.X = size;
            _anchoredPosition.X = inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = 1f;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = -inset - size * (1f - _pivot.Y);
        }
        changed |= anchorMin != _anchorMin || anchorMax != _anchorMax || sizeDelta != _sizeDelta || anchoredPosition != _anchoredPosition;
        return Sync() | changed;
    }

    /// <summary>Sets the size along an axis for a content size fitter, keeping anchors and pivot. True when it changed.</summary>
    internal bool FitAlongAxis(int axis, float size)
    {
        var parent = ParentRect;
        var spread = parent is null ? 0f : axis == 0
            ? parent.Size.X * (_anchorMax.X - _anchorMin.X)
            : parent.Size.Y * (_anchorMax.Y - _anchorMin.Y);
        var delta = size - spread;
        if (axis == 0)
        {
            if (_sizeDelta.X == delta) return false;
            _sizeDelta.X = delta;
        }
        else
        {
            if (_sizeDelta.Y == delta) return false;
            _sizeDelta.Y = delta;
        }
        return true;
    }

    /// <summary>Folds a direct move of the transform into the anchored position. True when that changed anything.</summary>
    private bool Absorb()
    {
        if (!_hasWritten || !IsAttached) return false;
        var t = Transform;
        var current = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        if (t.Parent != _writtenParent)
        {
            // Re-parented: an unchanged local position keeps the anchored position (the rectangle's values
            // carry over); a changed one kept its world place and is re-read against the new parent.
            var parent = ParentRect;
            if (parent is null)
            {
                _hasWritten = false;
                return true;
            }
            if (current != _written) _anchoredPosition = current - AnchorReference(parent);
            _written = current;
            _writtenParent = t.Parent;
            return true;
        }
        if (current == _written) return false;
        _anchoredPosition += current - _written;
        _written = current;
        return true;
    }

    /// <summary>Writes the pivot's place into the transform's local position. True when that changed anything.</summary>
    internal bool Sync()
    {
        if (!IsAttached) return false;
        var t = Transform;
        var parent = ParentRect;
        // Only a rectangle placed in a parent rectangle has a direct move for the layout to fold in.
        t.IsLayoutElement = parent is not null;
        if (parent is null) return false;
        var changed = Absorb();
        var local = t.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (!_hasWritten)
        {
            // A transform placed before its first layout keeps its place.
            if (current != Vector2.Zero) _anchoredPosition = current - AnchorReference(parent);
            _hasWritten = true;
            changed = true;
        }
        var target = AnchorReference(parent) + _anchoredPosition;
        if (target != current)
        {
            t.SetLayoutPosition(new Vector3(target.X, target.Y, local.Z));
            changed = true;
        }
        _written = target;
        _writtenParent = t.Parent;
        return changed;
    }

    /// <summary>Raises <see cref="OnSizeChanged"/> when the size differs from the last layout's. True when it did.</summary>
    internal bool CheckSizeChanged()
    {
        var size = Size;
        if (size == _lastSize) return false;
        _lastSize = size;
        OnSizeChanged?.Invoke(this);
        return true;
    }

    protected internal override void Awake()
    {
        // The children now sit in a rectangle, canvases among them too.
        var t = Transform;
        t.MarkLayoutDirty();
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).MarkLayoutDirty();
    }

    protected internal override void OnDestroy() => MarkLayoutDirty();

    private void MarkLayoutDirty()
    {
        if (IsAttached) Transform.MarkLayoutDirty();
    }

    private Vector2 AnchorReference(RectTransform parent)
    {
        var parentRect = parent.Rect;
        return parentRect.Position + parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    protected internal override bool WantsUpdates => false;
}
