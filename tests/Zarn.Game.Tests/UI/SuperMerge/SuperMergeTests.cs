/*
 * Checks the super merge banner, which shows queued fighters one after another. AddToQueue brings
 * up the hidden view, each fighter stays for AnimationDuration, and once the queue is empty the
 * view and its animator switch off. The tests step the headless host and read the name on the card
 * to tell which fighter is showing.
 */
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.SuperMerge;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SuperMerge;

public sealed class SuperMergeTests
{
    private readonly UiStage _stage = new();
    private readonly SuperMergeUIView _view;

    public SuperMergeTests()
    {
        // Gives the warriors their shared settings and parent transforms before Merged creates
        // any.
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        _view = SuperMergeUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _view.Init();
    }

    private static Fighter Merged(WarriorModel model) => new(new Warrior(model, 1, true, null, false), 3);

    private string ShownName => _view.SuperMergeWarriorUIView!.NameText!.Value;

    [Fact]
    public void The_banner_lasts_one_play_of_its_first_clip_and_a_tenth_of_a_second()
    {
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal(_view.Animator!.Clips[0].Length + 0.1f, _view.AnimationDuration, 4);
    }

    [Fact]
    public void Three_super_merges_in_one_frame_show_three_banners_in_merge_order_each_for_its_duration()
    {
        var models = new[] { WarriorCatalogue.Knight, WarriorCatalogue.Sorcerer, WarriorCatalogue.Paladin };
        // All three are queued before a frame runs, so the first is shown and the others have to
        // wait their turn.
        foreach (var model in models) _view.AddToQueue(Merged(model));
        var seen = new List<(string Name, float At)>();
        var host = _stage.Host;
        var elapsed = 0f;
        string? last = null;

        // The ten-second limit ends the loop if the banner never goes away, and the ActiveSelf
        // check below then fails.
        while (_view.GameObject.ActiveSelf && elapsed < 10f)
        {
            // Notes a banner's start when the name changes. Two neighbours with the same name
            // would count as one, so the models must differ.
            if (ShownName != last)
            {
                last = ShownName;
                seen.Add((last, elapsed));
            }
            host.RunFrames(1);
            elapsed += Time.DeltaTime;
        }

        Assert.Equal(models.Select(m => m.Name), seen.Select(s => s.Name));
        // The gap between two starts is the time the earlier banner was up. The tolerance of 0.1
        // seconds allows for changes that fall on frame boundaries.
        for (var i = 1; i < seen.Count; i++) Assert.Equal(_view.AnimationDuration, seen[i].At - seen[i - 1].At, 0.1f);
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.False(_view.Animator!.Enabled);
        Assert.Equal(0, _view.QueuedCount);
    }

    [Fact]
    public void A_fighter_queued_while_a_banner_runs_waits_for_it_and_does_not_restart_it()
    {
        _view.AddToQueue(Merged(WarriorCatalogue.Knight));
        _stage.Host.RunSeconds(_view.AnimationDuration / 2f);
        var time = _view.Animator!.GetCurrentStateInfo().NormalizedTime;

        _view.AddToQueue(Merged(WarriorCatalogue.Healer));
        _stage.Host.RunFrames(1);

        Assert.Equal(WarriorCatalogue.Knight.Name, ShownName);
        // A restart would set the clip's time back towards zero, so growth over this frame shows
        // that the first banner plays on.
        Assert.True(_view.Animator.GetCurrentStateInfo().NormalizedTime > time);
        // Together with the first half and the single frame, this passes the end of the first
        // banner by a little over 0.1 seconds, while the second is still running.
        _stage.Host.RunSeconds(_view.AnimationDuration / 2f + 0.1f);
        Assert.Equal(WarriorCatalogue.Healer.Name, ShownName);
        Assert.True(_view.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_card_shows_the_warriors_icon_on_its_rarity_background_and_hides_without_a_warrior()
    {
        _view.AddToQueue(Merged(WarriorCatalogue.Healer));
        var card = _view.SuperMergeWarriorUIView!;

        Assert.Same(WarriorCatalogue.Healer.Icon, card.Icon!.Sprite);
        Assert.Same(UiStage.Sprites.CardRarityBackgrounds[(int)WarriorCatalogue.Healer.Rarity], card.Background!.Sprite);
        TextFit.AssertNoTextOverflows(_view.GameObject);
        // The card can be told to show no warrior, and then hides its own object instead of
        // keeping the last one on display.
        card.Show(null);
        Assert.False(card.GameObject.ActiveSelf);
    }
}
