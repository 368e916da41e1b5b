using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.UI.ShopMenu;

namespace Zarn.Runtime.Features.UI.HUDFeature;

public sealed partial class HUDUIView
{
    /// <summary>
    /// The HUD on its own canvas, back to front: background and pattern, the fight layer, the menus, the main menu's
    /// counters, fight button and navigation, the modal menus (profile, warrior card), the fight's screens, the step
    /// banner and the coin flight, the safe reveal and the gold bought, and the can't-afford line on top. Both halves sit on the canvas beside the root.
    /// </summary>
    public static readonly Template<HUDUIView> DefaultTemplate = new("HUD", Build);

    private static HUDUIView Build(Transform? parent)
    {
        var canvas = Ui.Canvas("HUD", 0, parent);
        var view = canvas.GameObject.AddComponent<HUDUIView>();
        view._mainMenu = canvas.GameObject.AddComponent<MainMenuUIView>();
        view._fightHud = canvas.GameObject.AddComponent<FightHUDUIView>();
        view._mainMenu.BuildBackground(canvas);
        view._fightHud.BuildFightLayer(canvas);
        view._mainMenu.BuildMenus(canvas);
        view._fightHud.BuildScreens(canvas);
        view._fightHud.BuildBannerAndCoins(canvas);
        view._safeReveal = SafeRevealUIView.Build(canvas);
        view._goldCoins = CoinUIView.GoldTemplate.Instantiate(canvas);
        view._goldRoll = canvas.GameObject.AddComponent<CounterRoll>();
        view._cantAfford = CantAffordFeedback.Build(canvas);
        view._muteIndicator = MuteIndicator.Build(canvas);
        view._warriorInfo = WarriorInfoPanel.Build(canvas);
        return view;
    }
}
