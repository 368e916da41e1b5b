/*
 * Shows the tutorial's panel and pointing hand over a mock row of four cards and measures the
 * captured frame. The stage is built first, then the panel, then the pointer, whose callback hides
 * that panel. Highlighting is judged by comparing the brightness of the pointed card with that of
 * another card in the same frame. Placement is judged by screen rectangles, and text by comparing
 * its layout with its box.
 */
using Zarn.Content.Art;
using Zarn.Content.Tutorial;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.App.Tests.Desktop;

/// <summary>The tutorial's text panel and its pointing hand in each direction over an offer of cards, in a real 540 x 960 window.</summary>
public class TutorialWindowTests
{
    private static readonly Color _backdrop = Color.FromHex("#2E4A3A");
    private static readonly Color _cardColour = Color.FromHex("#E8D9B0");

    /// <summary>
    /// The card centres lie at -375, -125, 125 and 375. With a width of 220 that leaves gaps of 30,
    /// so a lifted card does not overlap its neighbours.
    /// </summary>
    private static Button[] Stage()
    {
        WindowStage.Begin(_backdrop);
        var canvas = Ui.Canvas("Offer", 10);
        Ui.Panel("Backdrop", canvas, _backdrop).Raycast(true);
        var cards = new Button[4];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = Ui.Button("Card" + (i + 1), canvas, "Card " + (i + 1)).At(TextAnchor.LowerCenter).Size(220f, 300f)
                .Pos(-375f + i * 250f, 560f).Rounded(28f).Color(_cardColour).Button!;
        }
        return cards;
    }

    /// <summary>
    /// Unlike the shared text check, this one also measures height every time and does not filter
    /// out disabled texts. Finding no text at all fails too, so an empty panel cannot pass. The
    /// extra unit absorbs rounding in the layout.
    /// </summary>
    private static void AssertTextsFit(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            if (text.Value.Length == 0) continue;
            var layout = text.Layout;
            var box = text.RectTransform.Rect;
            Assert.False(layout.Truncated, $"\"{text.Value}\" is cut off in {text.GameObject.Name}");
            Assert.True(layout.Width <= box.Width + 1f && layout.Height <= box.Height + 1f,
                $"\"{text.Value}\" needs {layout.Width:0} x {layout.Height:0} in the {box.Width:0} x {box.Height:0} box of {text.GameObject.Name}");
        }
    }

    /// <summary>
    /// Cuts a quarter off each side, leaving the middle half in both directions. A 100 x 200
    /// rectangle at the origin becomes 25 to 75 by 50 to 150, which keeps rounded corners and edges
    /// out of the brightness average.
    /// </summary>
    private static Rect Inner(Rect rect) => Rect.MinMax(rect.XMin + rect.Width * 0.25f, rect.YMin + rect.Height * 0.25f,
        rect.XMax - rect.Width * 0.25f, rect.YMax - rect.Height * 0.25f);

    [SkippableTheory]
    [InlineData(PointerDirection.NorthEast, "north-east")]
    [InlineData(PointerDirection.SouthEast, "south-east")]
    [InlineData(PointerDirection.SouthWest, "south-west")]
    [InlineData(PointerDirection.NorthWest, "north-west")]
    public void The_hand_points_at_a_card_lifted_out_of_the_dimmed_screen(PointerDirection direction, string name) => Window.Run(host =>
    {
        var cards = Stage();
        var panel = TutorialUIView.Create(TutorialUIView.DefaultTemplate, () => { });
        var pointer = PointerUIView.Create(PointerUIView.DefaultTemplate, panel.Hide);
        // Needs at least six tutorial steps, as the index starts at zero.
        panel.Show(TutorialContent.Steps[5]);
        panel.SetTapHintVisible(false);
        var target = cards[1].GetComponent<RectTransform>()!;
        pointer.Show(new Queue<PointerShowParams>([new PointerShowParams(target, direction, false, null, null)]));
        host.RunFrames(20);

        var frame = host.CaptureScreenshot(Window.ScreenshotPath("tutorial-pointer-" + name + ".png"));

        var pointed = FrameMeasures.Brightness(frame, Inner(target.GetScreenRect()));
        // Card 4 has the same colour and size as the pointed card 2, so a gap in brightness comes
        // from the dimming and not from the cards themselves.
        var dimmed = FrameMeasures.Brightness(frame, Inner(cards[3].GetComponent<RectTransform>()!.GetScreenRect()));
        Assert.True(pointed > dimmed + 0.25f, $"the pointed card ({pointed:0.00}) stands out of the dimmed ones ({dimmed:0.00})");
        var hand = pointer.PointerRectTransform!.GetScreenRect();
        Assert.True(hand.XMin >= 0 && hand.YMin >= 0 && hand.XMax <= Screen.Width && hand.YMax <= Screen.Height, $"the hand lies at {hand}");
        // The hand is compared with the dimmed card: drawn beneath the dim, it would lose the
        // brightness this margin demands.
        Assert.True(FrameMeasures.Brightness(frame, Inner(hand)) > dimmed + 0.1f, "the hand is drawn over the dim");
        AssertTextsFit(panel.GameObject);
    });

    [SkippableFact]
    public void The_panel_reads_at_phone_size_with_its_tap_hint() => Window.Run(host =>
    {
        Stage();
        var panel = TutorialUIView.Create(TutorialUIView.DefaultTemplate, () => { });
        // The step with the longest small text is the hardest to fit, so it stands in for the
        // shorter ones. Length is counted in characters, not in drawn width.
        var longest = TutorialContent.Steps.OrderByDescending(s => s.SmallText.Length).First();
        panel.Show(longest);
        panel.SetTapHintVisible(true);
        host.RunFrames(5);

        host.CaptureScreenshot(Window.ScreenshotPath("tutorial-panel.png"));

        AssertTextsFit(panel.GameObject);
        // Climbs from the big text to the nearest image, which is the card behind it, and uses
        // that image's rectangle for the bounds check.
        var card = panel.BigText!.GetComponentInParent<Image>()!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(card.XMin >= 0 && card.XMax <= Screen.Width && card.YMax <= Screen.Height, $"the card lies at {card}");
    });
}
