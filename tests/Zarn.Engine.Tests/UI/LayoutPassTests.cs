/*
 * Checks that the layout pass reacts to the changes that matter and stays idle otherwise. Most
 * tests lay out one interface, change it, then build a second with the same change already made,
 * and compare the two element by element. The others read the canvases' pass counters, which show
 * whether layout ran even when nothing moved. Settle runs enough frames for changes to work
 * through, so it belongs before reading a baseline count and before comparing.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>
/// The layout pass skips canvases in which nothing it reads has changed. Each kind of change is checked against
/// a twin: the same interface built with the change made before its first layout. A change the pass missed
/// leaves the settled interface different from its twin.
/// </summary>
public class LayoutPassTests
{
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);

    /// <summary>A HUD with a row that sizes its children, a free panel, a text under the row and a world panel.</summary>
    private sealed class Hud
    {
        /// <summary>
        /// Two of these live side by side in a test, so the name goes into both canvases while the
        /// structure stays identical. The row takes the widths and heights of First and Last from
        /// their layout elements and the label's from its text, so changing either kind has a
        /// visible effect.
        /// </summary>
        public Hud(string name)
        {
            Canvas = Ui.Canvas(name);
            Row = Ui.Image("Row", Canvas).At(TextAnchor.LowerLeft).Size(1000, 200)
                .Row(spacing: 10, padding: RectOffset.All(5), controlWidth: true, controlHeight: true);
            First = Ui.Image("First", Row).LayoutSize(preferredWidth: 100, preferredHeight: 50);
            Label = Ui.Text("Label", Row, "abcd", 20);
            Last = Ui.Image("Last", Row).LayoutSize(preferredWidth: 200, preferredHeight: 80);
            Panel = Ui.Panel("Panel", Canvas).Anchor(new Vector2(0.5f, 0.5f), new Vector2(1f, 1f));
            Free = Ui.Image("Free", Panel).At(TextAnchor.UpperRight).Size(120, 60).Pos(-10, -10);
            Stretched = Ui.Image("Stretched", Panel).Stretch(20, 20, 20, 20);
            World = Ui.WorldCanvas(name + "World", null, new Vector2(300, 100));
            Badge = Ui.Image("Badge", World).Anchor(1f, 1f).Size(30, 30);
        }

        public UiNode Canvas { get; }
        public UiNode Row { get; }
        public UiNode First { get; }
        public UiNode Label { get; }
        public UiNode Last { get; }
        public UiNode Panel { get; }
        public UiNode Free { get; }
        public UiNode Stretched { get; }
        public UiNode World { get; }
        public UiNode Badge { get; }

        /// <summary>
        /// Two interfaces are compared by position in this list, so its order must be the same for
        /// both. The screen canvas is left out because AssertSameLayout compares it separately.
        /// </summary>
        public IEnumerable<UiNode> Elements => [Row, First, Label, Last, Panel, Free, Stretched, World, Badge];

        /// <summary>
        /// Sums the screen and the world canvas, so a pass on either one shows.
        /// </summary>
        public int Passes => Canvas.Canvas!.LayoutPasses + World.Canvas!.LayoutPasses;
    }

    /// <summary>
    /// The theory receives names, and the test looks up the action. The property is evaluated on
    /// access, after the dictionary below has been filled, so their order in the class does not
    /// matter.
    /// </summary>
    public static IEnumerable<object[]> Changes => _changesByName.Keys.Select(name => new object[] { name });

    /// <summary>
    /// Each action runs twice, on the settled interface and on its twin, so it may touch only the
    /// interface it is given and must give the same result before and after a first layout. A new
    /// entry becomes a test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Action<Hud>> _changesByName = new()
    {
        ["anchors"] = h => h.Free.Anchor(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f)),
        ["pivot"] = h => h.Panel.Pivot(0f, 0f),
        ["anchored position"] = h => h.Free.Pos(-200, -50),
        ["size"] = h => h.Panel.Rect.SizeDelta = new Vector2(-100, -300),
        ["offsets"] = h => h.Stretched.Rect.OffsetMin = new Vector2(50, 70),
        ["stretch"] = h => h.Free.Stretch(5, 5, 5, 5),
        ["moving the transform directly, then resizing the parent"] = h =>
        {
            // The order counts: the move is made against the old panel size, and the resize then
            // makes the pass place the element again from where it was moved to.
            h.Free.Transform.LocalPosition += new Vector3(-30, -40, 0);
            h.Panel.Rect.SizeDelta = new Vector2(-200, 0);
        },
        ["a new parent"] = h => h.Free.Transform.SetParent(h.Row.Transform, false),
        ["child order"] = h => h.Last.Transform.SetAsFirstSibling(),
        ["a new child"] = h => Ui.Image("Extra", h.Row).LayoutSize(preferredWidth: 70, preferredHeight: 20),
        ["deactivation"] = h => h.First.Active(false),
        ["a disabled layout element"] = h => h.First.Get<LayoutElement>()!.Enabled = false,
        ["a disabled text"] = h => h.Label.Text!.Enabled = false,
        ["layout element sizes"] = h => h.Last.LayoutSize(preferredWidth: 333, preferredHeight: 33),
        ["layout group settings"] = h => h.Row.Row(spacing: 40, alignment: TextAnchor.MiddleRight, controlWidth: true, controlHeight: true),
        ["reversed arrangement"] = h => h.Row.Get<HorizontalLayoutGroup>()!.ReverseArrangement = true,
        ["text content"] = h => h.Label.SetText("a much longer label"),
        ["text size"] = h => h.Label.FontSize(44),
        ["the scaler"] = h => h.Canvas.Get<CanvasScaler>()!.ReferenceResolution = new Vector2(540, 960),
        ["a world canvas's size"] = h => h.World.Rect.SizeDelta = new Vector2(500, 200),
        ["a world canvas's child"] = h => h.Badge.Anchor(0f, 0f).Pivot(0f, 0f),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_settled_frame_is_laid_out_as_if_made_before_the_first_layout(string change)
    {
        var settled = new Hud("Settled");
        Settle();
        // Read after settling, so passes of the first layout are not mistaken for a reaction to
        // the change.
        var passes = settled.Passes;

        _changesByName[change](settled);
        // The twin is created after the first settle, so its first layout already includes the
        // change.
        var twin = new Hud("Twin");
        _changesByName[change](twin);
        Settle();

        // Checked apart from the comparison: a pass that never ran is reported by name, whatever
        // the rectangles show.
        Assert.True(settled.Passes > passes, $"the change to {change} was not laid out");
        AssertSameLayout(twin, settled);
    }

    [Fact]
    public void Destroying_a_child_of_a_group_closes_the_gap()
    {
        var settled = new Hud("Settled");
        Settle();
        // The settled child is destroyed the usual way and has frames to go in, while the twin's
        // is removed at once so that its first layout never sees it.
        EngineObject.Destroy(settled.First.GameObject);
        var twin = new Hud("Twin");
        EngineObject.DestroyImmediate(twin.First.GameObject);
        Settle();

        // The destroyed child is still in Elements. It reads as inactive on both sides, so the
        // comparison skips its rectangle.
        Assert.False(settled.First.GameObject.ActiveInHierarchy);
        AssertSameLayout(twin, settled);
    }

    [Fact]
    public void Screen_size_changes_are_laid_out()
    {
        var settled = new Hud("Settled");
        Settle();
        // The proportions change as well, 0.45 instead of 0.5625, so a fixed canvas size with a
        // new scale would not fit. Canvas size times scale has to give the screen on both axes.
        Screen.SetSize(720, 1600);
        var twin = new Hud("Twin");
        Settle();

        AssertSameLayout(twin, settled);
        var scale = settled.Canvas.Canvas!.ScaleFactor;
        Assert.Equal(720, settled.Canvas.Rect.Size.X * scale, 2);
        Assert.Equal(1600, settled.Canvas.Rect.Size.Y * scale, 2);
    }

    [Fact]
    public void A_moved_turned_and_scaled_screen_canvas_fits_the_screen_again()
    {
        var settled = new Hud("Settled");
        Settle();
        // The pass owns a screen canvas's placement, so position, rotation and scale set from
        // outside must be overwritten, with the canvas back at the screen's centre.
        settled.Canvas.Transform.Position = new Vector3(7, 9, 0);
        settled.Canvas.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        settled.Canvas.Transform.LocalScale = new Vector3(3, 3, 1);
        var twin = new Hud("Twin");
        Settle();

        AssertSameLayout(twin, settled);
        Assert.Equal(new Vector3(540, 960, 0), settled.Canvas.Transform.Position);
    }

    [Fact]
    public void A_world_canvas_whose_holder_becomes_a_rectangle_is_placed_in_it()
    {
        var holder = new GameObject("Holder");
        var settled = Ui.WorldCanvas("Settled", holder.Transform, new Vector2(300, 100)).Anchor(0, 0);
        Settle();
        // Until now the holder had no rectangle to anchor to. At 40 x 20 around its own centre,
        // its lower left corner is (-20, -10), and that is where the canvas must go.
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(40, 20);
        var twinHolder = new GameObject("TwinHolder");
        twinHolder.AddComponent<RectTransform>().SizeDelta = new Vector2(40, 20);
        var twin = Ui.WorldCanvas("Twin", twinHolder.Transform, new Vector2(300, 100)).Anchor(0, 0);
        Settle();

        Assert.Equal(twin.Transform.LocalPosition, settled.Transform.LocalPosition);
        Assert.Equal(new Vector3(-20, -10, 0), settled.Transform.LocalPosition);
    }

    [Fact]
    public void A_change_made_while_hidden_shows_when_shown_again()
    {
        var settled = new Hud("Settled");
        Settle();
        settled.Row.Active(false);
        // Frames run while the row is hidden, both before and after the edits, so a pass that
        // marks the changes as handled without applying them would be caught once the row is
        // shown.
        Settle();
        settled.Label.SetText("changed while hidden");
        settled.Last.LayoutSize(preferredWidth: 10, preferredHeight: 10);
        Settle();
        settled.Row.Active(true);
        var twin = new Hud("Twin");
        twin.Label.SetText("changed while hidden");
        twin.Last.LayoutSize(preferredWidth: 10, preferredHeight: 10);
        Settle();

        AssertSameLayout(twin, settled);
    }

    [Fact]
    public void An_unchanged_canvas_is_not_laid_out_again()
    {
        var hud = new Hud("HUD");
        Settle();
        var passes = hud.Passes;

        // Things the layout does not read: colours, fills, a text's alignment, a world canvas's placement.
        hud.First.Color(Color.Black);
        hud.Last.Image!.FillAmount = 0.3f;
        hud.Label.Align(TextAnchor.MiddleCenter);
        hud.World.Transform.Position = new Vector3(4, 5, 6);
        hud.World.Transform.Rotation = Rotations.Euler(0, 45, 0);
        // Setting a value the layout reads to what it already is.
        hud.Free.Pos(-10, -10);
        hud.Label.SetText("abcd");
        _host.RunFrames(5);
        // Building a draw list and asking for a rectangle need a current layout, but must not
        // cause a pass when nothing has changed.
        new UiDrawList().Build();
        _host.ScreenRectOf(hud.Free);

        Assert.Equal(passes, hud.Passes);
    }

    [Fact]
    public void A_change_lays_out_its_own_canvas_only_until_it_settles()
    {
        var changed = new Hud("Changed");
        var other = new Hud("Other");
        Settle();
        // Only the screen canvas is counted here, because the label lives on it; for the other
        // interface both canvases must stay idle.
        var changedPasses = changed.Canvas.Canvas!.LayoutPasses;
        var otherPasses = other.Passes;

        changed.Label.SetText("longer and longer");
        // More frames than the two passes need, so a canvas that kept laying itself out would be
        // noticed.
        _host.RunFrames(5);

        // One pass that moves things, one that finds nothing left to move.
        Assert.Equal(changedPasses + 2, changed.Canvas.Canvas.LayoutPasses);
        Assert.Equal(otherPasses, other.Passes);
    }

    [Fact]
    public void A_size_handler_that_changes_the_layout_is_followed_until_it_settles()
    {
        var hud = new Hud("HUD");
        var rounds = 0;
        // Each new size of the free image widens it by 40 until it is 200 wide.
        hud.Free.Rect.OnSizeChanged += rect =>
        {
            rounds++;
            // Starting at 120, the handler hears 120, 160 and 200, and the last call changes
            // nothing: three rounds. Without the limit each change would cause the next and the
            // layout would never settle.
            if (rect.SizeDelta.X < 200) hud.Free.Size(rect.SizeDelta.X + 40, 60);
        };
        _host.RunFrames(10);

        Assert.Equal(new Vector2(200, 60), hud.Free.Rect.Size);
        Assert.Equal(3, rounds);
    }

    /// <summary>
    /// Three frames leave room for the pass that moves things and the one that finds nothing left
    /// to do.
    /// </summary>
    private void Settle() => _host.RunFrames(3);

    /// <summary>Every shown element of the two interfaces has the same rectangle in the same place.</summary>
    private static void AssertSameLayout(Hud expected, Hud actual)
    {
        foreach (var (e, a) in expected.Elements.Zip(actual.Elements))
        {
            Assert.Equal(e.GameObject.ActiveInHierarchy, a.GameObject.ActiveInHierarchy);
            // A hidden element only has to be hidden on both sides; its rectangle may be out of
            // date until it is shown.
            if (!a.GameObject.ActiveInHierarchy) continue;
            Assert.True(Near(e.Rect.Size, a.Rect.Size), $"{a.GameObject.Name}: size {a.Rect.Size}, expected {e.Rect.Size}");
            var expectedPlace = e.Transform.LocalPosition;
            var actualPlace = a.Transform.LocalPosition;
            Assert.True(Vector3.Distance(expectedPlace, actualPlace) < 1e-3f, $"{a.GameObject.Name}: at {actualPlace}, expected {expectedPlace}");
            // Compared besides the local position, because an element can stand in the right place
            // while its anchored position no longer agrees with it.
            Assert.True(Near(e.Rect.AnchoredPosition, a.Rect.AnchoredPosition), $"{a.GameObject.Name}: anchored at {a.Rect.AnchoredPosition}");
        }
        // The canvases are compared without the tolerance used for elements.
        Assert.Equal(expected.Canvas.Transform.Position, actual.Canvas.Transform.Position);
        Assert.Equal(expected.Canvas.Transform.Rotation, actual.Canvas.Transform.Rotation);
        Assert.Equal(expected.Canvas.Transform.LocalScale, actual.Canvas.Transform.LocalScale);
    }

    /// <summary>
    /// Allows a distance of 0.001 units, so rounding from reaching the same layout by different
    /// steps does not count as a difference.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
}
