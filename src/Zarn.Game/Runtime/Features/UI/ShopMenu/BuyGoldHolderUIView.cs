/*
 * Fills a gold pack's card from its model and reports clicks on its buy button with that model.
 * Widgets that are null are skipped, so Init also works on a holder whose layout was not built.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>One gold pack of the shop: its name with the amount, its picture and its price in diamonds.</summary>
public sealed partial class BuyGoldHolderUIView : Component
{
    private Text? _nameText;
    private Image? _iconImage;
    private Button? _button;
    private Text? _priceText;
    private BuyGoldModel? _model;

    public Text? NameText => _nameText;

    public Image? IconImage => _iconImage;

    public Button? Button => _button;

    public Text? PriceText => _priceText;

    /// <summary>What the holder sells.</summary>
    public BuyGoldModel? Model => _model;

    /// <summary>
    /// Call once per holder: each call adds another click handler, and one click would then report
    /// several purchases.
    /// </summary>
    public void Init(BuyGoldModel model, Action<BuyGoldModel> onGoldBought)
    {
        _model = model;
        if (_nameText is not null) _nameText.Value = model.Name + " - " + KMBHelper.Create(model.Amount, false);
        if (_iconImage is not null) _iconImage.Sprite = model.Icon;
        if (_priceText is not null) _priceText.Value = model.Price.ToString(CultureInfo.InvariantCulture);
        if (_button is not null) _button.OnClick += () => onGoldBought(_model);
    }

    /// <summary>
    /// Nothing here changes from frame to frame; the content is set by Init alone.
    /// </summary>
    protected override bool WantsUpdates => false;
}
