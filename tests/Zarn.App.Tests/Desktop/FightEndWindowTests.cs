/*
 * Puts each result, merge and feedback screen over the same mock board, steps the window to the
 * moment worth seeing, and saves a screenshot while checking that the screen's texts fit. Stage
 * comes first in each test, because it begins the stage and sets up Warrior before warriors or
 * views are made. Some views are made through a static Create and others by instantiating their
 * template on the returned canvas. Callbacks are empty, since appearance and a few visible states
 * are what is asserted.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UI.SuperMerge;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;
using Zarn.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>The fight-end, merge and combat-feedback screens with plausible data in a real 540 x 960 window, captured for a look.</summary>
public class FightEndWindowTests
{
    /// <summary>
    /// Returns the HUD canvas for views that need a parent; tests whose views are made by a static
    /// Create ignore it.
    /// </summary>
    private static UiNode Stage()
    {
        WindowStage.Begin(Color.FromHex("#141826"), withRunner: false);
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        var canvas = Ui.Canvas("HUD");
        // A stand-in for the board and HUD behind the overlays: a few coloured plates.
        Ui.Panel("Board", canvas, Color.FromHex("#3A6B3F")).At(TextAnchor.MiddleCenter).Size(1000f, 1000f).Raycast(false);
        Ui.Panel("TopBar", canvas, Color.FromHex("#232A3D")).At(TextAnchor.UpperCenter).Size(1080f, 180f).Raycast(false);
        return canvas;
    }

    /// <summary>
    /// The name becomes the file name and also labels the text check. Only texts under root are
    /// checked, so the mock board plays no part in the result.
    /// </summary>
    private static void Capture(DesktopHost host, string name, GameObject root)
    {
        var frame = host.CaptureScreenshot(Window.ScreenshotPath(name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.AssertTextsFit(root.Transform, name, checkHeight: true);
    }

    [SkippableFact]
    public void The_pvp_result_screens_show_the_rewards_and_the_trophies() => Window.Run(host =>
    {
        Stage();
        var victory = PvpVictoryUIView.Create(PvpVictoryUIView.DefaultTemplate, () => { });
        victory.Show(1250, 12, 30);
        host.RunSeconds(victory.AnimationDuration + 0.1f);
        Capture(host, "pvp-victory", victory.GameObject);
        // Hidden so that the victory screen does not show in the defeat capture that follows on
        // the same stage.
        victory.GameObject.SetActive(false);

        var defeat = PvpDefeatUIView.Create(PvpDefeatUIView.DefaultTemplate, () => { });
        defeat.Show(320, 0, -15);
        host.RunSeconds(defeat.AnimationDuration + 0.1f);
        Capture(host, "pvp-defeat", defeat.GameObject);
        // Show was given 0 as its second value, and the diamonds must then be hidden instead of
        // reading zero.
        Assert.False(defeat.Diamonds!.ActiveSelf);
    });

    [SkippableFact]
    public void The_pve_result_screen_shows_the_tokens() => Window.Run(host =>
    {
        Stage();
        var view = PveVictoryUIView.Create(PveVictoryUIView.DefaultTemplate, () => { });
        view.Show(14);
        host.RunFrames(3);
        Capture(host, "pve-victory", view.GameObject);
    });

    [SkippableFact]
    public void The_new_hero_screen_presents_an_unlocked_warrior() => Window.Run(host =>
    {
        Stage();
        var view = NewHeroUIView.Create(NewHeroUIView.DefaultTemplate);
        view.Show([new Warrior(WarriorCatalogue.Healer, 1, true, null, false), new Warrior(WarriorCatalogue.Knight, 1, true, null, false)]);
        host.RunFrames(3);
        Capture(host, "new-hero", view.GameObject);
    });

    [SkippableFact]
    public void The_super_merge_banner_celebrates_a_top_tier_fighter() => Window.Run(host =>
    {
        var canvas = Stage();
        var view = SuperMergeUIView.DefaultTemplate.Instantiate(canvas);
        view.Init();
        view.AddToQueue(new Fighter(new Warrior(WarriorCatalogue.Sorcerer, 1, true, null, false), 3));
        // Stops halfway through the animation, so the banner is captured while it plays and not at
        // its end.
        host.RunSeconds(view.AnimationDuration * 0.5f);
        Capture(host, "super-merge", view.GameObject);
    });

    [SkippableFact]
    public void The_merge_evolution_choice_offers_a_class_and_a_locked_one() => Window.Run(host =>
    {
        var canvas = Stage();
        // Stands in for the offer card that the choice belongs to; Show takes its View and the
        // small CardTop group on its upper edge.
        var card = Ui.Image("OfferCard", canvas, SpriteCatalogue.Shared.CardRarityBackgrounds[0]).At(TextAnchor.LowerCenter)
            .Size(240f, 320f).Pos(-130f, 260f).Sorting(3);
        Ui.Image("Icon", card, WarriorCatalogue.Swordsman.Icon).Stretch(20f, 20f, 20f, 20f).PreserveAspect();
        var cardTop = Ui.Group("CardTop", card).At(TextAnchor.UpperCenter).Size(10f, 10f);
        var view = MergeEvolutionUIView.DefaultTemplate.Instantiate(canvas);
        view.Init((_, _, _) => { });
        // Built by hand with only the first advanced class set, so the first capture shows a
        // choice with a single class. The later calls use the catalogue's Swordsman, which offers
        // two.
        var model = new WarriorModel
        {
            Type = WarriorType.SWORDSMAN,
            Name = "Swordsman",
            AdvancedClassOption1 = WarriorCatalogue.Knight,
        };
        // The card gets its View component here, once; the later calls fetch the same one with
        // Get.
        view.Show(new Warrior(model, 1, true, null, false), card.GameObject.AddComponent<View>(), cardTop.Transform);
        host.RunFrames(3);
        Capture(host, "merge-evolution", view.GameObject);

        // The same view is shown again without being hidden, so each Show has to replace what the
        // previous one left.
        view.Show(new Warrior(WarriorCatalogue.Swordsman, 1, true, null, false), card.Get<View>()!, cardTop.Transform);
        host.RunFrames(3);
        Capture(host, "merge-evolution-both", view.GameObject);

        // A class the player does not own yet: locked, with the arena whose passing unlocks it.
        view.Show(new Warrior(WarriorCatalogue.Swordsman, 1, true, null, false), card.Get<View>()!, cardTop.Transform,
            m => ReferenceEquals(m, WarriorCatalogue.Berserker) ? "Unlocked by passing Green Meadow" : null);
        host.RunFrames(3);
        // The function passed to Show gives a reason for Berserker and null for other classes, and
        // a reason locks the option. This expects Berserker to be the second one.
        Assert.False(view.Option2!.ChooseButton!.Interactable);
        Capture(host, "merge-evolution-class-locked", view.GameObject);
    });

    [SkippableFact]
    public void Floating_texts_and_the_coin_flight_read_over_the_board() => Window.Run(host =>
    {
        var canvas = Stage();
        var effects = Ui.Group("UIEffectsParent", canvas).Transform;
        // These Init calls give the static Create methods below their parent and settings, so they
        // must run first.
        DamageTakenTextUIView.Init(effects, new DamageTakenTextUIViewSettings());
        DodgedUIView.Init(effects, new DodgedUIViewSettings());
        HealEffectUIView.Init(effects, new HealEffectUIViewSettings());
        // The flight takes its number from this text: +7 must give the seven active coins counted
        // below. The text itself starts inactive.
        var total = Ui.Text("RoundTotal", canvas, "+7").At(TextAnchor.MiddleCenter).Active(false).Text!;
        var counter = Ui.Group("TokenCounter", canvas).At(TextAnchor.UpperRight).Size(100f, 100f).Pos(-90f, -90f);
        var coins = CoinUIView.DefaultTemplate.Instantiate(canvas);
        // Target and count are assigned before Show, which starts the flight with them.
        coins.Target = counter.Transform;
        coins.CoinCount = total;

        DamageTakenTextUIView.Create(new Vector3(140f, 620f, 0f), 1234f);
        DamageTakenTextUIView.Create(new Vector3(330f, 700f, 0f), 87f);
        DodgedUIView.Create(new Vector3(400f, 560f, 0f));
        HealEffectUIView.Create(new Vector3(200f, 480f, 0f), 12.5f);
        // A short wait, so the texts are captured while still on screen.
        host.RunSeconds(0.15f);
        Capture(host, "floating-texts", effects.GameObject);

        coins.Show();
        // Runs just past the backdrop and the oscillation, a point where all seven coins must
        // still be active.
        host.RunSeconds(CoinUIView.BACKDROP_DURATION + coins.OscillationDuration + 0.1f);
        Capture(host, "coin-flight", coins.GameObject);
        Assert.Equal(7, coins.Coins.Count(c => c.GameObject.ActiveSelf));
        // Time enough for the flight to finish; the view must then have switched itself off
        // without a call from the test.
        host.RunSeconds(3f);
        Assert.False(coins.GameObject.ActiveSelf);
    });
}
