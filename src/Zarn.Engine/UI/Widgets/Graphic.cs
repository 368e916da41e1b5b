namespace Zarn.Engine.UI;

/// <summary>Base of everything drawn on a canvas: a colour, whether ray casts hit it, and its rectangle.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Part of the still backdrop right after an opaque full-screen image (<see cref="Image.Opaque"/>): a host may
    /// draw that image and the backdrop graphics that follow it once into a texture and show the texture for as
    /// long as none of them changes (see <see cref="UiDrawList.BackdropEnd"/>). For large translucent decorations.
    /// </summary>
    public bool Backdrop { get; set; }

    /// <summary>Whether the UI ray cast (and so pointer events) hits this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The multiplier a selectable's colour tint puts on this graphic; white when untinted.</summary>
    public Color TintColor { get; internal set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is null || _rectTransform.IsDestroyed)
            {
                _rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            }
            return _rectTransform;
        }
    }

    /// <summary>The nearest canvas above.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Colour as drawn before group alpha: own colour times tint.</summary>
    internal Color DrawColor => Color * TintColor;

    /// <summary>Adds this graphic's geometry to the draw list.</summary>
    internal abstract void Populate(UiDrawList list, in UiDrawContext context);

    internal virtual float GetMinSize(int axis) => 0f;

    internal virtual float GetPreferredSize(int axis) => 0f;

    // A layout group reads the sizes of enabled graphics only.
    protected internal override void OnEnable() => UiLayout.MarkDirty(this);

    protected internal override void OnDisable() => UiLayout.MarkDirty(this);

    protected internal override bool WantsUpdates => false;
}
