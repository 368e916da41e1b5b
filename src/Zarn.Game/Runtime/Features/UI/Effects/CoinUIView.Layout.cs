using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Effects;

public sealed partial class CoinUIView
{
    /// <summary>Where the backdrop waits, off the left edge, before it slides to the centre.</summary>
    public const float BACKDROP_REST_X = -1400f;

    /// <summary>Where the coins appear: over the backdrop's token once it has slid in.</summary>
    public const float COIN_ORIGIN_X = -205f;

    private static readonly Color _backdrop = MenuPalette.Sunken.WithAlpha(0.9f);

    /// <summary>One token coin, over the backdrop's token.</summary>
    public static readonly Template<Image> DefaultCoinTemplate = CoinTemplate(() => SpriteHelper.Instance?.TokenIcon);

    /// <summary>One gold coin, for the gold bought in the shop.</summary>
    public static readonly Template<Image> GoldCoinTemplate = CoinTemplate(() => SpriteHelper.Instance?.GoldIcon);

    /// <summary>
    /// A layer over the HUD that never takes a touch: a dark rounded strip with a token and the run's count,
    /// which slides in from the left, and the coins, made per run over its centre.
    /// </summary>
    public static readonly Template<CoinUIView> DefaultTemplate = new("CoinAnimation", parent => Build(parent, false));

    /// <summary>The same run with gold coins and a gold backdrop: gold bought flies to the gold counter.</summary>
    public static readonly Template<CoinUIView> GoldTemplate = new("GoldCoinAnimation", parent => Build(parent, true));

    private static Template<Image> CoinTemplate(Func<Sprite?> sprite) => new("Coin", parent =>
        Ui.Image("Coin", parent!, sprite()).At(TextAnchor.MiddleCenter).Size(110f, 110f)
            .Pos(COIN_ORIGIN_X, 0f).PreserveAspect().Raycast(false).Image!);

    private static CoinUIView Build(Transform? parent, bool gold)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group(gold ? "GoldCoinAnimation" : "CoinAnimation", parent!).Group(1f, false, false);
        var background = Ui.Image("Backdrop", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(640f, 190f)
            .Pos(BACKDROP_REST_X, 0f).Rounded(95f).Color(_backdrop).Raycast(false);
        Ui.Image("Token", background, gold ? sprites?.GoldIcon : sprites?.TokenIcon).At(TextAnchor.MiddleLeft).Size(150f, 150f).Pos(40f, 0f).PreserveAspect()
            .Raycast(false);
        var count = Ui.Text("Count", background, "0", 110f).Font(sprites?.DefaultFontAsset).At(TextAnchor.MiddleRight)
            .Size(400f, 160f).Pos(-50f, 0f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(48f, 110f);
        root.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new CoinUIView
        {
            CoinCountText = count.Text,
            Background = background.GameObject,
            CoinPrefab = gold ? GoldCoinTemplate : DefaultCoinTemplate,
        });
    }
}
