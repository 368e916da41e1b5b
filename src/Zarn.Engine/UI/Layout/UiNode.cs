using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// An object made by <see cref="Ui"/>, with chainable setters. Sizes and positions are canvas units:
/// <see cref="Size"/> is the size delta (the size itself with point anchors), <see cref="Pos"/> the anchored
/// position. Style setters act on the node's graphic (its image, text or raw image).
/// </summary>
public sealed class UiNode
{
    internal UiNode(GameObject gameObject, RectTransform rect)
    {
        GameObject = gameObject;
        Rect = rect;
    }

    public GameObject GameObject { get; }

    public Transform Transform => GameObject.Transform;

    public RectTransform Rect { get; }

    public Graphic? Graphic => GameObject.GetComponent<Graphic>();

    public Image? Image => GameObject.GetComponent<Image>();

    /// <summary>The node's own text, else its button label.</summary>
    public Text? Text => GameObject.GetComponent<Text>() ?? Label;

    public RawImage? RawImage => GameObject.GetComponent<RawImage>();

    public Button? Button => GameObject.GetComponent<Button>();

    public InputField? InputField => GameObject.GetComponent<InputField>();

    public Canvas? Canvas => GameObject.GetComponent<Canvas>();

    public ScrollRect? ScrollRect => GameObject.GetComponent<ScrollRect>();

    /// <summary>A scroll view's content, where its rows go.</summary>
    public UiNode Content => new(ScrollRect!.Content!.GameObject, ScrollRect.Content);

    /// <summary>A button's label text.</summary>
    public Text? Label { get; internal set; }

    public static implicit operator Transform(UiNode node) => node.Transform;

    public static implicit operator GameObject(UiNode node) => node.GameObject;

    public T? Get<T>() where T : class => GameObject.GetComponent<T>();

    public UiNode Add<T>() where T : Component, new()
    {
        GameObject.AddComponent<T>();
        return this;
    }

    public UiNode Add<T>(out T component) where T : Component, new()
    {
        component = GameObject.AddComponent<T>();
        return this;
    }

    // Placement.

    public UiNode Anchor(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return this;
    }

    /// <summary>Both anchors at one point of the parent (fractions).</summary>
    public UiNode Anchor(float x, float y) => Anchor(new Vector2(x, y), new Vector2(x, y));

    /// <summary>Anchors and pivot at a corner, an edge's middle or the centre of the parent.</summary>
    public UiNode At(TextAnchor where)
    {
        Rect.SetAnchorPoint(where);
        return this;
    }

    public UiNode Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    public UiNode Pos(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Stretches over the parent with insets.</summary>
    public UiNode Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Rect.Stretch(left, bottom, right, top);
        return this;
    }

    /// <summary>Stretches across the parent's width (keeping the vertical anchors), with side insets.</summary>
    public UiNode StretchX(float left = 0f, float right = 0f)
    {
        var pivot = Rect.Pivot;
        Rect.AnchorMin = new Vector2(0f, Rect.AnchorMin.Y);
        Rect.AnchorMax = new Vector2(1f, Rect.AnchorMax.Y);
        Rect.SizeDelta = new Vector2(-(left + right), Rect.SizeDelta.Y);
        Rect.AnchoredPosition = new Vector2(left * (1f - pivot.X) - right * pivot.X, Rect.AnchoredPosition.Y);
        return this;
    }

