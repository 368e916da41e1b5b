/*
 * Checks how buttons change their tint and how the cursor changes its shape as simulated pointer
 * input arrives. The constructor sets up an event system, a canvas and one centred button with
 * known colours, and steps a frame. Tests move, press or release the pointer, or switch
 * interactability, and then compare the state, the tint on the button's target graphic or the
 * shared cursor shape. Pointer actions are followed by a step before their effect is checked.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>The hover, pressed and disabled looks of buttons and the pointer shape over widgets.</summary>
public class SelectableLookTests
{
    /// <summary>
    /// A fade of zero makes the tint jump to its new value, so it can be compared exactly without
    /// waiting. The colours all differ, so a matching tint also identifies the state.
    /// </summary>
    private static readonly ColorBlock _colors = new(
        Color.White, new Color(0.9f, 0.9f, 1f), new Color(0.6f, 0.6f, 0.7f), new Color(0.95f, 0.95f, 0.95f),
        new Color(0.5f, 0.5f, 0.5f, 0.5f), FadeDuration: 0f);

    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiNode _canvas;
    private readonly Button _button;

    public SelectableLookTests()
    {
        Ui.EventSystem();
        _canvas = Ui.Canvas("HUD");
        // Centred on the screen, the button covers x 440 to 640 and y 910 to 1010; the two pointer
        // positions below fall inside and above it.
        _button = Ui.Button("Ok", _canvas, "Go").Size(200, 100).Button!;
        _button.Colors = _colors;
        _host.Step();
    }

    private static readonly Vector2 _onButton = new(540, 960);
    private static readonly Vector2 _offButton = new(540, 1500);

    /// <summary>
    /// Reads the tint from the graphic itself, so a test sees the colour that was applied and not
    /// merely the state that should lead to it.
    /// </summary>
    private Color Tint => _button.TargetGraphic!.TintColor;

    [Fact]
    public void The_look_follows_the_pointer_entering_pressing_leaving_and_returning()
    {
        var seen = new List<SelectionState>();
        // Performs one pointer action, advances one frame and records the resulting state, so each
        // call yields one entry of the expected sequence. It also checks that tint and state agree
        // in that frame.
        void Frame(Action script)
        {
            script();
            _host.Step();
            seen.Add(_button.CurrentState);
            Assert.Equal(_colors.For(_button.CurrentState), Tint);
        }

        Frame(() => _host.PointerMove(_offButton));
        Frame(() => _host.PointerMove(_onButton));
        Frame(() => _host.PointerPress(_onButton));
        Frame(() => _host.PointerMove(_offButton)); // held, dragged off: no longer pressed
        Frame(() => _host.PointerMove(_onButton)); // back on while held: pressed again
        // Released over the button, so it falls back to the hover look and not to the normal one.
        Frame(() => _host.PointerRelease(_onButton));
        Frame(() => _host.PointerMove(_offButton));

        Assert.Equal(new[]
        {
            SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Normal,
            SelectionState.Pressed, SelectionState.Highlighted, SelectionState.Normal,
        }, seen);
    }

    [Fact]
    public void A_button_made_not_interactable_looks_disabled_even_when_hovered_and_recovers_its_hover()
    {
        _host.PointerMove(_onButton);
        _host.Step();
        _button.Interactable = false;
        // No step comes between the setter and this check: the state and the tint change at once.
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);
        Assert.Equal(_colors.Disabled, Tint);
        _host.PointerPress(_onButton);
        _host.Step();
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);
        // Releasing before the button is enabled again leaves a pointer that merely hovers, so the
        // state expected below is Highlighted and not Pressed.
        _host.PointerRelease(_onButton);
        _host.Step();

        _button.Interactable = true;
        // The pointer has not moved since the start, so the hover must have been remembered while
        // the button was disabled.
        Assert.Equal(SelectionState.Highlighted, _button.CurrentState);
        Assert.Equal(_colors.Highlighted, Tint);
    }

    [Fact]
    public void A_non_interactable_group_greys_every_button_below_and_gives_them_back()
    {
        var panel = Ui.Panel("Panel", _canvas, Color.White).Size(800, 400).Pos(0, -500);
        var inner = Ui.Button("Inner", panel, "A").Size(200, 100).Button!;
        // Sits one node deeper than Inner, so the group's setting has to pass through a node that
        // has no such setting of its own.
        var nested = Ui.Button("Nested", Ui.Group("Box", panel), "B").Size(200, 100).Pos(300, 0).Button!;
        inner.Colors = nested.Colors = _colors;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _host.Step();

        Assert.All(new[] { inner, nested }, b => Assert.Equal(_colors.Disabled, b.TargetGraphic!.TintColor));
        // The constructor's button is on the same canvas but outside the panel, and must keep its
        // normal tint.
        Assert.Equal(_colors.Normal, Tint);

        group.Interactable = true;
        _host.Step();
        Assert.All(new[] { inner, nested }, b => Assert.Equal(_colors.Normal, b.TargetGraphic!.TintColor));
    }

    public enum Target
    {
        Nothing,
        Button,
        ButtonLabel,
        DisabledButton,
        ButtonInDisabledGroup,
        Field,
        PlainImage,
    }

    [Theory]
    [InlineData(Target.Nothing, CursorShape.DEFAULT)]
    [InlineData(Target.Button, CursorShape.POINTING_HAND)]
    [InlineData(Target.ButtonLabel, CursorShape.POINTING_HAND)]
    [InlineData(Target.DisabledButton, CursorShape.DEFAULT)]
    [InlineData(Target.ButtonInDisabledGroup, CursorShape.DEFAULT)]
    [InlineData(Target.Field, CursorShape.TEXT)]
    [InlineData(Target.PlainImage, CursorShape.DEFAULT)]
    public void The_cursor_shows_what_the_pointer_hovers(Target target, CursorShape expected)
    {
        // The widgets are placed 300 units from the centre in four directions, so none overlaps
        // another or the central button and each point hits one target.
        var disabled = Ui.Button("Disabled", _canvas, "No").Size(200, 100).Pos(-300, 0).Button!;
        disabled.Interactable = false;
        // Here the button's own flag stays on and only the group switches it off, unlike the
        // disabled button above.
        var grouped = Ui.Button("Grouped", _canvas, "No").Size(200, 100).Pos(300, 0).Group(interactable: false);
        var field = Ui.InputField("Field", _canvas).Size(400, 100).Pos(0, -300);
        var image = Ui.Image("Picture", _canvas).Size(200, 100).Pos(0, 300);
        var label = Ui.Text("Label", _button.Transform, "Go").Size(50, 50); // raycast-hit child of the button
        // The button is probed at x 460, left of the added label, which spans 515 to 565; the
        // label is probed at its centre. This separates a hit on the button from a hit on its
        // child.
        var at = target switch
        {
            Target.Button => new Vector2(540 - 80, 960),
            Target.ButtonLabel => _host.ScreenRectOf(label.GameObject).Center,
            Target.DisabledButton => _host.ScreenRectOf(disabled.GameObject).Center,
            Target.ButtonInDisabledGroup => _host.ScreenRectOf(grouped.GameObject).Center,
            Target.Field => _host.ScreenRectOf(field.GameObject).Center,
            Target.PlainImage => _host.ScreenRectOf(image.GameObject).Center,
            _ => _offButton,
        };
        // Start elsewhere so the shape has to change (or stay) with the hover.
        _host.PointerMove(_host.ScreenRectOf(field.GameObject).Center);
        _host.Step();
        _host.PointerMove(at);
        _host.Step();
        Assert.Equal(expected, Cursor.Shape);
    }

    [Fact]
    public void The_cursor_returns_to_the_arrow_when_the_event_system_goes_away()
    {
        _host.PointerMove(_onButton);
        _host.Step();
        Assert.Equal(CursorShape.POINTING_HAND, Cursor.Shape);
        // The pointer stays over the button, so only the loss of the event system can bring the
        // default shape back.
        EngineObject.Destroy(EventSystem.Current!.GameObject);
        _host.Step();
        _host.Step();
        Assert.Equal(CursorShape.DEFAULT, Cursor.Shape);
    }
}
