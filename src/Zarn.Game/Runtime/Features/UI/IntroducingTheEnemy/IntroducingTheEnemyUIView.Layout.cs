using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.IntroducingTheEnemy;

public sealed partial class IntroducingTheEnemyUIView
{
    public const string VERSUS = VersusLayout.VERSUS;

    /// <summary>Above the step banner and the offer's cards (1), below a card lifted for the merge evolution (3).</summary>
    public const int SORTING_ORDER = 2;

    private static readonly Color _backdropColor = new(0.03f, 0.04f, 0.08f, 0.88f);

    /// <summary>
    /// A dark backdrop under the title and the PvP round in a pill, the opponent's card above, "VS", and the player's
    /// card below.
    /// </summary>
    public static readonly Template<IntroducingTheEnemyUIView> DefaultTemplate = new("IntroducingTheEnemy", Build);

    private static IntroducingTheEnemyUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        // Drawn over the fight layer's step banner, which still shows the last round's result when this opens.
        var root = Ui.Group("IntroducingTheEnemy", parent!).Sorting(SORTING_ORDER);
        var backdrop = Ui.Panel("Backdrop", root, _backdropColor).Raycast(true);
        var title = Ui.Text("Title", root, PVP_FIGHT, 90f).Font(font).At(TextAnchor.MiddleCenter).Size(980f, 120f).Pos(0f, 770f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(40f, 90f);
        var pill = Ui.Image("Round", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(220f, 84f)
            .Pos(0f, 650f).Rounded(42f).Color(MenuPalette.Sunken).Raycast(false);
        var round = Ui.Text("RoundText", pill, "1/3", 56f).Font(font).Stretch(12f, 0f, 12f, 0f).Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Title).Wrap(false).BestFit(26f, 56f);
        var opponent = VersusLayout.Place(IntroducingTheEnemyUserUIView.OpponentTemplate.Instantiate(root), new Vector2(0f, 300f));
        var user = VersusLayout.Place(IntroducingTheEnemyUserUIView.UserTemplate.Instantiate(root), new Vector2(0f, -360f));
        VersusLayout.Badge(root, -30f);
        return root.GameObject.AddComponent(new IntroducingTheEnemyUIView
        {
            _opponentUIView = opponent,
            _userUIView = user,
            _titleText = title.Text!,
            _roundText = round.Text!,
            _backdrop = backdrop.GameObject,
        });
    }
}
