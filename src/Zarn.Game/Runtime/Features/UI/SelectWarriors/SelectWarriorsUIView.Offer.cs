using System.Globalization;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

// The cards and the reroll: each card shows the merge forecast it is given, the reroll button the price it is given.
public sealed partial class SelectWarriorsUIView
{
    private int _rerollPrice;

    /// <summary>The price the reroll button shows and passes when pressed.</summary>
    public int RerollPrice => _rerollPrice;

    private void SetRerollPrice(int price)
    {
        _rerollPrice = price;
        if (_rerollPriceText is not null) _rerollPriceText.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    // On success the controller has shown the new offer with the next price already.
    private void TryReroll() => _reroll?.Invoke(_rerollPrice);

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
