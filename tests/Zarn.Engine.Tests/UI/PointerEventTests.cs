/*
 * Drives the event system with a scripted pointer in a headless window and checks which buttons
 * and handlers answer, and in what order. The constructor adds an event system and a canvas, and
 * xUnit builds a new instance of the class for each test. A press, move or release is followed by
 * a Step before its effect is checked, while Click and Drag run the frames they need themselves.
 * Results are collected in click lists or by the small components at the end, which log the
 * callbacks they receive.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the host exists by the time the
    /// event system and canvas are made.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiNode _canvas;

    public PointerEventTests()
    {
        Ui.EventSystem();
        _canvas = Ui.Canvas("HUD");
    }

    /// <summary>
    /// Makes a 200 x 100 button whose centre is x units right of the canvas centre. Each click adds
    /// the current frame number, so the list gives both the count and the time of the clicks.
    /// </summary>
    private (Button Button, List<int> Clicks) MakeButton(string name, float x)
    {
        var button = Ui.Button(name, _canvas, "Go").Size(200, 100).Pos(x, 0).Button!;
        var clicks = new List<int>();
        button.OnClick += () => clicks.Add(Time.FrameCount);
        return (button, clicks);
    }

    /// <summary>
    /// The window has the canvas's reference size, so one canvas unit is one pixel, and an offset
    /// given here matches the x passed to MakeButton.
    /// </summary>
    private static Vector2 At(float x) => new(540 + x, 960);

    [Fact]
    public void A_click_is_a_release_over_the_button_that_was_pressed()
    {
        var (_, clicks) = MakeButton("Ok", 0);
        // The buttons cover x = 440 to 640 and 740 to 940 on screen. At(300) is the middle of the
        // second, and At(500), at x = 1040, is clear of both.
        var (_, otherClicks) = MakeButton("Other", 300);

        _host.Click(At(0));
        Assert.Single(clicks);

        // Released off the button, or pressed elsewhere and released on it: no click.
        _host.PointerPress(At(0));
        _host.Step();
        _host.PointerRelease(At(500));
        _host.Step();
        _host.PointerPress(At(500));
        _host.Step();
        _host.PointerRelease(At(0));
        _host.Step();
        // Pressed on one button and released on another: neither.
        _host.PointerPress(At(0));
        _host.Step();
        _host.PointerRelease(At(300));
        _host.Step();

        // The one click is still that of the first gesture; the three that followed added nothing.
        Assert.Single(clicks);
        Assert.Empty(otherClicks);

        // Pressing on the label (a child) counts as pressing the button.
        _host.ClickObject("Ok");
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Clicks_are_delivered_before_the_updates_of_the_same_frame()
    {
        var (_, clicks) = MakeButton("Ok", 0);
        var probe = new GameObject("Probe").AddComponent<FrameProbe>();
        // The probe watches the very list that the button's handler fills.
        probe.Clicks = clicks;
        _host.Click(At(0));
        // Were the click delivered after the updates, the probe would first see it one frame later
        // and the numbers would differ.
        Assert.Equal(clicks[0], probe.FrameOfFirstSeenClick);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_or_sit_in_a_non_interactable_group_do_not_click()
    {
        var (button, clicks) = MakeButton("Ok", 0);
        button.Interactable = false;
        _host.Click(At(0));
        Assert.Empty(clicks);

        // With the button's own flag on again, only the group on the canvas above it can block the
        // next click.
        button.Interactable = true;
        var group = _canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _host.Click(At(0));
        // Clicking from code is held to the same rule as the pointer.
        button.Click();
        Assert.Empty(clicks);
        Assert.False(button.IsInteractable());

        group.Interactable = true;
        _host.Click(At(0));
        Assert.Single(clicks);
    }

    [Fact]
    public void The_tint_follows_the_button_state()
    {
        var (button, _) = MakeButton("Ok", 0);
        // Without a fade the tint reaches its target within the step, so colours can be compared
        // exactly.
        button.Colors = ColorBlock.Default with { FadeDuration = 0f };
        var image = button.TargetGraphic!;

        _host.PointerPress(At(0));
        _host.Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(button.Colors.Pressed, image.TintColor);

        _host.PointerRelease(At(0));
        _host.Step();
        // The pointer is still over the button after the release, so it goes back to highlighted
        // and not to normal.
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);

        // This is x = 1140, past the button's right edge at 640 and outside the window.
        _host.PointerMove(At(600));
        _host.Step();
        Assert.Equal(button.Colors.Normal, image.TintColor);

        _canvas.Group(interactable: false);
        _host.Step();
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        Assert.Equal(button.Colors.Disabled, image.TintColor);
    }

    [Fact]
    public void The_tint_fades_over_unscaled_time()
    {
        var (button, _) = MakeButton("Ok", 0);
        button.Colors = ColorBlock.Default with { FadeDuration = 0.1f };
        Time.TimeScale = 0f; // a paused game still fades its buttons
        // One frame is half of the 0.1 second fade, so the first step leaves the tint part way.
        // Three more frames bring the total to 0.2 seconds, enough to finish.
        _host.FrameTime = 0.05f;
        _host.PointerPress(At(0));
        _host.Step();
        var halfway = button.TargetGraphic!.TintColor;
        _host.RunFrames(3);
        Assert.True(halfway.R < 1f && halfway.R > button.Colors.Pressed.R);
        Assert.Equal(button.Colors.Pressed, button.TargetGraphic.TintColor);
    }

    [Fact]
    public void Drags_begin_past_the_threshold_follow_the_pointer_and_end_at_the_release()
    {
        var panel = Ui.Image("Panel", _canvas).Size(800, 800);
        var recorder = panel.GameObject.AddComponent<Recorder>();
        // Made after the panel and so in front of it, the target covers x = 790 to 890 and y =
        // 1210 to 1310.
        var drop = Ui.Image("Target", _canvas).Size(100, 100).Pos(300, 300);
        var dropRecorder = drop.GameObject.AddComponent<Recorder>();

        _host.Drag(At(0), At(0) + new Vector2(100, 0), frames: 10);
        // The first step of 10 pixels reaches the threshold: the drag begins there and every step drags;
        // released over itself, the panel is also the drop target.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "drag", "drag", "drag", "drag", "drag", "drag", "up", "click", "drop", "end" },
            recorder.Presses);
        Assert.Equal(new Vector2(640, 960), recorder.LastDragPosition);

        // Small movements under the threshold are not drags, and a drag released over another object drops there.
        recorder.Events.Clear();
        // A total of 5 pixels stays a click, whereas the step of 10 above was enough to begin a
        // drag.
        _host.Drag(At(0), At(0) + new Vector2(5, 0), frames: 3);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Presses);

        recorder.Events.Clear();
        // The release is at (840, 1260), the middle of the target.
        _host.Drag(At(0), At(300) + new Vector2(0, 300), frames: 5);
        Assert.Equal("end", recorder.Events[^1]);
        Assert.DoesNotContain("click", recorder.Events);
        // Hover events the target may also have logged are filtered out, leaving exactly one drop.
        Assert.Equal(new[] { "drop" }, dropRecorder.Events.Where(e => e == "drop").ToArray());
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_enter_exit_follow_the_hover()
    {
        var holder = Ui.Image("Holder", _canvas).Size(400, 400);
        var recorder = holder.GameObject.AddComponent<Recorder>();
        // The child has no handlers of its own, so what hits it must travel up to the holder's
        // recorder.
        Ui.Image("Child", holder).Size(100, 100);

        _host.PointerMove(At(0));
        _host.Step();
        _host.Click(At(0));
        // x = 690 is outside the child, which ends at 590, but inside the holder, which ends at
        // 740.
        _host.PointerMove(At(150));
        _host.Step();
        _host.PointerMove(At(900));
        _host.Step();

        // Moving from the child to its parent does not leave the parent.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, recorder.Events.ToArray());
    }

    [Fact]
    public void Dragging_something_else_than_what_was_pressed_cancels_the_click()
    {
        // A button inside a draggable list: dragging the list must not click the button.
        var list = Ui.Image("List", _canvas).Size(600, 600);
        var dragger = list.GameObject.AddComponent<DragOnly>();
        var item = Ui.Button("Item", list, "Go").Size(200, 100).Button!;
        var clicks = 0;
        item.OnClick += () => clicks++;

        // The pointer ends at x = 590, still on the button, so the release position alone would
        // allow a click. It is lost because the list took the drag.
        _host.Drag(At(0), At(50), frames: 5);
        Assert.Equal(0, clicks);
        Assert.True(dragger.Dragged);

        // The cancelled click leaves nothing behind: a plain click works again.
        _host.Click(At(0));
        Assert.Equal(1, clicks);
    }

    private sealed class FrameProbe : Component
    {
        public List<int> Clicks = new();
        /// <summary>
        /// -1 means no click seen yet; once set, the value is kept, so later clicks do not move it.
        /// </summary>
        public int FrameOfFirstSeenClick = -1;

        protected internal override void Update()
        {
            if (FrameOfFirstSeenClick < 0 && Clicks.Count > 0) FrameOfFirstSeenClick = Time.FrameCount;
        }
    }

    private sealed class DragOnly : Component, IDragHandler
    {
        public bool Dragged;

        public void OnDrag(PointerEventData eventData) => Dragged = true;

        /// <summary>
        /// Pointer callbacks still arrive with updates turned off.
        /// </summary>
        protected internal override bool WantsUpdates => false;
    }

    /// <summary>
    /// Logs each callback as a short word in order of arrival, so a test can compare a whole
    /// gesture with one expected sequence.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IDropHandler
    {
        public readonly List<string> Events = new();
        public Vector2 LastDragPosition;

        /// <summary>
        /// Leaves out hover events, which depend on where the pointer was before the gesture.
        /// </summary>
        public string[] Presses => Events.Where(e => e is not ("enter" or "exit")).ToArray();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            LastDragPosition = eventData.Position;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

        public void OnDrop(PointerEventData eventData) => Events.Add("drop");

        protected internal override bool WantsUpdates => false;
    }
}
