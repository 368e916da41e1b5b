/*
 * Checks the overlay shown when there is no connection: how it is created, what it displays and
 * how it blocks input. Create takes the settings, stores them statically and returns a hidden
 * view, or null when the settings hold no template. Show and Hide then decide whether touches
 * reach the screen below.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.NoInternet;

namespace Zarn.Game.Tests.UI;

public sealed class NoInternetTests
{
    private readonly UiStage _stage = new();
    private readonly NoInternetUIViewSettings _settings = new() { Prefab = NoInternetUIView.DefaultTemplate };

    [Fact]
    public void Creating_the_overlay_keeps_its_settings_and_leaves_it_hidden()
    {
        var view = NoInternetUIView.Create(_settings);

        Assert.NotNull(view);
        Assert.Same(_settings, NoInternetUIView.Settings);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_shown_the_overlay_takes_every_touch_and_after_hiding_the_screen_below_gets_them_again()
    {
        var clicks = 0;
        var button = Ui.Button("Fight", _stage.Canvas, "FIGHT").Size(400f, 140f).Button!;
        button.OnClick += () => clicks++;
        var view = NoInternetUIView.Create(_settings)!;
        // Clicks go to this point on the screen and not to the button itself, so whichever element
        // is on top receives them.
        var centre = _stage.Host.ScreenRectOf(button.GameObject).Center;

        view.Show();
        _stage.Host.Click(centre);
        Assert.Equal(0, clicks);

        view.Hide();
        // The same point is clicked again, so the overlay's absence is the only thing that can let
        // the count reach 1.
        _stage.Host.Click(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_overlay_says_what_is_wrong_with_the_no_connection_icon()
    {
        var view = NoInternetUIView.Create(_settings)!;
        var texts = new List<Text>();
        // Inactive children must be included, because the overlay is still hidden after Create and
        // an ordinary search would skip its contents.
        view.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        var images = new List<Image>();
        view.GameObject.GetComponentsInChildren(images, includeInactive: true);

        Assert.Contains(texts, t => t.Value == NoInternetUIView.TITLE);
        Assert.Contains(texts, t => t.Value == NoInternetUIView.MESSAGE);
        Assert.Contains(images, i => i.Sprite == UiStage.Sprites.NoConnectionIcon);
        Assert.True(view.GetComponent<Canvas>()!.SortingOrder > 100);
    }

    [Fact]
    public void Settings_without_a_template_make_no_overlay()
    {
        Assert.Null(NoInternetUIView.Create(new NoInternetUIViewSettings()));
    }
}
