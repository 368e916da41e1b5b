using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// The small fluent builder that view layouts are written with. Every object it makes has a
/// <see cref="RectTransform"/> and lies on layer 5 ("UI"). Groups and panels stretch over their parent; other
/// elements start anchored at the parent's centre with a default size; chain <see cref="UiNode"/> calls to
/// place and style them:
/// <code>
/// var hud = Ui.Canvas("HUD", 0);
/// var top = Ui.Panel("TopBar", hud, color).At(TextAnchor.UpperCenter).StretchX().Size(0, 200);
/// _title = Ui.Text("Title", top, "Round 1").FontSize(64).Align(TextAnchor.MiddleCenter).Stretch().Text!;
/// _fight = Ui.Button("Fight", hud, "FIGHT").Size(400, 140).Pos(0, 120).Rounded(30).Button!;
/// </code>
/// </summary>
public static class Ui
{
    public const float DEFAULT_FONT_SIZE = 40f;

    /// <summary>A screen-space canvas with a scaler for the 1080 x 1920 reference resolution.</summary>
    public static UiNode Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var node = Create(name, parent);
        var canvas = node.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        node.GameObject.AddComponent<CanvasScaler>();
        canvas.UpdateRoot();
        return node;
    }

    /// <summary>
    /// A world-space canvas of <paramref name="size"/> canvas units; each canvas unit is
    /// <paramref name="worldUnitsPerUnit"/> world units.
    /// </summary>
    public static UiNode WorldCanvas(string name, Transform? parent, Vector2 size, Camera? camera = null, float worldUnitsPerUnit = 0.01f)
    {
        var node = Create(name, parent);
        var canvas = node.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        node.Rect.SizeDelta = size;
        node.Transform.LocalScale = new Vector3(worldUnitsPerUnit);
        return node;
    }

    /// <summary>An invisible holder stretched over its parent.</summary>
    public static UiNode Group(string name, Transform parent) => Create(name, parent).Stretch();

    /// <summary>A plain panel (an image without sprite) stretched over its parent.</summary>
    public static UiNode Panel(string name, Transform parent, Color? color = null)
    {
        var node = Create(name, parent).Stretch();
        var image = node.GameObject.AddComponent<Image>();
        if (color is { } c) image.Color = c;
        return node;
    }

    public static UiNode Image(string name, Transform parent, Sprite? sprite = null)
    {
        var node = Create(name, parent);
        node.GameObject.AddComponent<Image>().Sprite = sprite;
        return node;
    }

    public static UiNode RawImage(string name, Transform parent, Texture? texture = null)
    {
        var node = Create(name, parent);
        node.GameObject.AddComponent<RawImage>().Texture = texture;
        return node;
    }

    /// <summary>A text; it does not catch the pointer unless <see cref="UiNode.Raycast"/> turns that on.</summary>
    public static UiNode Text(string name, Transform parent, string text = "", float size = DEFAULT_FONT_SIZE)
    {
        var node = Create(name, parent).Size(400f, 100f);
        var label = node.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.RaycastTarget = false;
        return node;
    }

    /// <summary>An image with a button; with a label, a centred text child named "Label" stretched over it.</summary>
    public static UiNode Button(string name, Transform parent, string? label = null, Sprite? sprite = null)
    {
        var node = Create(name, parent).Size(300f, 100f);
        var image = node.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is { HasBorder: true }) image.Type = ImageType.Sliced;
        node.GameObject.AddComponent<Button>().TargetGraphic = image;
        if (label is not null)
        {
            var text = Text("Label", node.Transform, label).Stretch().Align(TextAnchor.MiddleCenter).Color(Engine.Color.Black);
            node.Label = text.Text;
        }
        return node;
    }

    /// <summary>A single-line input field: a background image, a "Text" child and a "Placeholder" child.</summary>
    public static UiNode InputField(string name, Transform parent, string placeholder = "", float size = DEFAULT_FONT_SIZE)
    {
        var node = Create(name, parent).Size(600f, 100f);
        node.GameObject.AddComponent<Image>();
        var field = node.GameObject.AddComponent<InputField>();
        var hint = Text("Placeholder", node.Transform, placeholder, size).Stretch(20f, 10f, 20f, 10f)
            .Align(TextAnchor.MiddleLeft).Color(new Color(0.5f, 0.5f, 0.5f, 0.75f));
        hint.Text!.WordWrap = false;
        var text = Text("Text", node.Transform, string.Empty, size).Stretch(20f, 10f, 20f, 10f)
            .Align(TextAnchor.MiddleLeft).Color(new Color(0.1f, 0.1f, 0.1f));
        field.TextComponent = text.Text;
        field.Placeholder = hint.Text;
        return node;
    }

    /// <summary>
    /// A scrolling list: a masked panel (the viewport, an image the wheel and drags hit) with a scroll rect and a
    /// "Content" child that grows with what it holds (give it a column or a row) from the top-left.
    /// </summary>
    public static UiNode ScrollView(string name, Transform parent, bool vertical = true, bool horizontal = false)
    {
        var node = Create(name, parent).Size(600f, 800f).Mask();
        node.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.08f);
        var content = Create("Content", node.Transform).Pivot(0f, 1f);
        content.Rect.AnchorMin = new Vector2(0f, vertical ? 1f : 0f);
        content.Rect.AnchorMax = new Vector2(horizontal ? 0f : 1f, 1f);
        content.Rect.SizeDelta = Vector2.Zero;
        content.Rect.AnchoredPosition = Vector2.Zero;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.FitHeight = vertical;
        fitter.FitWidth = horizontal;
        var scroll = node.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return node;
    }

    /// <summary>The scene's event system, named "EventSystem".</summary>
    public static EventSystem EventSystem(Transform? parent = null)
    {
        var go = new GameObject("EventSystem", parent);
        return go.AddComponent<EventSystem>();
    }

    private static UiNode Create(string name, Transform? parent)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        var rect = go.AddComponent<RectTransform>();
        return new UiNode(go, rect);
    }
}
