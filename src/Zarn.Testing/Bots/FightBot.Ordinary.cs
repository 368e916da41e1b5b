using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Testing.Bots;

// The ordinary player's shopping, arranging and gate choice.
public sealed partial class FightBot
{
    private const float MERGE_SETTLE_SECONDS = 1.8f;
    private const int MAX_SWAPS = 24;

    // As the offer screen's button: the price stored at a level is the price of leaving it, and the last level has none.
    // Only worth it once a merge has put an advanced kind, the only rarer kind, into the roll list.
    private void RaisePurchaseLevel()
    {
        var prices = _options.PurchaseLevelPrices;
        if (!_fight.Attackers.Exists(f => !f.IsDestroyed && f.Warrior.IsAdvancedClass)) return;
        while (_fight.PurchaseLevel + 1 < prices.Length)
        {
            var price = prices[_fight.PurchaseLevel];
            if (_fight.Tokens < price + CheapestPrice() || !_fight.TrySpendTokens(price)) return;
            _fight.PurchaseLevel++;
        }
    }

    private void ShopAsOrdinary()
    {
        RaisePurchaseLevel();
        for (var rolls = 0; rolls <= _options.MaxRerollsPerRound; rolls++)
        {
            if (rolls > 0)
            {
                if (_fight.Tokens < _options.RerollPrice + CheapestPrice()) break;
                if (!_fight.TrySpendTokens(_options.RerollPrice)) break;
            }

            _offer.Clear();
            foreach (var warrior in _fight.RollWarriors())
            {
                if (warrior is not null) _offer.Add(warrior);
            }

            // Most wanted first: what completes a merge, then advanced kinds, then what makes a pair.
            _offer.Sort((a, b) => Want(b).CompareTo(Want(a)));
            foreach (var warrior in _offer)
            {
                if (!_fight.CanBuyWarrior(warrior))
                {
                    if (_fight.Tokens >= warrior.Price) SellTheWeakest();
                    if (!_fight.CanBuyWarrior(warrior)) continue;
                }
                if (_fight.TryBuyingAWarrior(warrior, null)) _host.RunSeconds(_options.SecondsBetweenPurchases);
            }

            if (!_fight.CanAffordAnyWarrior()) break;
        }

        // Merges happen a moment after a purchase and take a moment to animate.
        _host.RunSeconds(MERGE_SETTLE_SECONDS);
        if (_options.Arrange) Arrange();
    }

    private int CheapestPrice()
    {
        var cheapest = int.MaxValue;
        foreach (var warrior in _offer) cheapest = Math.Min(cheapest, warrior.Price);
        return cheapest == int.MaxValue ? 1 : cheapest;
    }

    private int Want(Warrior warrior)
    {
        if (warrior.IsAdvancedClass) return 2;
        var sameAtTierOne = SameKindAtTierOne(warrior);
        return sameAtTierOne % 3 == 2 ? 3 : sameAtTierOne % 3 == 1 ? 1 : 0;
    }

    private int SameKindAtTierOne(Warrior warrior)
    {
        var same = 0;
        foreach (var fighter in _fight.Attackers)
        {
            if (!fighter.IsDestroyed && fighter.Tier == 1 && fighter.Warrior.Type == warrior.Type) same++;
        }
        return same;
    }

    /// <summary>Drags the weakest fighter off the board onto the sell area.</summary>
    private void SellTheWeakest()
    {
        Fighter? weakest = null;
        foreach (var fighter in _fight.Attackers)
        {
            if (fighter.IsDestroyed || fighter.CurrentCell is null) continue;
            if (weakest is null || fighter.Power < weakest.Power) weakest = fighter;
        }
        if (weakest?.CurrentCell is not { } cell) return;

        _map.OnCellClickedDown?.Invoke(cell);
        _map.OnCellHeld?.Invoke(null, cell.Position + new Vector3(0f, 0f, -40f));
        _fight.OnCellClickedUp += SellOnRelease;
        _map.OnCellClickedUp?.Invoke(null);
        _fight.OnCellClickedUp -= SellOnRelease;
    }

    private void SellOnRelease() => _fight.SellCurrentMouseFighter();

    /// <summary>Swaps shooters that stand ahead of melee fighters with them, front cells first.</summary>
    private void Arrange()
    {
        var cells = _map.VisibleAttackerCells;
        for (var swaps = 0; swaps < MAX_SWAPS; swaps++)
        {
            var front = -1;
            var back = -1;
            for (var i = 0; i < cells.Length && front < 0; i++)
            {
                if (cells[i].CurrentOccupier is Fighter f && f.Warrior.IsRanged) front = i;
            }
            if (front < 0) return;
            for (var j = cells.Length - 1; j > front && back < 0; j--)
            {
                if (cells[j].CurrentOccupier is Fighter f && !f.Warrior.IsRanged) back = j;
            }
            if (back < 0) return;
            Drag(cells[front], cells[back]);
        }
        _host.RunSeconds(0.2f);
    }

    private void Drag(SquareCell from, SquareCell to)
    {
        _map.OnCellClickedDown?.Invoke(from);
        _map.OnCellHeld?.Invoke(to, to.Position);
        _map.OnCellClickedUp?.Invoke(to);
    }

    private int ChooseGateByPolicy(float[] difficulties)
    {
        switch (_options.GatePolicy)
        {
            case GatePolicy.EASY:
                return 0;
            case GatePolicy.MEDIUM:
                return 1;
            case GatePolicy.HARD:
                return 2;
            case GatePolicy.SENSIBLE:
                for (var gate = difficulties.Length - 1; gate > 0; gate--)
                {
                    if (difficulties[gate] >= 50f) return gate;
                }
                return 0;
            default:
                return GameRandom.Range(0, 3);
        }
    }
}
