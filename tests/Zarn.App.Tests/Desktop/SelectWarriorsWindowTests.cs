/*
 * Builds a fight on a stage, opens the warrior offer over it and checks the drawn result. The
 * callbacks are stubs apart from the token and arena getters, so the picture depends on the stage
 * and the offer alone. The board has to be filled before the merges are forecast, since the
 * forecast is read from the fight and handed to the view. After 90 frames the merge flag, the
 * frame width and the text fit are checked.
 */
using Zarn.Content.Art;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Desktop;

/// <summary>The round's offer over the board in a real 540 x 960 window, with merges forecast, captured for a look.</summary>
public class SelectWarriorsWindowTests
{
    [SkippableFact]
    public void The_offer_shows_four_cards_the_odds_the_reroll_the_countdown_and_the_fight_button()
    {
        Window.Run(host =>
        {
            // A save folder of its own: the warriors are the starting collection whatever earlier windows saved.
            using var saves = new SaveFolder();
            FrameDriver.Create();
            SpriteHelper.Instance = SpriteCatalogue.Shared;
            Ui.EventSystem();
            var stage = FightStage.Build();
            stage.Camera.ClearColor = Color.FromHex("#141826");
            var canvas = Ui.Canvas("Canvas");
            var view = SelectWarriorsUIView.DefaultTemplate.Instantiate(canvas);
            var arena = new Arena(new ArenaModel { Id = 1, Name = "Crypt" }, null);
            view.Init(new SelectWarriorsUIViewSettings(), WarriorContent.PurchaseLevels, new SelectWarriorsCallbacks
            {
                OnWarriorClicked = (_, _) => { },
                UpgradePurchaseLevel = () => false,
                Reroll = _ => false,
                OnHide = () => { },
                GetTokens = () => stage.Fight.Tokens,
                GetCurrentArena = () => arena,
            });
            stage.Fight.HandleFightStarted();
            // The same warrior objects go on the board and into the offer, so the forecast
            // compares like with like.
            var swordsman = Yours(stage, WarriorCatalogue.Swordsman);
            var archer = Yours(stage, WarriorCatalogue.Archer);
            var cells = stage.Map.VisibleAttackerCells;
            int[] tiers = [1, 1, 2, 2];
            // Tiers 1, 1, 2, 2 fill cells 0 to 3 and the archer takes cell 4, so at least five
            // visible attacker cells are needed.
            for (var i = 0; i < tiers.Length; i++) stage.Enlist(swordsman, tiers[i], cells[i]);
            stage.Enlist(archer, 1, cells[4]);

            Warrior?[] offer = [swordsman, archer, archer, Yours(stage, WarriorCatalogue.Knight)];
            view.Show(offer, stage.Fight.ForecastMerges(offer), stage.Fight.RerollPrice, 1);
            host.RunFrames(90);

            // Card 0 is the swordsman, the warrior with pairs already standing at tiers 1 and 2.
            Assert.True(view.SelectWarriorsWarriorUIViews[0].WillTriggerMergeEvolution);
            var frame = host.CaptureScreenshot(Window.ScreenshotPath("select-warriors.png"));
            Assert.Equal(540, frame.Width);
            TextFitCheck.AssertTextsFit(view, "select-warriors");
        });
    }

    private static Warrior Yours(FightStage stage, WarriorModel model) => stage.Warriors.GetWarriorByModel(model, true)!;
}
