/*
 * Arranges child rectangles one axis at a time and reports the group's own sizes to LayoutUtility.
 * Arrange gathers the children, then runs SetChildrenAlongAxis for width and for height;
 * IsVertical decides which axis stacks the children and which one places them independently.
 * GetTotalSize gathers them again and adds up the same GetChildSizes figures, which come from
 * LayoutUtility for controlled axes, so nested groups are measured recursively.
 */
namespace Zarn.Engine.UI;

/// <summary>
/// Places the active children of its object in a row or a column, in sibling order: padding, spacing, child
/// alignment, whether it sets the children's sizes (from their min, preferred and flexible sizes, see
/// <see cref="LayoutUtility"/>) and whether children expand to share spare room. Children end up anchored at
/// the upper-left corner; a <see cref="LayoutElement"/> with IgnoreLayout keeps a child out.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>
    /// Scratch list refilled by Collect on each Arrange or GetTotalSize. Nested groups fill their
    /// own list, so measuring them does not disturb a loop over this one.
    /// </summary>
    private readonly List<RectTransform> _children = new();
    private RectOffset _padding;
    private float _spacing;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    /// <summary>
    /// With these defaults children keep their size but sit in widened slots: two 100-wide children
    /// in a 300-wide row without spacing or padding get 150 each and start at 0 and 150.
    /// </summary>
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _reverseArrangement;

    public RectOffset Padding
    {
        get => _padding;
        set => UiLayout.Set(this, ref _padding, value);
    }

    public float Spacing
    {
        get => _spacing;
        set => UiLayout.Set(this, ref _spacing, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => UiLayout.Set(this, ref _childAlignment, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => UiLayout.Set(this, ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => UiLayout.Set(this, ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => UiLayout.Set(this, ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => UiLayout.Set(this, ref _childForceExpandHeight, value);
    }

    /// <summary>Lays the children out from the last sibling to the first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => UiLayout.Set(this, ref _reverseArrangement, value);
    }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <summary>Places the children; true when any of them moved or changed size.</summary>
    internal bool Arrange(RectTransform rect)
    {
        Collect(rect);
        if (_children.Count == 0) return false;
        // The non-short-circuit | matters: with || a change in width would skip placing the
        // heights. Widths go first, so heights are read after they are set.
        return SetChildrenAlongAxis(rect, 0) | SetChildrenAlongAxis(rect, 1);
    }

    /// <summary>The group's own min (kind 0), preferred (1) or flexible (2) size along an axis.</summary>
    internal float GetTotalSize(RectTransform rect, int axis, int kind)
    {
        Collect(rect);
        // Sizes add up along the stacking axis, while the largest child decides the other.
        // Children of 30 and 50 with spacing 10 and total padding 10 give 100 stacked and 60
        // across.
        var main = axis == (IsVertical ? 1 : 0);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float total = 0f;
        foreach (var child in _children)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var value = kind switch { 0 => min, 1 => preferred, _ => flexible };
            total = main ? total + value : Math.Max(total, value);
        }
        // Flexible sizes are weights, not lengths, so spacing and padding do not apply.
        if (kind == 2) return total;
        if (main && _children.Count > 1) total += Spacing * (_children.Count - 1);
        return total + PaddingAlong(axis);
    }

    private void Collect(RectTransform rect)
    {
        _children.Clear();
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            var child = go.GetComponent<RectTransform>();
            // Skipped children take no slot and add no spacing.
            if (child is null || LayoutUtility.IgnoresLayout(child)) continue;
            _children.Add(child);
        }
        if (ReverseArrangement) _children.Reverse();
    }

    private bool SetChildrenAlongAxis(RectTransform rect, int axis)
    {
        var changed = false;
        var size = Along(rect.Size, axis);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var innerSize = size - PaddingAlong(axis);

        if (axis != (IsVertical ? 1 : 0))
        {
            foreach (var child in _children)
            {
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner size, others stop at preferred: with 180
                // inside, min 50 and preferred 120 the result is 120, or 180 if flexible. The
                // inner Max keeps the upper bound from falling below min, which would make
                // Math.Clamp throw; a min above the inner size overflows.
                var required = Math.Clamp(innerSize, min, Math.Max(min, flexible > 0f ? size : preferred));
                var start = StartOffset(size, axis, required);
                if (control)
                {
                    changed |= child.SetAlongAxis(axis, start, required);
                }
                else
                {
                    var own = Along(child.Size, axis);
                    // The child keeps its size and is aligned within its slot: 100 in a slot of
                    // 200, centred, shifts by 50.
                    changed |= child.SetAlongAxis(axis, start + (required - own) * alignment, own);
                }
            }
            return changed;
        }

        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        foreach (var child in _children)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            totalMin += min;
            totalPreferred += preferred;
            totalFlexible += flexible;
        }
        // Arrange returns early without children, so the count is at least 1 here.
        var spacing = Spacing * (_children.Count - 1);
        totalMin += spacing + PaddingAlong(axis);
        totalPreferred += spacing + PaddingAlong(axis);

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // Nothing can absorb the surplus, so the whole block is aligned. StartOffset adds the
            // padding itself, hence it is taken off here.
            if (totalFlexible <= 0f) position = StartOffset(size, axis, totalPreferred - PaddingAlong(axis));
            else flexibleShare = surplus / totalFlexible;
        }
        // How far children grow from min to preferred: size 150 between totals of 100 and 200
        // gives 0.5. Equal totals would divide by zero, and 0 is right there because min and
        // preferred coincide. Below the min total it stays 0 and children overflow.
        var towardsPreferred = totalMin != totalPreferred
            ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f)
            : 0f;

        foreach (var child in _children)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            // Surplus is split by weight: 60 spare over weights 1 and 2 adds 20 and 40.
            var childSize = float.Lerp(min, preferred, towardsPreferred) + flexible * flexibleShare;
            if (control)
            {
                changed |= child.SetAlongAxis(axis, position, childSize);
            }
            else
            {
                var own = Along(child.Size, axis);
                changed |= child.SetAlongAxis(axis, position + (childSize - own) * alignment, own);
            }
            // Advances by the slot, not by the child's own size, so uncontrolled children still
            // share the expanded room.
            position += childSize + Spacing;
        }
        return changed;
    }

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = Math.Max(min, LayoutUtility.GetPreferredSize(child, axis));
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child's current size serves as min and preferred, so it is not
            // resized and its LayoutElement sizes are not consulted.
            min = Along(child.Size, axis);
            preferred = min;
            flexible = 0f;
        }
        // Expanding guarantees a weight of at least 1, even over a flexible size set to 0; a
        // weight of 3 stays 3.
        if (expand) flexible = Math.Max(flexible, 1f);
    }

    /// <summary>Where content of the given size starts (from the left or the top) under the child alignment.</summary>
    private float StartOffset(float size, int axis, float requiredWithoutPadding)
    {
        // Negative when the content is too large, which pushes centred or right-aligned content
        // past the near edge. With size 200, content 100 and padding 10 on both sides, surplus is
        // 80 and centred content starts at 50.
        var surplus = size - (requiredWithoutPadding + PaddingAlong(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>0 for left or upper, 0.5 for centre or middle, 1 for right or lower.</summary>
    private float AlignmentOnAxis(int axis)
    {
        // Relies on TextAnchor counting in rows of three from the upper left: 5 gives 5 % 3 = 2,
        // so 1 (right), and 5 / 3 = 1 in integer division, so 0.5 (middle).
        var i = (int)ChildAlignment;
        return axis == 0 ? i % 3 * 0.5f : i / 3 * 0.5f;
    }

    private float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private static float Along(System.Numerics.Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// LayoutUtility only asks an enabled group for sizes, so toggling this one can change what a
    /// parent group measures.
    /// </summary>
    protected internal override void OnEnable() => UiLayout.MarkDirty(this);

    protected internal override void OnDisable() => UiLayout.MarkDirty(this);

    protected internal override bool WantsUpdates => false;
}
