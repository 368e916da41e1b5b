/*
 * Checks the screen that presents newly gained warriors one at a time from a queue. Show adds
 * warriors to the queue and immediately displays the next one, and pressing either button moves on
 * to the following warrior or hides the screen when none is left. The tests follow the displayed
 * name, the rarity frame and the remaining count through these steps. The constructor runs the
 * static Warrior setup before creating the view from its default template.
 */
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.NewHero;

public sealed class NewHeroTests
{
    private readonly UiStage _stage = new();
    private readonly NewHeroUIView _view;

    public NewHeroTests()
    {
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        // Create leaves the view hidden by itself, so no Hide call is needed here, and the first
        // test relies on that.
        _view = NewHeroUIView.Create(NewHeroUIView.DefaultTemplate);
    }

    private static Warrior Unlocked(WarriorModel model) => new(model, 1, true, null, false);

    [Fact]
    public void The_screen_is_created_hidden_with_nothing_queued()
    {
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal(0, _view.QueuedCount);
    }

    [Fact]
    public void Two_new_warriors_show_one_per_press_and_the_screen_hides_on_the_next()
    {
        // Knight leaves the queue at once to be displayed, and Healer waits for the first press.
        _view.Show([Unlocked(WarriorCatalogue.Knight), Unlocked(WarriorCatalogue.Healer)]);

        Assert.True(_view.GameObject.ActiveSelf);
        Assert.Equal(WarriorCatalogue.Knight.Name, _view.NameText!.Value);
        Assert.Same(WarriorCatalogue.Knight.Icon, _view.Icon!.Sprite);
        Assert.Same(UiStage.Sprites.HeroMenuRarityBackgrounds[(int)WarriorCatalogue.Knight.Rarity], _view.RarityFrame!.Sprite);

        _stage.Host.ClickWidget(_view.OkayButton!);
        Assert.True(_view.GameObject.ActiveSelf);
        Assert.Equal(WarriorCatalogue.Healer.Name, _view.NameText.Value);
        Assert.Same(UiStage.Sprites.HeroMenuRarityBackgrounds[(int)WarriorCatalogue.Healer.Rarity], _view.RarityFrame.Sprite);

        // The close button steps through the queue just as the okay button does; the screen hides
        // here because Healer was the last in line.
        _stage.Host.ClickWidget(_view.CloseButton!);
        Assert.False(_view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Queuing_while_a_warrior_is_shown_replaces_it_with_the_next_in_line_at_once()
    {
        _view.Show([Unlocked(WarriorCatalogue.Knight), Unlocked(WarriorCatalogue.Ranger)]);

        // Showing Knight left Ranger waiting. This call puts Sniper behind Ranger and then takes
        // the front of the queue, so Ranger replaces Knight without a press and the count is 1,
        // for Sniper.
        _view.Show([Unlocked(WarriorCatalogue.Sniper)]);
        Assert.Equal(WarriorCatalogue.Ranger.Name, _view.NameText!.Value);
        Assert.Equal(1, _view.QueuedCount);

        _stage.Host.ClickWidget(_view.OkayButton!);
        Assert.Equal(WarriorCatalogue.Sniper.Name, _view.NameText.Value);
        _stage.Host.ClickWidget(_view.OkayButton!);
        Assert.False(_view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_warrior_name_fits_the_screen()
    {
        foreach (var model in WarriorCatalogue.StartingModels)
        {
            // The queue is empty on each pass, as the single warrior added before was displayed at
            // once, so this model appears without any press.
            _view.Show([Unlocked(model)]);
            _stage.Host.RunFrames(1);
            TextFit.AssertNoTextOverflows(_view.GameObject);
        }
    }
}
