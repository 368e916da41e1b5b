/*
 * Builds the PvP reward card on the frame from ResultScreenLayout: a column of three amounts, a
 * statistics button and the entrance animation. The parts are handed to a view of type T, whose
 * Show later fills the amounts and starts the animator.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The PvP result card: the shared frame with a column of gold, diamonds and trophies; hidden plates close up.</summary>
internal static class PvpRewardsLayout
{
    public const string REWARDS = "REWARDS";
    public const string STATISTICS = "STATISTICS";

    public static T Build<T>(Transform? parent, ResultLook look) where T : PvpResultUIView, new()
    {
        var sprites = SpriteHelper.Instance;
        var (root, card, button) = ResultScreenLayout.Build(parent, look, 1440f);
        Ui.Text("Caption", card, REWARDS, 52f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(640f, 70f)
            .Pos(0f, -520f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(28f, 52f);
        var column = Ui.Group("Rewards", card).At(TextAnchor.UpperCenter).Size(640f, 420f).Pos(0f, -600f)
            .Column(20f, TextAnchor.UpperCenter);
        var gold = ResultScreenLayout.Amount("Gold", column, sprites?.GoldIcon, MenuPalette.Gold);
        var diamonds = ResultScreenLayout.Amount("Diamonds", column, sprites?.DiamondIcon, Color.FromHex("#4FD8FF"));
        var trophies = ResultScreenLayout.Amount("Trophies", column, sprites?.TrophyIcon, Color.FromHex("#C9BCFF"));
        var stats = Ui.Button("Stats", card, STATISTICS, sprites?.PurpleButton).At(TextAnchor.LowerCenter).Size(460f, 110f)
            .Pos(0f, 250f).Font(sprites?.DefaultFontAsset).FontSize(50f).TextColor(ResultScreenLayout.Light);
        // The animator sits on the root because the clip addresses "Card" and "Card/Emblem" from
        // there and fades the root's CanvasGroup.
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = ResultScreenLayout.Controller(look.Name);
        // Starts disabled; the view's Show switches it on and a timer switches it off after the
        // clip.
        animator.Enabled = false;
        // The gold and diamond plates are passed along with their texts so Show can hide them when
        // the amount is zero or less. Trophies pass only the text, so that plate stays visible and
        // reads "+0" for no change.
        return root.GameObject.AddComponent(new T
        {
            Button = button,
            Animator = animator,
            Gold = gold.Plate,
            GoldText = gold.Value,
            Diamonds = diamonds.Plate,
            DiamondsText = diamonds.Value,
            TrophiesText = trophies.Value,
            StatsButton = stats.Button,
        });
    }
}
