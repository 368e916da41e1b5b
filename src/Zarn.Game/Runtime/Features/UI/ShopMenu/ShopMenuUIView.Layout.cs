/*
 * Builds the shop panel with its two headed rows and fills each row with holders made from their
 * own templates. The holders are stored in slot order, which Init relies on to pair them with
 * models. Vertical offsets are fixed, so a change in a holder's height means moving what lies
 * below it.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.ShopMenu;

public sealed partial class ShopMenuUIView
{
    public const int SAFE_SLOTS = 3;
    public const int GOLD_SLOTS = 3;
    private const float SPACING = 30f;

    /// <summary>A rounded panel over the menu area: a row of safes under "Safes", a row of gold packs under "Gold".</summary>
    public static readonly Template<ShopMenuUIView> DefaultTemplate = new("ShopMenu", Build);

    private static ShopMenuUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("ShopMenu", parent!);
        var view = root.GameObject.AddComponent<ShopMenuUIView>();
        var panel = Ui.Panel("Panel", root, MenuPalette.Panel).Stretch(40f, 260f, 40f, 220f).Rounded(56f);
        Heading("SafesTitle", panel, "Safes", -30f, sprites);
        // The safes run from -130 down 620 to -750, which leaves 40 before the Gold heading at
        // -790.
        var safes = HolderRow("Safes", panel, SafeHolderUIView.WIDTH, SafeHolderUIView.HEIGHT, -130f);
        view._safeHolders = new SafeHolderUIView[SAFE_SLOTS];
        for (var i = 0; i < SAFE_SLOTS; i++) view._safeHolders[i] = SafeHolderUIView.DefaultTemplate.Instantiate(safes);
        Heading("GoldTitle", panel, "Gold", -790f, sprites);
        var gold = HolderRow("GoldPacks", panel, BuyGoldHolderUIView.WIDTH, BuyGoldHolderUIView.HEIGHT, -890f);
        view._buyGoldHolders = new BuyGoldHolderUIView[GOLD_SLOTS];
        for (var i = 0; i < GOLD_SLOTS; i++) view._buyGoldHolders[i] = BuyGoldHolderUIView.DefaultTemplate.Instantiate(gold);
        return view;
    }

    private static void Heading(string name, UiNode panel, string text, float y, SpriteHelper? sprites) =>
        Ui.Text(name, panel, text, 64f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(900f, 90f)
            .Pos(0f, y).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false);

    /// <summary>
    /// The width allows for three holders and the two gaps between them: 3 * 300 + 2 * 30 = 960.
    /// The 3 is separate from SAFE_SLOTS and GOLD_SLOTS, so change them together.
    /// </summary>
    private static UiNode HolderRow(string name, UiNode panel, float width, float height, float y) =>
        Ui.Group(name, panel).At(TextAnchor.UpperCenter).Size(3 * width + 2 * SPACING, height).Pos(0f, y)
            .Row(SPACING, TextAnchor.MiddleCenter);
}
