using System.Globalization;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

// The cards and the reroll: the merge forecast of each card and the reroll's growing price.
public sealed partial class SelectWarriorsUIView
{
    private const int MERGE_COPIES = 3;

    private int _rerollCounter;

    /// <summary>The first reroll of the first round is free; each one after costs the multiplier times the one before.</summary>
    public int RerollPrice
    {
        get
        {
            if (_currentRound == 0 && _rerollCounter == 0) return 0;
            var e = _rerollCounter - (_currentRound == 0 ? 1 : 0);
            var price = _settings.RerollPrice * MathF.Pow(_settings.RerollPriceMultiplier, e);
            return (int)MathF.Round(price, MidpointRounding.ToEven);
        }
    }

    public int RerollCounter => _rerollCounter;

    private void SetRerollCounter(int value)
    {
        _rerollCounter = value;
        if (_rerollPriceText is not null) _rerollPriceText.Value = RerollPrice.ToString(CultureInfo.InvariantCulture);
    }

    private void TryReroll()
    {
        if (_reroll?.Invoke(RerollPrice) == true) SetRerollCounter(_rerollCounter + 1);
    }

    private void PresentCards(List<Fighter> attackers, bool rerolling)
    {
        for (var i = 0; i < _selectWarriorsWarriorUIView.Length; i++)
        {
            var warrior = i < _warriors.Length ? _warriors[i] : null;
            CountOnBoard(attackers, warrior, out var tier1, out var tier2);
            var willMerge = tier1 + CountOffered(warrior) > MERGE_COPIES - 1;
            _selectWarriorsWarriorUIView[i].Show(warrior, tier2, tier1, willMerge, i, rerolling);
        }
    }

    // The copies of the warrior on the board after the merges they would already make: three tier-1 copies count
    // as one tier-2 copy, and three tier-2 copies have left the count as a tier-3 warrior.
    private static void CountOnBoard(List<Fighter> attackers, Warrior? warrior, out int tier1, out int tier2)
    {
        tier1 = 0;
        tier2 = 0;
        if (warrior is null) return;
        foreach (var fighter in attackers)
        {
            if (!ReferenceEquals(fighter.Warrior, warrior)) continue;
            if (fighter.Tier == 1) tier1++;
            else if (fighter.Tier == 2) tier2++;
            while (tier1 >= MERGE_COPIES)
            {
                tier1 -= MERGE_COPIES;
                tier2++;
            }
            while (tier2 >= MERGE_COPIES) tier2 -= MERGE_COPIES;
        }
    }

    private int CountOffered(Warrior? warrior)
    {
        var count = 0;
        foreach (var offered in _warriors)
        {
            if (offered is not null && ReferenceEquals(offered, warrior)) count++;
        }
        return count;
    }
}
