/*
 * Draws the gate choice, the opponent search, the found screen and the squad introduction in a
 * real window and checks that their texts fit. A test calls Stage first, because it fills the
 * static settings of Warrior and Fighter before Squad builds fighters. It then instantiates the
 * view's default template, runs one frame, calls Init and Show, and lets the view settle before
 * Capture saves and checks the picture.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.App.Tests.Desktop;

/// <summary>The gate choice and the PvP screens around a fight, filled with plausible data in a real 540 x 960 window.</summary>
public class GateScreensWindowTests
{
    /// <summary>
    /// The second argument is a profile icon index and the third the trophies.
    /// </summary>
    private static readonly User _player = new("Brave Rowan", 3, 1240);
    private static readonly User _opponent = new("Grimhold the Tall", 7, 1310);

    /// <summary>
    /// Leaves an empty canvas over a plain backdrop, with separate parents for the warriors of
    /// either side.
    /// </summary>
    private static UiNode Stage()
    {
        WindowStage.Begin(Color.FromHex("#2B3A2E"));
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        Fighter.Setup(FightContent.BonusesPerTier, 3, [1f, 1f, 1f], 0f, [1f, 1f, 1f]);
        return Ui.Canvas("Canvas");
    }

    /// <summary>
    /// Pairs models with tiers in order and stops at the shorter list, so the number of tiers caps
    /// the squad. The level follows from the tier as 1 + t % 3: tier 1 gives level 2, tier 2 level
    /// 3, and tier 3 wraps to level 1.
    /// </summary>
    private static List<Fighter> Squad(IEnumerable<WarriorModel> models, bool yours, params int[] tiers) =>
        models.Zip(tiers, (m, t) => new Fighter(new Warrior(m, 1 + t % 3, yours, new WarriorSaveData(m.Type, 1 + t % 3, 0), false), t))
            .ToList();

    private static void Capture(DesktopHost host, string name, Component screen)
    {
        // Saved before the checks, so a failing screen still leaves its picture to look at.
        var frame = host.CaptureScreenshot(Window.ScreenshotPath(name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.AssertTextsFit(screen, name);
    }

    [SkippableFact]
    public void The_gate_screen_shows_three_gates_with_their_enemies_difficulty_reward_and_suggestion()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var view = SelectGateUIView.DefaultTemplate.Instantiate(canvas);
            host.RunFrames(1);
            // Indexed by the gate number the view passes in, so gates count from 0 and a fourth
            // would throw.
            int[] rewards = [1, 3, 5];
            view.Init(new SelectGateUIViewSettings(), new SelectGateCallbacks
            {
                OnGateClicked = _ => { },
                CalculateRewardTokens = (_, gate) => new RewardTokens(0, rewards[gate], 0),
            });
            var enemies = WarriorCatalogue.EnemyModels;
            // Squads of two, four and five enemies; the last two slices share models 4 and 5, and
            // the catalogue must hold at least nine.
            view.Show([84f, 57f, 31f],
                [Squad(enemies[..2], false, 1, 1), Squad(enemies[2..6], false, 2, 1, 1, 1), Squad(enemies[4..9], false, 3, 2, 1, 2, 1)], 4);
            // Waits out the opening animation plus a margin, so the capture shows the gates at
            // rest.
            host.RunSeconds(view.AnimationDuration + 0.2f);
            Capture(host, "select-gate", view);
        });
    }

    [SkippableFact]
    public void The_opponent_search_shows_its_spinner_and_cancel_button()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var view = SearchingForOpponentUIView.DefaultTemplate.Instantiate(canvas);
            host.RunFrames(1);
            // Both ends of the range are 30, so the search is still running when the capture comes
            // ten frames later.
            view.Init(new SearchingForOpponentUIViewSettings { MinMaxSearchTime = new Vector2(30f, 30f) }, () => { }, () => { });
            view.Show();
            host.RunFrames(10);
            Capture(host, "searching-for-opponent", view);
        });
    }

    [SkippableFact]
    public void The_found_screen_shows_the_player_and_the_opponent_with_their_deck_power()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var view = OpponentFoundUIView.DefaultTemplate.Instantiate(canvas);
            host.RunFrames(1);
            // A long duration keeps the screen up past the three frames before the capture.
            view.Init(new OpponentFoundUIViewSettings { Duration = 30f }, () => { });
            view.Show(_opponent, _player, 2380f);
            host.RunFrames(3);
            Capture(host, "opponent-found", view);
        });
    }

    [SkippableFact]
    public void The_introduction_shows_both_squads_their_power_and_the_pvp_round()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var view = IntroducingTheEnemyUIView.DefaultTemplate.Instantiate(canvas);
            host.RunFrames(1);
            view.Init(new IntroducingTheEnemyUIViewSettings { Duration = 30f }, () => { });
            var models = WarriorCatalogue.StartingModels;
            // Eight tiers cap this squad at eight fighters, however many models the two lists hold
            // together.
            var theirs = Squad(models.Concat(WarriorCatalogue.UnlockedByArenas), false, 2, 1, 3, 1, 2, 1, 1, 2);
            var mine = Squad(models.Reverse(), true, 3, 2, 1, 1);
            view.Show(_opponent, _player, theirs, mine, 2);
            host.RunFrames(3);
            Capture(host, "introducing-the-enemy", view);
        });
    }
}
