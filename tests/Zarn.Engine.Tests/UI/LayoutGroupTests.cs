/*
 * Checks where rows and columns place their children and what sizes they give them. Nodes are
 * built under one canvas, a single host step runs the layout, and the rectangles are compared with
 * hand-worked values. Groups sit at the lower left corner of the screen, so positions inside a
 * group are also screen positions, with y growing upwards.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>Layout groups on a 1080 x 1920 screen, where canvas units are pixels.</summary>
public class LayoutGroupTests
{
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiNode _canvas = Ui.Canvas("HUD");

    [Fact]
    public void A_column_stacks_children_from_the_top_with_padding_spacing_and_alignment()
    {
        var column = Ui.Image("Column", _canvas).At(TextAnchor.LowerLeft).Size(400, 1000)
            .Column(spacing: 10, alignment: TextAnchor.UpperCenter, padding: new RectOffset(20, 20, 30, 0));
        var a = Ui.Image("A", column).Size(100, 50);
        // The inactive child and the one that ignores layout must take neither height nor spacing.
        // B starts right under A: 920 - 10 - 80 = 830, and C follows at 830 - 10 - 20 = 800.
        var hidden = Ui.Image("Hidden", column).Size(100, 500).Active(false);
        var b = Ui.Image("B", column).Size(200, 80);
        var ignored = Ui.Image("Ignored", column).Size(10, 10).Add<LayoutElement>(out var element);
        element.IgnoreLayout = true;
        var c = Ui.Image("C", column).Size(360, 20);
        _host.Step();

        // Inner width 360, centred: x = 20 + (360 - w) / 2; tops at 1000 - 30, then down by height + 10.
        RectTransformTests.AssertRect(_host.ScreenRectOf(a), 150, 920, 100, 50);
        RectTransformTests.AssertRect(_host.ScreenRectOf(b), 100, 830, 200, 80);
        RectTransformTests.AssertRect(_host.ScreenRectOf(c), 20, 800, 360, 20);
        // A child that ignores layout keeps the size it was given.
        Assert.Equal(new Vector2(10, 10), ignored.Rect.Size);
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_row_that_controls_and_expands_widths_shares_the_room()
    {
        var row = Ui.Image("Row", _canvas).At(TextAnchor.LowerLeft).Size(1000, 200)
            .Row(spacing: 20, padding: RectOffset.All(10), controlWidth: true, controlHeight: true, expandWidth: true, expandHeight: true);
        var children = new[] { Ui.Image("A", row), Ui.Image("B", row), Ui.Image("C", row) };
        _host.Step();

        // (1000 - 2 × 10 - 2 × 20) / 3 = 313.33 each, full inner height.
        for (var i = 0; i < 3; i++)
        {
            // Each child starts one width and one gap after the last, at x = 10, 343.33 and
            // 676.67. The height is 200 - 2 x 10 = 180.
            RectTransformTests.AssertRect(_host.ScreenRectOf(children[i]), 10 + i * (313.3333f + 20), 10, 313.3333f, 180);
        }
    }

    [Fact]
    public void Controlled_sizes_come_from_preferred_sizes_and_shrink_towards_min_sizes()
    {
        var row = Ui.Image("Row", _canvas).At(TextAnchor.LowerLeft).Size(220, 100).Row(controlWidth: true);
        var wide = Ui.Image("Wide", row).Size(0, 100).Add<LayoutElement>(out var wideElement);
        // Room above the minimum is (220 - 100) / (340 - 100) = 0.5 of what is wanted. The wide
        // child gets 100 + 0.5 x 200 = 200 and the label 0 + 0.5 x 40 = 20, which together fill
        // the row exactly.
        wideElement.MinWidth = 100;
        wideElement.PreferredWidth = 300;
        var label = Ui.Text("Label", row, "abcd", 20).Size(0, 100); // preferred width 4 × 10 = 40
        _host.Step();

        // Preferred total 300 + 40, min total 100 + 0 (a text has no min width): 220 is halfway.
        Assert.Equal(200, wide.Rect.Size.X, 3);
        Assert.Equal(20, label.Rect.Size.X, 3);
        Assert.Equal(200, _host.ScreenRectOf(label).X, 3);
    }

    [Fact]
    public void A_nested_group_reports_its_content_size_to_its_parent()
    {
        var outer = Ui.Image("Outer", _canvas).At(TextAnchor.LowerLeft).Size(800, 800)
            .Column(controlWidth: true, controlHeight: true);
        // Preferred width is the sum of the children plus gap and padding, 5 + 100 + 10 + 50 + 5 =
        // 170. Height takes the tallest child, 5 + 60 + 5 = 70.
        var inner = Ui.Image("Inner", outer).Row(spacing: 10, padding: RectOffset.All(5));
        Ui.Image("A", inner).Size(100, 40);
        Ui.Image("B", inner).Size(50, 60);
        var after = Ui.Image("After", outer).LayoutSize(preferredWidth: 10, preferredHeight: 10);
        _host.Step();

        // Controlled but not expanded, the inner row takes its preferred size on both axes.
        Assert.Equal(new Vector2(170, 70), inner.Rect.Size);
        // The outer column starts at the top, 800, so After lies below the inner row's 70 and its
        // own height of 10.
        Assert.Equal(800 - 70 - 10, _host.ScreenRectOf(after).Y, 3);
        // Axis 0 is the horizontal one.
        Assert.Equal(170, LayoutUtility.GetPreferredSize(inner.Rect, 0), 3);
    }
}
