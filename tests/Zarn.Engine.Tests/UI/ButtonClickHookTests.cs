/*
 * Checks the static hook that reports clicks on buttons, using real pointer clicks through a
 * headless host and direct calls to Click. Both the hook and a button's own listener write to one
 * list, so its order shows who was told first.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public sealed class ButtonClickHookTests
{
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiNode _canvas;
    private readonly List<string> _heard = new();

    public ButtonClickHookTests()
    {
        Ui.EventSystem();
        _canvas = Ui.Canvas("HUD");
        Button.OnAnyClick += button => _heard.Add(button.GameObject.Name);
    }

    [Fact]
    public void Every_click_of_any_button_is_announced_before_the_buttons_own_listeners()
    {
        var ok = Ui.Button("Ok", _canvas, "Ok").Size(200, 100).Button!;
        // Placed 300 right of the centre, so the click at x = 540 + 300 = 840 lands on it and not
        // on Ok.
        Ui.Button("Other", _canvas, "Other").Size(200, 100).Pos(300, 0);
        ok.OnClick += () => _heard.Add("own");

        _host.Click(new Vector2(540, 960));
        _host.Click(new Vector2(840, 960));

        Assert.Equal(["Ok", "own", "Other"], _heard);
    }

    [Fact]
    public void A_button_that_refuses_the_click_announces_nothing()
    {
        var ok = Ui.Button("Ok", _canvas, "Ok").Size(200, 100).Button!;
        ok.Interactable = false;

        _host.Click(new Vector2(540, 960));
        // The direct call must be refused as well as the pointer click.
        ok.Click();

        Assert.Empty(_heard);
    }

    [Fact]
    public void Resetting_the_engine_forgets_the_listeners()
    {
        // The constructor has already subscribed, so the reset is what silences the hook for the
        // button built below.
        EngineLoop.ResetAll();
        Ui.EventSystem();
        Ui.Button("Ok", Ui.Canvas("HUD"), "Ok").Size(200, 100).Button!.Click();

        Assert.Empty(_heard);
    }
}
