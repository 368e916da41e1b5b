/*
 * Checks the basic widgets in a real window by their drawn pixels and by the cursor the host
 * shows. The first test builds one canvas with four button states, a long list, a text field and
 * three large glyphs, performs the input in a fixed order and takes a single frame, which four
 * helpers then examine. The input order matters because the pointer must still be holding the
 * pressed button when the frame is taken. Screen rectangles come from the host, so the checks
 * follow the window's scale. The second test only moves the pointer and records the cursor shapes.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The desktop comforts of the interface in a real window: button looks, the cursor shape, a scrolled list and
/// a text field holding a name in several scripts, read back from the captured frame.
/// </summary>
public class UiKitWindowTests
{
    /// <summary>
    /// Mixes accented Latin, Greek and Cyrillic letters, so a font or input path limited to ASCII
    /// cannot pass.
    /// </summary>
    private const string NAME = "Zoë Łukasz Ωμέγα Дмитрий";
    private const string UNDRAWABLE = "\U0010FFFD"; // a private-use code point no face draws

    private static readonly Color _background = new(0.12f, 0.13f, 0.16f);
    private static readonly Color _buttonColor = new(0.35f, 0.65f, 1f);

    /// <summary>
    /// Dark and light are separate thresholds on the sum of the channels: below 1.2 is ink, above
    /// 1.5 is light, and values between are neither. The background sums to 0.41 and the list rows
    /// to 2.35, so rows and background are easily told apart.
    /// </summary>
    private static bool IsInk(Color c) => c.R + c.G + c.B < 1.2f;

    private static bool IsLight(Color c) => c.R + c.G + c.B > 1.5f;

    /// <summary>
    /// Reads a strip seven pixels wide just inside the left edge, from XMin + 3 to XMin + 9, and
    /// leaves out four pixels at the top and bottom. The rectangle must be more than eight pixels
    /// high, or there would be no samples to divide by.
    /// </summary>
    private static Color Average(CapturedFrame frame, Rect r)
    {
        float red = 0f, green = 0f, blue = 0f;
        var n = 0;
        // The band under a button's label: left and right of the middle, where the label is not.
        for (var y = (int)r.YMin + 4; y < (int)r.YMax - 4; y++)
        {
            for (var x = (int)r.XMin + 3; x < (int)r.XMin + 10; x++)
            {
                var c = frame.GetPixel(x, y);
                red += c.R;
                green += c.G;
                blue += c.B;
                n++;
            }
        }
        return new Color(red / n, green / n, blue / n);
    }

    private static UiNode StateButton(UiNode parent, string name, float x)
    {
        var node = Ui.Button(name, parent, name).Size(240f, 110f).Pos(x, 0f).Color(_buttonColor);
        // Without a fade the state's colour applies at once, so the capture cannot catch a
        // half-blended shade.
        node.Button!.Colors = ColorBlock.Default with { FadeDuration = 0f };
        node.Label!.FontSize = 34f;
        return node;
    }

    [SkippableFact]
    public void Button_looks_a_scrolled_list_and_a_unicode_name_show_in_the_window()
    {
        Window.Run(host =>
        {
            Skip.If(host.FontPath is null, "No TrueType font on this machine: the built-in font has only ASCII.");
            Ui.EventSystem();
            var canvas = Ui.Canvas("Canvas");
            Ui.Panel("Background", canvas, _background).Raycast(false);
            Ui.Text("Title", canvas, "UI kit", 60f).At(TextAnchor.UpperCenter).Pos(0f, -70f).Size(900f, 90f)
                .Align(TextAnchor.MiddleCenter).Color(Color.White);

            var row = Ui.Group("States", canvas).At(TextAnchor.UpperCenter).Size(1040f, 110f).Pos(0f, -220f);
            var normal = StateButton(row, "Normal", -390f);
            var hovered = StateButton(row, "Hovered", -130f);
            var pressed = StateButton(row, "Pressed", 130f);
            var disabled = StateButton(row, "Disabled", 390f);
            disabled.Button!.Interactable = false;

            var list = Ui.ScrollView("List", canvas).Size(900f, 640f).Pos(0f, 220f);
            // Twenty rows of 90, nineteen gaps of 10 and 20 of padding make 2010 units against a
            // viewport of 640. Scrolled halfway, about 685 units are hidden at either end. The
            // rows are given width 0 because the column sets their width.
            var content = list.Content.Column(spacing: 10f, padding: RectOffset.All(10), controlWidth: true, expandWidth: true);
            for (var i = 0; i < 20; i++) Ui.Button($"Row{i}", content, $"Row {i}").Size(0f, 90f).Color(new Color(0.9f, 0.85f, 0.6f));

            var field = Ui.InputField("Name", canvas, "Your name").Size(900f, 110f).Pos(0f, -300f).InputField!;
            // The glyphs share one size and sit at -300, 0 and 300, which makes their pixel masks
            // comparable later.
            var glyphs = new[] { "Ω", "Д", UNDRAWABLE }
                .Select((g, i) => Ui.Text($"Glyph{i}", canvas, g, 160f).Size(180f, 200f).Pos(-300f + i * 300f, -600f)
                    .Align(TextAnchor.MiddleCenter).Color(Color.White).Raycast(false))
                .ToArray();
            // The layout has to run before the host can give usable screen rectangles for the
            // clicks below.
            host.RunFrames(2);

            // Type the name into the focused field, scroll the list halfway, then hold the pointer on "Pressed".
            host.Click(host.ScreenRectOf(field.GameObject).Center);
            host.TypeText(NAME);
            // The typed name is processed while the field still has the focus, before the press
            // moves on to a button.
            host.Step();
            list.ScrollRect!.VerticalNormalizedPosition = 0.5f;
            host.PointerPress(host.ScreenRectOf(pressed.GameObject).Center);
            host.Step();
            // One pointer cannot hover one button while pressing another: "Hovered" is told the pointer entered.
            hovered.Button!.OnPointerEnter(EventSystem.Current!.PointerEventData);
            host.RunFrames(2);
            var frame = host.CaptureScreenshot(Window.ScreenshotPath("ui-kit.png"));

            Assert.Equal(NAME, field.Text);
            // The pointer is still resting on the pressed button, so the hand shape is expected
            // here and not the text field's shape.
            Assert.Equal(CursorShape.POINTING_HAND, host.ShownCursor);
            AssertButtonLooks(frame, host, normal, hovered, pressed, disabled);
            AssertListScrolledAndClipped(frame, host, list);
            AssertNameInked(frame, host, field);
            AssertGlyphsDrawn(frame, host, glyphs);
            // Releases the button only after the checks, since letting go earlier would end the
            // pressed look.
            host.PointerRelease(host.ScreenRectOf(pressed.GameObject).Center);
            host.Step();
        });
    }

    private static void AssertButtonLooks(CapturedFrame frame, DesktopHost host, UiNode normal, UiNode hovered, UiNode pressed, UiNode disabled)
    {
        Color Look(UiNode b) => Average(frame, host.ScreenRectOf(b.GameObject));
        var colors = ColorBlock.Default;
        // The tints multiply the button's own colour. The disabled tint is translucent, so its
        // expected colour is blended with the background by the tint's alpha.
        var expected = new Dictionary<string, Color>
        {
            ["normal"] = _buttonColor,
            ["hovered"] = _buttonColor * colors.Highlighted,
            ["pressed"] = _buttonColor * colors.Pressed,
            ["disabled"] = Color.Lerp(_background, _buttonColor * colors.Disabled, colors.Disabled.A),
        };
        var seen = new Dictionary<string, Color>
        {
            ["normal"] = Look(normal),
            ["hovered"] = Look(hovered),
            ["pressed"] = Look(pressed),
            ["disabled"] = Look(disabled),
        };
        foreach (var (state, color) in expected)
        {
            var d = MathF.Abs(color.R - seen[state].R) + MathF.Abs(color.G - seen[state].G) + MathF.Abs(color.B - seen[state].B);
            Assert.True(d < 0.06f, $"{state}: expected {color}, found {seen[state]}");
        }
        // Each channel is cut into steps of 1/40 and the three are packed into one number: (0.5,
        // 0.25, 1) gives 20, 10, 40 and so 201040. Four distinct numbers show that the states also
        // differ from one another, not only that they match their expected colours.
        Assert.Equal(4, seen.Values.Select(c => (int)(c.R * 40) * 10000 + (int)(c.G * 40) * 100 + (int)(c.B * 40)).Distinct().Count());
    }

    private static void AssertListScrolledAndClipped(CapturedFrame frame, DesktopHost host, UiNode list)
    {
        var view = host.ScreenRectOf(list.GameObject);
        var content = host.ScreenRectOf(list.ScrollRect!.Content!.GameObject);
        // Content must reach over 100 pixels past both ends, which shows that the list stands in
        // the middle and not at its start or end.
        Assert.True(content.YMax > view.YMax + 100f, $"content top {content.YMax}, viewport top {view.YMax}");
        Assert.True(content.YMin < view.YMin - 100f, $"content bottom {content.YMin}, viewport bottom {view.YMin}");
        // Rows fill the viewport up to its edge and nothing of them shows beyond it.
        var x = (int)view.Center.X - 100;
        // Two heights ten pixels apart are tried, because the gap between two rows may fall on one
        // of them.
        Assert.True(IsLight(frame.GetPixel(x, (int)view.YMax - 2)) || IsLight(frame.GetPixel(x, (int)view.YMax - 12)), "rows inside the top edge");
        Assert.False(IsLight(frame.GetPixel(x, (int)view.YMax + 3)), "a row above the viewport");
    }

    private static void AssertNameInked(CapturedFrame frame, DesktopHost host, InputField field)
    {
        var text = host.ScreenRectOf(field.TextComponent!.GameObject);
        // Tracks the number of dark pixels and the rightmost column holding one, which shows how
        // far along the field the name was drawn.
        int ink = 0, right = int.MinValue;
        for (var y = (int)text.YMin; y < (int)text.YMax; y++)
        {
            for (var x = (int)text.XMin; x < (int)text.XMax; x++)
            {
                if (!IsInk(frame.GetPixel(x, y))) continue;
                ink++;
                right = Math.Max(right, x);
            }
        }
        // The font measures in layout units, so the width is scaled by the field's pixels per
        // unit. A text box of 800 units shown 400 pixels wide turns a measured 500 into 250.
        var width = TextMeasuring.Current.MeasureWidth(NAME, null, field.TextComponent.FontSize, false) * text.Width / field.TextComponent.RectTransform.Size.X;
        Assert.True(ink > 400, $"only {ink} dark pixels in the field");
        // Ink reaches the measured end of the name (the caret sits just past it).
        Assert.InRange(right, text.XMin + width - 12f, text.XMin + width + 8f);
    }

    private static void AssertGlyphsDrawn(CapturedFrame frame, DesktopHost host, UiNode[] glyphs)
    {
        // The masks have equal lengths because the nodes have equal sizes, so the inequalities
        // below compare drawn shapes. If a font lacked both letters, the two would show the same
        // substitute box and the first comparison would fail.
        var shapes = glyphs.Select(g => InkShape(frame, host.ScreenRectOf(g.GameObject))).ToArray();
        Assert.All(shapes, s => Assert.True(s.Count(b => b) > 100, "a glyph without ink"));
        // Omega, De and the box for what no face draws are three different shapes.
        Assert.NotEqual(shapes[0], shapes[1]);
        Assert.NotEqual(shapes[1], shapes[2]);
        Assert.NotEqual(shapes[0], shapes[2]);
        // The box is hollow: its centre is background.
        var box = host.ScreenRectOf(glyphs[2].GameObject);
        Assert.False(IsLight(frame.GetPixel((int)box.Center.X, (int)box.Center.Y)), "the box's middle");
    }

    /// <summary>
    /// Builds a row-by-row mask of light pixels, true where the glyph is drawn. In a rectangle 90
    /// pixels wide, the pixel at x 5, y 2 is stored at index 2 * 90 + 5 = 185.
    /// </summary>
    private static bool[] InkShape(CapturedFrame frame, Rect r)
    {
        var shape = new bool[(int)r.Width * (int)r.Height];
        for (var y = 0; y < (int)r.Height; y++)
        {
            for (var x = 0; x < (int)r.Width; x++) shape[y * (int)r.Width + x] = IsLight(frame.GetPixel((int)r.XMin + x, (int)r.YMin + y));
        }
        return shape;
    }

    [SkippableFact]
    public void The_window_shows_a_hand_over_buttons_an_i_beam_over_fields_and_the_arrow_elsewhere()
    {
        Window.Run(host =>
        {
            Ui.EventSystem();
            var canvas = Ui.Canvas("Canvas");
            var button = Ui.Button("Button", canvas, "Go").Pos(0f, 300f);
            var field = Ui.InputField("Field", canvas).Pos(0f, -300f);
            host.RunFrames(1);
            var seen = new List<CursorShape>();
            // The third point is in the window's corner, away from both widgets, and comes last,
            // so it also shows that the cursor returns to the arrow after a field.
            foreach (var at in new[] { host.ScreenRectOf(button.GameObject).Center, host.ScreenRectOf(field.GameObject).Center, new Vector2(5f, 5f) })
            {
                host.PointerMove(at);
                // The host needs a step after the move to find what lies under the pointer and
                // update the cursor.
                host.Step();
                seen.Add(host.ShownCursor);
            }
            Assert.Equal(new[] { CursorShape.POINTING_HAND, CursorShape.TEXT, CursorShape.DEFAULT }, seen);
        });
    }
}
