/*
 * Checks that a HUD with a missing part is refused with an error naming that part, and that a
 * complete one passes its button clicks to the callbacks. The first two tests go through
 * HUDUIView.Create, the last two call Wiring.Require directly.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>A HUD is checked when it is made: a missing part fails there, by name, never later as a silent no-op.</summary>
public sealed class HudWiringTests
{
    private readonly UiStage _stage = new();

    [Fact]
    public void A_hud_template_without_its_two_halves_throws_naming_the_missing_one()
    {
        // The template makes a canvas with the view component and nothing under it. Both halves
        // are missing, and the error names mainMenu, the first one found.
        var bare = new Template<HUDUIView>("Bare", parent => Ui.Canvas("HUD", 0, parent).GameObject.AddComponent<HUDUIView>());
        var error = Assert.Throws<InvalidOperationException>(() =>
            HUDUIView.Create(new HUDUIViewSettings { Prefab = bare }, HudCallbacks.Quiet()));
        Assert.Equal(nameof(HUDUIView) + ".mainMenu" + Wiring.NOT_WIRED, error.Message);
    }

    [Fact]
    public void The_default_hud_is_wired_and_its_buttons_report_through_the_callbacks()
    {
        var reports = new List<string>();
        var hud = HUDUIView.Create(new HUDUIViewSettings(), HudCallbacks.Quiet() with
        {
            OpenShop = () => reports.Add("shop"),
            OnFightOpened = () => reports.Add("fight"),
            OnFightQuit = () => reports.Add("quit"),
        });
        hud.MainMenu.Navigation.Shop.Click();
        // The callbacks here only record and open no screen, so the test switches on the fight
        // menu, and later the fight layer, before clicking their buttons.
        hud.MainMenu.FightMenu.GameObject.SetActive(true);
        hud.MainMenu.FightButton.Click();
        hud.FightHud.SetFightActive(true);
        hud.FightHud.QuitButton.Click();
        Assert.Equal(["shop", "fight", "quit"], reports);
        // No callback touches the shell, so the HUD itself must have closed it on the way into the
        // fight.
        Assert.False(hud.MainMenu.Shell.ActiveSelf);
    }

    /// <summary>
    /// A leading underscore is dropped from the field's name: "_offer" is reported as Screen.offer,
    /// while "button" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("_offer", "Screen.offer is not wired")]
    [InlineData("button", "Screen.button is not wired")]
    public void A_missing_part_is_named_with_its_owner(string name, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Wiring.Require<object>(null, "Screen", name));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_wired_part_is_handed_back_unchanged()
    {
        var part = new object();
        Assert.Same(part, Wiring.Require(part, "Screen"));
    }
}