    /// <summary>Stretches across the parent's height (keeping the horizontal anchors), with insets.</summary>
    public UiNode StretchY(float bottom = 0f, float top = 0f)
    {
        var pivot = Rect.Pivot;
        Rect.AnchorMin = new Vector2(Rect.AnchorMin.X, 0f);
        Rect.AnchorMax = new Vector2(Rect.AnchorMax.X, 1f);
        Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, -(bottom + top));
        Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X, bottom * (1f - pivot.Y) - top * pivot.Y);
        return this;
    }

    public UiNode Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    public UiNode Layer(int layer)
    {
        GameObject.Layer = layer;
        return this;
    }

    // Graphics.

    public UiNode Color(Color color)
    {
        var graphic = Graphic;
        if (graphic is not null) graphic.Color = color;
        return this;
    }

    /// <summary>Whether the node's graphic catches the pointer.</summary>
    public UiNode Raycast(bool target)
    {
        var graphic = Graphic;
        if (graphic is not null) graphic.RaycastTarget = target;
        return this;
    }

    public UiNode Sprite(Sprite? sprite)
    {
        var image = Image;
        if (image is not null) image.Sprite = sprite;
        return this;
    }

    public UiNode Sliced()
    {
        var image = Image;
        if (image is not null) image.Type = ImageType.Sliced;
        return this;
    }

    public UiNode Filled(FillMethod method, float amount = 1f, FillOrigin origin = FillOrigin.Bottom, bool clockwise = true)
    {
        var image = Image;
        if (image is null) return this;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        return this;
    }

    public UiNode PreserveAspect(bool preserve = true)
    {
        var image = Image;
        if (image is not null) image.PreserveAspect = preserve;
        return this;
    }

    /// <summary>A rounded panel: the image shows a white rounded sprite, sliced, tinted by its colour.</summary>
    public UiNode Rounded(float radius)
    {
        var image = Image;
        if (image is null) return this;
        image.Sprite = UiSprites.RoundedRect(radius);
        image.Type = ImageType.Sliced;
        return this;
    }

    // Texts (the node's text, or a button's label).

    public UiNode SetText(string text)
    {
        var label = Text;
        if (label is not null) label.Value = text;
        return this;
    }

    public UiNode Font(Font? font)
    {
        var label = Text;
        if (label is not null) label.Font = font;
        return this;
    }

    public UiNode FontSize(float size)
    {
        var label = Text;
        if (label is not null) label.FontSize = size;
        return this;
    }

    public UiNode Align(TextAnchor alignment)
    {
        var label = Text;
        if (label is not null) label.Alignment = alignment;
        return this;
    }

    public UiNode TextColor(Color color)
    {
        var label = Text;
        if (label is not null) label.Color = color;
        return this;
    }

    public UiNode Wrap(bool wrap)
    {
        var label = Text;
        if (label is not null) label.WordWrap = wrap;
        return this;
    }

    public UiNode Overflow(VerticalOverflow overflow)
    {
        var label = Text;
        if (label is not null) label.VerticalOverflow = overflow;
        return this;
    }

    /// <summary>Shrinks (or grows) the text to the largest size between the bounds that fits.</summary>
    public UiNode BestFit(float minSize, float maxSize)
    {
        var label = Text;
        if (label is null) return this;
        label.BestFit = true;
        label.MinSize = minSize;
        label.MaxSize = maxSize;
        return this;
    }

    public UiNode LineSpacing(float spacing)
    {
        var label = Text;
        if (label is not null) label.LineSpacing = spacing;
        return this;
    }

    // Structure.

    /// <summary>A canvas group on the node.</summary>
    public UiNode Group(float alpha = 1f, bool interactable = true, bool blocksRaycasts = true)
    {
        var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
        return this;
    }

    /// <summary>Clips the node's children to its rectangle.</summary>
    public UiNode Mask()
    {
        if (GameObject.GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
        return this;
    }

    /// <summary>Draws the node and its children as a layer of their own with this sorting order.</summary>
    public UiNode Sorting(int sortingOrder)
    {
        var canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        return this;
    }

    /// <summary>
    /// Lays the children out in a row. Unlike the component's defaults, children keep their own sizes and do
    /// not expand unless asked.
    /// </summary>
    public UiNode Row(float spacing = 0f, TextAnchor alignment = TextAnchor.UpperLeft, RectOffset padding = default,
        bool controlWidth = false, bool controlHeight = false, bool expandWidth = false, bool expandHeight = false) =>
        Layout<HorizontalLayoutGroup>(spacing, alignment, padding, controlWidth, controlHeight, expandWidth, expandHeight);

    /// <summary>Lays the children out in a column (see <see cref="Row"/>).</summary>
    public UiNode Column(float spacing = 0f, TextAnchor alignment = TextAnchor.UpperLeft, RectOffset padding = default,
        bool controlWidth = false, bool controlHeight = false, bool expandWidth = false, bool expandHeight = false) =>
        Layout<VerticalLayoutGroup>(spacing, alignment, padding, controlWidth, controlHeight, expandWidth, expandHeight);

    /// <summary>Sizes a layout group reads for this node (negative: not set).</summary>
    public UiNode LayoutSize(float preferredWidth = -1f, float preferredHeight = -1f, float flexibleWidth = -1f, float flexibleHeight = -1f)
    {
        var element = GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        element.FlexibleHeight = flexibleHeight;
        return this;
    }

    private UiNode Layout<T>(float spacing, TextAnchor alignment, RectOffset padding,
        bool controlWidth, bool controlHeight, bool expandWidth, bool expandHeight) where T : LayoutGroup, new()
    {
        var group = GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        group.Padding = padding;
        group.ChildControlWidth = controlWidth;
        group.ChildControlHeight = controlHeight;
        group.ChildForceExpandWidth = expandWidth;
        group.ChildForceExpandHeight = expandHeight;
        return this;
    }
}
