using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// The root of an interface hierarchy. Screen-space canvases are drawn over the scene in ascending
/// <see cref="SortingOrder"/>; their rectangle covers the screen in canvas units (screen pixels divided by the
/// scale of a <see cref="CanvasScaler"/> on the same object). World-space canvases are panels in the world,
/// placed by their transform and seen through <see cref="WorldCamera"/>. A canvas below another one is part of
/// it unless it overrides sorting: then it is drawn (and hit) as its own layer with its own sorting order.
/// A disabled canvas hides everything below it.
/// </summary>
public sealed class Canvas : Component
{
    internal static readonly List<Canvas> EnabledCanvases = new();
    private static int _nextSequence;

    private float _scaleFactor = 1f;
    private RectTransform? _rectTransform;

    /// <summary>Order in which canvases were first enabled; breaks ties between equal sorting orders.</summary>
    internal int Sequence;

    /// <summary>How many times the layout pass has laid this root canvas out.</summary>
    internal int LayoutPasses;

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set => UiLayout.Set(this, ref _renderMode, value);
    }

    public int SortingOrder { get; set; }

    /// <summary>For a canvas below another: draw as a layer of its own with <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera a world-space canvas is seen through; ray casts need it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit (the root canvas's scale; 1 for world-space canvases).</summary>
    public float ScaleFactor => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;

    /// <summary>Sprite pixels per canvas unit for sprites of 100 pixels per unit.</summary>
    public float ReferencePixelsPerUnit => RootCanvas.GetComponent<CanvasScaler>()?.ReferencePixelsPerUnit ?? 100f;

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

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            }
            return true;
        }
    }

    /// <summary>The top-most canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) root = c;
            }
            return root;
        }
    }

    /// <summary>Whether this canvas is drawn as a layer of its own (a root, or a nested canvas overriding sorting).</summary>
    internal bool IsLayer => OverrideSorting || IsRootCanvas;

    protected internal override void OnEnable()
    {
        if (Sequence == 0) Sequence = ++_nextSequence;
        EnabledCanvases.Add(this);
        UiLayout.MarkDirty(this);
    }

    protected internal override void OnDisable() => EnabledCanvases.Remove(this);

    /// <summary>A root canvas fits itself to the screen (screen space) before layout.</summary>
    internal void UpdateRoot()
    {
        if (RenderMode == RenderMode.WorldSpace)
        {
            _scaleFactor = 1f;
            return;
        }
        float width = Screen.Width;
        float height = Screen.Height;
        var scale = GetComponent<CanvasScaler>()?.ComputeScale(width, height) ?? 1f;
        if (!(scale > 0f) || !float.IsFinite(scale)) scale = 1f;
        _scaleFactor = scale;

        var rect = RectTransform;
        var size = new Vector2(width / scale, height / scale);
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        if (rect.Pivot != new Vector2(0.5f)) rect.Pivot = new Vector2(0.5f);

        var t = Transform;
        var center = new Vector3(width * 0.5f, height * 0.5f, 0f);
        if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        if (Vector3.DistanceSquared(t.Position, center) > 1e-8f) t.Position = center;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(
            parentScale.X != 0f ? scale / parentScale.X : scale,
            parentScale.Y != 0f ? scale / parentScale.Y : scale,
            1f);
        if (t.LocalScale != localScale) t.LocalScale = localScale;
    }

    internal static void ResetAll()
    {
        EnabledCanvases.Clear();
        _nextSequence = 0;
    }

    protected internal override bool WantsUpdates => false;
}
