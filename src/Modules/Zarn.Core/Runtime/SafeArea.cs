using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Core.Runtime;

/// <summary>
/// Fits the panel it sits on to the part of the screen that is free of notches and rounded corners, by anchoring
/// it to the screen's safe area; it fits again whenever the panel's rectangle changes size.
/// </summary>
public sealed class SafeArea : Component
{
    private RectTransform? _rectTransform;

    /// <summary>The panel's rectangle; the one on the same object when not assigned.</summary>
    public RectTransform? RectTransform
    {
        get => _rectTransform;
        init => _rectTransform = value;
    }

    /// <summary>Anchors the panel to the safe area: lower-left (x / W, y / H), upper-right ((x + width) / W, (y + height) / H).</summary>
    public void Refresh()
    {
        if (!Exists(_rectTransform)) return;
        var safeArea = Screen.SafeArea;
        float width = Screen.Width;
        float height = Screen.Height;
        _rectTransform.AnchorMin = new Vector2(safeArea.X / width, safeArea.Y / height);
        _rectTransform.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height);
    }

    protected override void Awake()
    {
        _rectTransform ??= GetComponent<RectTransform>();
        if (_rectTransform is not null) _rectTransform.OnSizeChanged += OnRectSizeChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_rectTransform is not null) _rectTransform.OnSizeChanged -= OnRectSizeChanged;
    }

    private void OnRectSizeChanged(RectTransform rect) => Refresh();

    protected override bool WantsUpdates => false;
}
