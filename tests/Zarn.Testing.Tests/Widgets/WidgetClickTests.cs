/*
 * Drives HeadlessHost.ClickWidget against a small scene and checks both outcomes: the button's
 * handler runs once, or an InvalidOperationException refuses the click. The constructor builds the
 * canvas and button the tests share, and the handler adds an entry to a list whose length shows
 * how many clicks arrived. Engine state is static, so it is reset before the scene is built and
 * again in Dispose.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Testing.Widgets;

namespace Zarn.Testing.Tests.Widgets;

/// <summary>Clicking a widget by its screen rectangle: what reaches the widget, and what is refused with a reason.</summary>
public sealed class WidgetClickTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly UiNode _canvas;
    private readonly Button _button;
    private readonly List<int> _clicks = new();

    public WidgetClickTests()
    {
        GameStatics.ResetAll();
        _host = new HeadlessHost(width: 1080, height: 1920);
        Ui.EventSystem();
        _canvas = Ui.Canvas("HUD");
        _button = Ui.Button("Shop", _canvas, "Shop").Size(300f, 100f).Pos(200f, -400f).Button!;
        _button.OnClick += () => _clicks.Add(Time.FrameCount);
    }

    [Fact]
    public void Clicking_a_widget_presses_in_one_frame_and_releases_in_the_next_over_it()
    {
        var before = _host.FramesRun;

        _host.ClickWidget(_button);

        Assert.Single(_clicks);
        // One frame for the press and one for the release, so the counter moves by exactly two.
        Assert.Equal(before + 2, _host.FramesRun);
        Assert.Equal(_host.ScreenRectOf(_button.GameObject).Center, _host.PointerPosition);
    }

    [Fact]
    public void A_widget_that_moved_since_the_last_frame_is_clicked_where_it_now_stands()
    {
        _host.RunFrames(1);
        // No frame runs between this move and the click, so a rectangle remembered from the last
        // frame would miss the button.
        _button.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(-300f, 500f);

        _host.ClickWidget(_button.GameObject);

        Assert.Single(_clicks);
    }

    [Fact]
    public void The_label_on_top_of_a_button_is_part_of_the_button()
    {
        var icon = Ui.Image("Icon", _button.Transform).Size(80f, 80f);
        // Guards the premise: the icon takes the pointer itself, so the click lands on a child and
        // must still count for the button.
        Assert.True(icon.Image!.RaycastTarget);

        _host.ClickWidget(_button);

        Assert.Single(_clicks);
    }

    [Fact]
    public void A_covered_widget_is_not_clicked_and_the_failure_names_what_is_on_top()
    {
        var popup = Ui.Canvas("Popup", 5);
        Ui.Panel("Dimmer", popup, new Color(0f, 0f, 0f, 0.5f)).Stretch();

        var failure = Assert.Throws<InvalidOperationException>(() => _host.ClickWidget(_button));

        Assert.Contains("HUD/Shop", failure.Message);
        Assert.Contains("\"Popup/Dimmer\" is on top", failure.Message);
        // Two more frames, as many as a click takes, would bring out a press left pending by the
        // refused call.
        _host.RunFrames(2);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_widget_that_takes_no_pointer_is_refused()
    {
        var label = Ui.Text("Title", _canvas, "Merge Gates").Size(400f, 80f).Pos(0f, 700f);
        label.Text!.RaycastTarget = false;

        var failure = Assert.Throws<InvalidOperationException>(() => _host.ClickWidget(label.GameObject));

        Assert.Contains("nothing there takes the pointer", failure.Message);
    }

    [Fact]
    public void An_object_without_a_screen_rectangle_is_refused()
    {
        var cube = new GameObject("Cube");

        Assert.Throws<InvalidOperationException>(() => _host.ClickWidget(cube));
    }

    public void Dispose() => GameStatics.ResetAll();
}
