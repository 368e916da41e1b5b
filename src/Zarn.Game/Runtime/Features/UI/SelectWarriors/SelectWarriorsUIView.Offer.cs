using System.Globalization;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

// The cards and the reroll: each card shows the merge forecast it is given, the reroll button the price it is given.
public sealed partial class SelectWarriorsUIView
{
    private int _rerollPrice;
    private CanvasGroup? _rerollGroup;
    private CanvasGroup? _purchaseLevelGroup;

    /// <summary>The price the reroll button shows and passes when pressed.</summary>
    public int RerollPrice => _rerollPrice;

    private void SetRerollPrice(int price)
    {
        _rerollPrice = price;
        if (_rerollPriceText is not null) _rerollPriceText.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    // On success the controller has shown the new offer with the next price already.
    private void TryReroll() => _reroll?.Invoke(_rerollPrice);

    /// <summary>Whether the tokens pay for the reroll shown.</summary>
    public bool CanAffordReroll => (_getTokens?.Invoke() ?? 0) >= _rerollPrice;

    /// <summary>Whether the tokens pay for the next purchase level (false at the last).</summary>
    public bool CanAffordLevelUp => !IsMaxedOut && (_getTokens?.Invoke() ?? 0) >= UpgradePurchaseLevelPrice;

    /// <summary>The reroll button's resting alpha: dimmed like an unaffordable card while the tokens fall short.</summary>
    public float RerollAlpha => _rerollGroup?.Alpha ?? 1f;

    /// <summary>The level-up button's resting alpha, dimmed the same way (a maxed-out ladder shows its grey button instead).</summary>
    public float LevelUpAlpha => _purchaseLevelGroup?.Alpha ?? 1f;

    // Both buttons stay pressable: a press the tokens cannot pay for is told so.
    private void UpdateButtonsAffordable(int tokens)
    {
        if (_rerollGroup is not null)
        {
            _rerollGroup.Alpha = tokens >= _rerollPrice ? 1f : SelectWarriorsWarriorUIView.CANT_AFFORD_ALPHA + 0.2f;
        }
        if (_purchaseLevelGroup is not null)
        {
            var dim = !IsMaxedOut && tokens < UpgradePurchaseLevelPrice;
            _purchaseLevelGroup.Alpha = dim ? SelectWarriorsWarriorUIView.CANT_AFFORD_ALPHA + 0.2f : 1f;
        }
    }

    private void PresentCards(IReadOnlyList<MergeForecast> forecasts, bool rerolling)
    {
        for (var i = 0; i < _selectWarriorsWarriorUIView.Length; i++)
        {
            var warrior = i < _warriors.Length ? _warriors[i] : null;
            var forecast = i < forecasts.Count ? forecasts[i] : default;
            _selectWarriorsWarriorUIView[i].Show(warrior, forecast, i, rerolling);
        }
    }
}
