/*
 * Drives scroll lists through simulated wheel, drag and click input and checks where the content
 * ends up on the screen. The constructor builds a vertical list of button rows, records their
 * clicks by name and steps one frame, so tests begin with finished layout. A test then sends
 * input, steps where the input needs it, and compares the edges of content and viewport. Screen y
 * grows upwards, so scrolling towards the end of the list raises the content.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Twenty rows of 100 make 2000 units of content; the viewport shows 800, which leaves 1200 to
    /// scroll.
    /// </summary>
    private const float ROW_HEIGHT = 100f;
    private const int ROWS = 20;

    // A 600 x 800 list in the middle of a 1080 x 1920 screen (one canvas unit is one pixel): rows of 100.
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiNode _canvas;
    private readonly ScrollRect _scroll;
    private readonly List<string> _clicked = new();

    public ScrollRectTests()
    {
        Ui.EventSystem();
        _canvas = Ui.Canvas("HUD");
        var list = Ui.ScrollView("List", _canvas);
        _scroll = list.ScrollRect!;
        // One wheel notch moves the content by 50 units, so three notches give the 150 expected
        // below.
        _scroll.ScrollSensitivity = 50f;
        // The column sets the width of the rows, which is why they can ask for a width of 0 and
        // the content still measures 600.
        var content = list.Content.Column(controlWidth: true, expandWidth: true);
        for (var i = 0; i < ROWS; i++)
        {
            // Declared inside the loop so that each click handler captures its own name; capturing
            // the loop variable would make them all see its final value.
            var name = $"Row{i}";
            var row = Ui.Button(name, content, name).Size(0, ROW_HEIGHT).Button!;
            row.OnClick += () => _clicked.Add(name);
        }
        _host.Step();
    }

    private static readonly Vector2 _listCentre = new(540, 960);

    /// <summary>
    /// ContentTop minus ViewportTop is the distance scrolled: 0 at the start of the list and 1200
    /// at its end.
    /// </summary>
    private float ContentTop => _host.ScreenRectOf(_scroll.Content!.GameObject).YMax;

    private float ViewportTop => _host.ScreenRectOf(_scroll.GameObject).YMax;

    [Fact]
    public void The_content_follows_its_rows_and_starts_at_the_top()
    {
        Assert.Equal(ROWS * ROW_HEIGHT, _scroll.Content!.Size.Y);
        Assert.Equal(600f, _scroll.Content.Size.X);
        Assert.Equal(ViewportTop, ContentTop);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// A hundred notches would ask for 5000 units and are held at 2000 - 800 = 1200; a notch
    /// upwards at the start of the list moves nothing.
    /// </summary>
    [Theory]
    [InlineData(-1f, 50f)]
    [InlineData(-3f, 150f)]
    [InlineData(1f, 0f)]
    [InlineData(-100f, ROWS * ROW_HEIGHT - 800f)]
    public void The_wheel_over_the_list_moves_the_content_within_its_bounds(float notches, float expectedRise)
    {
        _host.Scroll(_listCentre, notches);
        _host.Step();
        Assert.Equal(ViewportTop + expectedRise, ContentTop, 3);
    }

    [Fact]
    public void The_wheel_elsewhere_leaves_the_list_alone_and_scrolling_back_returns_to_the_top()
    {
        // The list spans x 240 to 840 and y 560 to 1360, so this point is outside it.
        _host.Scroll(new Vector2(100, 100), -5f);
        _host.Step();
        Assert.Equal(ViewportTop, ContentTop);

        _host.Scroll(_listCentre, -1000f);
        _host.Step();
        // The normalised position runs from 1 at the top to 0 at the bottom, where the lower edges
        // of content and viewport meet.
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(_host.ScreenRectOf(_scroll.GameObject).YMin, _host.ScreenRectOf(_scroll.Content!.GameObject).YMin, 3);

        _host.Scroll(_listCentre, 1000f);
        _host.Step();
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_the_content_scrolls_it_by_the_pointer_movement_and_clamps_at_the_ends()
    {
        _host.Drag(_listCentre, _listCentre + new Vector2(40, 300), frames: 10);
        // The content keeps under the pointer from where it was pressed; the sideways part is ignored.
        Assert.Equal(ViewportTop + 300f, ContentTop, 3);
        Assert.Equal(0f, _host.ScreenRectOf(_scroll.Content!.GameObject).XMin - _host.ScreenRectOf(_scroll.GameObject).XMin);
        Assert.Empty(_clicked);

        // The content is 300 units down, so a drag of 900 back runs past the start and is held
        // there.
        _host.Drag(_listCentre, _listCentre + new Vector2(0, -900), frames: 10);
        Assert.Equal(ViewportTop, ContentTop);
    }

    [Fact]
    public void A_click_that_does_not_move_reaches_the_row_under_it_even_after_scrolling()
    {
        // The list's top row sits under the viewport's top 100 pixels: 1360..1260.
        _host.Click(new Vector2(540, 1310));
        // The pointer moves 3 by 4 pixels, a distance of 5, which still counts as a click; hence
        // the second Row0.
        _host.Drag(new Vector2(540, 1310), new Vector2(543, 1314), frames: 3);
        Assert.Equal(new[] { "Row0", "Row0" }, _clicked);

        _host.Scroll(_listCentre, -4f); // 200 units: Row2 is at the top now
        _host.Step();
        _host.Click(new Vector2(540, 1310));
        Assert.Equal("Row2", _clicked[^1]);
    }

    [Fact]
    public void A_drag_that_started_on_a_row_does_not_click_it_nor_leave_it_pressed()
    {
        var row = GameObject.Find("Row3")!.GetComponent<Button>()!;
        var start = _host.ScreenRectOf(row.GameObject).Center;
        // Row3 is centred at y 1010 and travels 150 up with the pointer, to 1160. The pointer is
        // therefore still over the row when released, and only the drag itself prevents the click.
        _host.Drag(start, start + new Vector2(0, 150), frames: 6);
        Assert.Empty(_clicked);
        Assert.NotEqual(SelectionState.Pressed, row.CurrentState);
        Assert.True(ContentTop > ViewportTop);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_clicked()
    {
        // Row8 starts below the viewport (at 1360 - 850); the point lies outside the list.
        var outside = new Vector2(540, 1360 - 850);
        // The point at y 510 is the middle of Row8's rectangle (560 to 460) but below the
        // viewport's lower edge at 560, so clipping alone must stop the click.
        _host.Click(outside);
        Assert.Empty(_clicked);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_normalised_position_places_the_content_and_reads_back(float set, float expected)
    {
        _scroll.VerticalNormalizedPosition = set;
        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 4);
        // For a position of 0.25 the content is raised by 0.75 x 1200 = 900 units.
        var hidden = ROWS * ROW_HEIGHT - 800f;
        Assert.Equal(ViewportTop + (1f - expected) * hidden, ContentTop, 2);
    }

    [Fact]
    public void Removing_rows_pulls_the_content_back_inside_its_bounds()
    {
        // Starting from the very end means that any loss of height leaves the content beyond its
        // new range.
        _scroll.VerticalNormalizedPosition = 0f;
        for (var i = 10; i < ROWS; i++) GameObject.Find($"Row{i}")!.SetActive(false);
        _host.RunFrames(2);
        // 1000 units of rows in an 800 unit viewport: the bottom stays on the viewport's bottom.
        Assert.Equal(1000f, _scroll.Content!.Size.Y);
        Assert.Equal(ViewportTop + 200f, ContentTop, 3);
        // Three rows of 100 are shorter than the viewport, so there is nothing to scroll and the
        // content returns to the top.
        for (var i = 3; i < 10; i++) GameObject.Find($"Row{i}")!.SetActive(false);
        _host.RunFrames(2);
        Assert.Equal(ViewportTop, ContentTop, 3);
    }

    [Fact]
    public void A_horizontal_list_takes_the_vertical_wheel_and_horizontal_drags()
    {
        // Centred at y 260 and 120 high, the strip lies clear of the list above it, so the pointer
        // reaches only the strip.
        var strip = Ui.ScrollView("Strip", _canvas, vertical: false, horizontal: true).Size(400, 120).Pos(0, -700);
        var content = strip.Content.Row(controlHeight: true, expandHeight: true);
        for (var i = 0; i < 10; i++) Ui.Image($"Tile{i}", content).Size(100, 0);
        var scroll = strip.ScrollRect!;
        scroll.ScrollSensitivity = 50f;
        _host.Step();
        var centre = _host.ScreenRectOf(strip.GameObject).Center;
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);

        _host.Scroll(centre, -2f);
        _host.Step();
        // Ten tiles of 100 in a width of 400 hide 600 units; two notches of 50 scroll 100 of them.
        Assert.Equal(100f / 600f, scroll.HorizontalNormalizedPosition, 3);

        // Only 500 units remain, so the leftward 1000 is held at the end, and the upward 300 has
        // no effect.
        _host.Drag(centre, centre + new Vector2(-1000, 300), frames: 10);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(_host.ScreenRectOf(strip.GameObject).YMin, _host.ScreenRectOf(scroll.Content!.GameObject).YMin);
    }
}
