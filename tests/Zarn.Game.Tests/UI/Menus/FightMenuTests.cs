/*
 * Opens the fight menu on one arena and then another, and checks the emblem animation, the slide
 * between arenas and the report of unlocked warriors. A change of arena takes two slides of
 * SLIDE_DURATION each, the old emblem out to the left and then the new one in from the right. The
 * unlocks of the arena left behind are reported when the change is complete. The tests advance
 * time through the host and use the emblem's x position to tell which phase is running.
 */
using Zarn.Content.Progression;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.UI.FightMenu;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.Menus;

public sealed class FightMenuTests
{
    private readonly UiStage _stage = new();
    private readonly FightMenuUIView _menu;
    private readonly List<WarriorModel[]> _unlocks = new();
    /// <summary>
    /// Two saved wins give the "2/3" expected on the slider; the other arena has no save data and
    /// reads as zero wins.
    /// </summary>
    private readonly global::Zarn.Runtime.Features.ArenaFeature.Arena _meadow = new(Arenas.Meadow, new ArenaSaveData(Arenas.Meadow.Id, 2));
    private readonly global::Zarn.Runtime.Features.ArenaFeature.Arena _crypt = new(Arenas.Crypt, null);

    public FightMenuTests()
    {
        new GameObject("Runner").AddComponent<SelfSettingCoroutineRunner>();
        _menu = FightMenuUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _stage.Host.RunFrames(1);
        _menu.Init(_unlocks.Add);
        _menu.Hide();
    }

    private float EmblemX => _menu.ArenaTransform!.Position.X;

    [Fact]
    public void Opening_the_first_time_shows_the_arena_and_its_wins_without_a_slide_or_unlocks()
    {
        var home = EmblemX;

        _menu.Show(_meadow);
        _stage.Host.RunSeconds(1f);

        Assert.True(_menu.GameObject.ActiveSelf);
        Assert.Equal("Green Meadow", _menu.ArenaNameText!.Value);
        Assert.Equal("2/3", _menu.WinsSliderText!.Value);
        Assert.Equal(3f, _menu.WinsSlider!.MaxValue);
        Assert.Equal(2f, _menu.WinsSlider.Value);
        Assert.Equal(home, EmblemX);
        Assert.Empty(_unlocks);
    }

    [Fact]
    public void The_emblem_shows_the_next_sprite_of_the_arena_every_frame_and_starts_over_after_the_last()
    {
        var icons = _meadow.Icons;
        Assert.True(icons.Length > 2);
        _menu.Show(_meadow);

        var seen = new List<Sprite?>();
        // Two samples more than there are icons, so the sequence has to run past the last sprite
        // and begin again.
        for (var i = 0; i < icons.Length + 2; i++)
        {
            seen.Add(_menu.ArenaIconImage!.Sprite);
            _stage.Host.RunFrames(1);
        }

        // The loop may be at any icon when sampling starts, so the expected index counts from the
        // first one seen. With 4 icons and a start at 1, sample 3 is (1 + 3) % 4 = 0.
        for (var i = 1; i < seen.Count; i++) Assert.Same(icons[(Array.IndexOf(icons, seen[0]) + i) % icons.Length], seen[i]);
    }

    [Fact]
    public void Hiding_stops_the_emblem_loop()
    {
        _menu.Show(_meadow);
        _stage.Host.RunFrames(2);
        _menu.Hide();
        var shown = _menu.ArenaIconImage!.Sprite;

        // Activated directly and not through Show, which would start the loop again. A loop that
        // had survived Hide would now change the sprite.
        _menu.GameObject.SetActive(true);
        _stage.Host.RunFrames(3);

        Assert.Same(shown, _menu.ArenaIconImage.Sprite);
    }

    [Fact]
    public void A_new_arena_slides_the_old_emblem_out_and_the_new_one_in_and_reports_the_old_unlocks_once()
    {
        _menu.Show(_meadow);
        _stage.Host.RunFrames(2);
        var home = EmblemX;
        _menu.Hide();

        _menu.Show(_crypt);
        // 0.6 of a slide is well into the way out; the next 0.6 makes 1.2, which is early in the
        // way in.
        _stage.Host.RunSeconds(FightMenuUIView.SLIDE_DURATION * 0.6f);
        Assert.True(EmblemX < home - Screen.Width * 0.3f, $"the old emblem leaves to the left, at {EmblemX}");
        // The name still belongs to the old arena here and changes only with the emblem.
        Assert.Equal("Green Meadow", _menu.ArenaNameText!.Value);

        _stage.Host.RunSeconds(FightMenuUIView.SLIDE_DURATION * 0.6f);
        Assert.True(EmblemX > home + Screen.Width * 0.3f, $"the new emblem comes from the right, at {EmblemX}");
        Assert.Equal(_crypt.Name, _menu.ArenaNameText.Value);
        Assert.Equal("0/" + _crypt.NeededWins, _menu.WinsSliderText!.Value);
        Assert.Empty(_unlocks);

        _stage.Host.RunSeconds(FightMenuUIView.SLIDE_DURATION);
        Assert.Equal(home, EmblemX);
        Assert.Equal([_meadow.WarriorModelsYouUnlock], _unlocks);

        // Opening the same arena again is no change, so nothing slides and the list keeps its
        // single entry.
        _menu.Hide();
        _menu.Show(_crypt);
        _stage.Host.RunSeconds(1f);
        Assert.Single(_unlocks);
        Assert.Equal(home, EmblemX);
    }

    [Theory]
    [InlineData(0.5f)] // while the old emblem slides out
    [InlineData(1.5f)] // while the new one slides in
    public void A_menu_hidden_during_the_slide_stays_hidden_and_reports_the_unlocks_when_it_opens_again(float slides)
    {
        _menu.Show(_meadow);
        _stage.Host.RunFrames(2);
        var home = EmblemX;
        _menu.Hide();
        _menu.Show(_crypt);
        _stage.Host.RunSeconds(FightMenuUIView.SLIDE_DURATION * slides);

        // The fight button closes the menus mid-slide: the fight must not find the menu back over it.
        _menu.Hide();
        // Long enough to expose a slide that carried on after Hide and brought the menu back or
        // reported the unlocks.
        _stage.Host.RunSeconds(1f);
        Assert.False(_menu.GameObject.ActiveSelf);
        Assert.Empty(_unlocks);

        _menu.Show(_crypt);
        _stage.Host.RunSeconds(1f);
        Assert.True(_menu.GameObject.ActiveSelf);
        Assert.Equal(home, EmblemX);
        Assert.Equal(_crypt.Name, _menu.ArenaNameText!.Value);
        // The interrupted change is made good on the next opening: the old arena's unlocks arrive
        // exactly once.
        Assert.Equal([_meadow.WarriorModelsYouUnlock], _unlocks);
    }
}
