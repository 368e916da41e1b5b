/*
 * Tests the tutorial's pointing hand: where it sits, how it turns, how it lifts its target above
 * the dimmed screen, and what it reports when the target or the dim is pressed. Each test places
 * buttons on a headless stage, hands the pointer a queue of requests and runs a few frames, since
 * placement and lifting happen over time. The callbacks write names into one shared list, so the
 * tests can check both which of them ran and in what order.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.UI;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>The pointing hand on its own, over a screen of buttons at 540 x 960, without a scene routine runner.</summary>
public sealed class PointerUIViewTests
{
    private readonly UiStage _stage = new();
    private readonly PointerUIView _pointer;
    private readonly List<string> _reports = new();

    public PointerUIViewTests()
    {
        Ui.Panel("Backdrop", _stage.Canvas, Color.Gray).Raycast(true);
        // This callback belongs to the pointer, not to a request. It is reported once when the
        // pointing ends, before the hide callback of the last request.
        _pointer = PointerUIView.Create(PointerUIView.DefaultTemplate, () => _reports.Add("default"));
    }

    /// <summary>
    /// Position and size are in canvas units, which are twice the screen's pixels; the position
    /// counts from the centre, with Y upwards.
    /// </summary>
    private Button Target(string name, float x, float y, float width = 200f, float height = 100f) =>
        Ui.Button(name, _stage.Canvas, name).Size(width, height).Pos(x, y).Button!;

    private void Point(params PointerShowParams[] requests) => _pointer.Show(new Queue<PointerShowParams>(requests));

    /// <summary>
    /// The name is what the hide callback reports, so requests in a queue can be told apart; a
    /// cancelled request reports "cancel" as well.
    /// </summary>
    private PointerShowParams Request(Component target, PointerDirection direction = PointerDirection.SouthWest,
        bool cancelable = false, string name = "hide") =>
        new(target.GetComponent<RectTransform>()!, direction, cancelable, () => _reports.Add("cancel"), () => _reports.Add(name));

    /// <summary>
    /// The direction is where the finger points, so the tip sits on the opposite corner: NorthEast
    /// uses the lower left one (-1, -1). The unturned finger points up, and 315 degrees
    /// counter-clockwise turns it to the upper right.
    /// </summary>
    [Theory]
    [InlineData(PointerDirection.NorthEast, -1f, -1f, 315f)]
    [InlineData(PointerDirection.SouthEast, -1f, 1f, 225f)]
    [InlineData(PointerDirection.SouthWest, 1f, 1f, 135f)]
    [InlineData(PointerDirection.NorthWest, 1f, -1f, 45f)]
    public void The_fingertip_sits_on_the_corner_facing_away_from_its_direction_and_points_at_the_target(
        PointerDirection direction, float cornerX, float cornerY, float degrees)
    {
        var target = Target("Card", 120f, -200f, 220f, 300f);
        Point(Request(target, direction));
        _stage.Host.RunFrames(3);

        var rect = _stage.Host.ScreenRectOf(target.GameObject);
        var tip = _pointer.PointerRectTransform!.Transform.Position;
        // At 540 x 960 the canvas is scaled by one half: the card is 110 x 150 pixels.
        Assert.Equal(rect.Center.X + cornerX * 55f, tip.X, 2);
        // 55 and 75 are half the card's width and height in pixels, the way from its centre to a
        // corner.
        Assert.Equal(rect.Center.Y + cornerY * 75f, tip.Y, 2);
        Assert.Equal(Rotations.Euler(0f, 0f, degrees), _pointer.PointerRectTransform.Transform.Rotation);
        // Checks the angle against geometry instead of the table: the turned up vector must run
        // along the diagonal from the corner towards the centre.
        var finger = Vector3.Transform(Vector3.UnitY, _pointer.PointerRectTransform.Transform.Rotation);
        var towardsTarget = Vector3.Normalize(new Vector3(-cornerX, -cornerY, 0f));
        Assert.True(Vector3.Dot(finger, towardsTarget) > 0.999f, $"the finger points along {finger}, not {towardsTarget}");
    }

    /// <summary>
    /// Each row flips just the axes that would leave the screen. SouthWest at the lower right has
    /// its hand beyond the right edge and turns to 225 degrees, SouthEast. NorthEast at the lower
    /// left overruns left and bottom and becomes SouthWest, 135. SouthWest at the upper left
    /// overruns the top and becomes NorthWest, 45.
    /// </summary>
    [Theory]
    [InlineData(PointerDirection.SouthWest, 420f, -880f, 225f)]
    [InlineData(PointerDirection.NorthEast, -420f, -880f, 135f)]
    [InlineData(PointerDirection.SouthWest, -420f, 880f, 45f)]
    public void A_hand_that_would_leave_the_screen_points_from_the_other_side_of_a_target_in_a_corner(
        PointerDirection direction, float x, float y, float degrees)
    {
        // A button in a corner, like the offer's fight button at the lower right.
        var target = Target("Corner", x, y, 240f, 120f);
        Point(Request(target, direction));
        _stage.Host.RunFrames(3);

        var hand = _pointer.PointerRectTransform!.GetScreenRect();
        Assert.True(hand.XMin >= 0f && hand.YMin >= 0f && hand.XMax <= Screen.Width && hand.YMax <= Screen.Height, $"the hand lies at {hand}");
        Assert.Equal(Rotations.Euler(0f, 0f, degrees), _pointer.PointerRectTransform.Transform.Rotation);
    }

    [Fact]
    public void A_target_still_hidden_when_pointed_at_moves_on_when_it_has_opened_and_is_pressed()
    {
        // A card of a fresh offer waits hidden for its turn to open while the pointer already points at it.
        var card = Ui.Image("Card", _stage.Canvas).Size(220f, 300f).Pos(0f, -300f);
        // The button is a child that fills the card, so a press on something inside the target has
        // to count as a press on the target.
        var body = Ui.Button("Body", card.Transform, "Body").Stretch().Button!;
        card.GameObject.SetActive(false);
        // The request is made while the card is inactive; the pointer must cope with that and
        // still react once the card opens.
        Point(Request(card.Rect));

        card.GameObject.SetActive(true);
        _stage.Host.RunFrames(2);
        _stage.Host.ClickWidget(body);

        Assert.Equal(["default", "hide"], _reports);
        Assert.False(_pointer.IsActive);
    }

    [Fact]
    public void The_hand_follows_a_target_that_moves()
    {
        var target = Target("Card", 0f, 0f);
        Point(Request(target));
        _stage.Host.RunFrames(2);
        var before = _pointer.PointerRectTransform!.Transform.Position;

        target.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300f, 400f);
        _stage.Host.RunFrames(2);

        var after = _pointer.PointerRectTransform.Transform.Position;
        // The move of (-300, 400) canvas units is (-150, 200) pixels at the canvas scale of one
        // half.
        Assert.Equal(before.X - 150f, after.X, 2);
        Assert.Equal(before.Y + 200f, after.Y, 2);
    }

    [Fact]
    public void An_element_without_a_canvas_is_lifted_above_the_dim_one_frame_later_and_loses_the_added_canvas_when_pressed()
    {
        var target = Target("Card", 0f, -300f);
        var pressed = 0;
        target.OnClick += () => pressed++;

        Point(Request(target));
        // The canvas is added within Show itself, but its sorting takes effect only a frame later.
        // Until then the target lies beneath the dim, and ClickWidget throws because the click
        // cannot reach it.
        var added = target.GetComponent<Canvas>();
        Assert.NotNull(added);
        Assert.False(added.OverrideSorting);
        Assert.Throws<InvalidOperationException>(() => _stage.Host.ClickWidget(target));

        _stage.Host.RunFrames(1);
        Assert.True(added.OverrideSorting);
        Assert.Equal(PointerUIView.LIFTED_SORTING_ORDER, added.SortingOrder);

        _stage.Host.ClickWidget(target);

        // The pointer watches the press without swallowing it: the button's own handler still
        // runs.
        Assert.Equal(1, pressed);
        Assert.Null(target.GetComponent<Canvas>());
        Assert.False(_pointer.IsActive);
        Assert.Equal(["default", "hide"], _reports);
        // The dim has to vanish with the hand, or it would go on catching clicks meant for the
        // screen below.
        Assert.Throws<InvalidOperationException>(() => _stage.Host.ClickWidget(_pointer.CancelButton!));
    }

    /// <summary>
    /// The two rows differ in both values, so restoring fixed defaults could not satisfy them.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 7)]
    public void An_element_with_its_own_canvas_gets_its_sorting_back_after_the_press(bool overrideSorting, int sortingOrder)
    {
        var target = Target("Card", 0f, -300f);
        var canvas = target.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = overrideSorting;
        canvas.SortingOrder = sortingOrder;

        Point(Request(target));
        _stage.Host.RunFrames(2);
        Assert.Equal(PointerUIView.LIFTED_SORTING_ORDER, canvas.SortingOrder);
        _stage.Host.ClickWidget(target);

        // A canvas the target brought along must be neither removed nor replaced, unlike one the
        // pointer added.
        Assert.Same(canvas, target.GetComponent<Canvas>());
        Assert.Equal(overrideSorting, canvas.OverrideSorting);
        Assert.Equal(sortingOrder, canvas.SortingOrder);
    }

    [Fact]
    public void A_queue_points_at_each_target_in_turn_and_reports_once_when_the_last_is_pressed()
    {
        var first = Target("First", -200f, -300f);
        var second = Target("Second", 200f, 300f);
        Point(Request(first, name: "first"), Request(second, name: "second"));
        _stage.Host.RunFrames(2);

        _stage.Host.ClickWidget(first);
        // The next request is taken up after the press, so a frame passes before the new target is
        // checked.
        _stage.Host.RunFrames(1);

        Assert.True(_pointer.IsActive);
        Assert.Same(second.GetComponent<RectTransform>(), _pointer.Target);
        Assert.Null(first.GetComponent<Canvas>());
        // Moving on within the queue is silent: the first request's hide callback never runs, and
        // the final list holds only the default and the last request's.
        Assert.Empty(_reports);

        _stage.Host.ClickWidget(second);

        Assert.False(_pointer.IsActive);
        Assert.Equal(["default", "second"], _reports);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pressing_the_dim_cancels_only_a_cancelable_request(bool cancelable)
    {
        var target = Target("Card", 0f, -500f);
        Point(Request(target, cancelable: cancelable));
        _stage.Host.RunFrames(2);

        _stage.Host.ClickWidget(_pointer.CancelButton!);

        Assert.Equal(!cancelable, _pointer.IsActive);
        // A press on the dim runs the cancel callback first and then the same two as a normal end.
        // For a request that cannot be cancelled it does nothing, and the target keeps its added
        // canvas.
        Assert.Equal(cancelable ? ["cancel", "default", "hide"] : [], _reports);
        Assert.Equal(!cancelable, target.GetComponent<Canvas>() is not null);
    }

    [Fact]
    public void The_hand_shows_its_idle_image_for_a_quarter_second_then_alternates_every_half_second()
    {
        var sprites = UiStage.Sprites;
        Point(Request(Target("Card", 0f, 0f)));
        // Advances from the current moment, so the calls below add up: they look at 0.1, 0.35,
        // 0.65, 0.9 and 1.4 s. The image changes at 0.25, 0.75 and 1.25 s, which puts a change
        // between each pair except the second and third.
        Sprite? At(float seconds)
        {
            _stage.Host.RunSeconds(seconds);
            return _pointer.PointerImage!.Sprite;
        }

        Assert.Same(sprites.PointerIcon, At(0.1f));
        Assert.Same(sprites.PointerClickedIcon, At(0.25f));
        Assert.Same(sprites.PointerClickedIcon, At(0.3f));
        Assert.Same(sprites.PointerIcon, At(0.25f));
        Assert.Same(sprites.PointerClickedIcon, At(0.5f));
    }
}
