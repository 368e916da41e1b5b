using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Testing.Bots;

// The career player's shopping and gate choice.
public sealed partial class FightBot
{
    // Gate screen: a gate at 50 is as strong as the squad; the career player takes the best paying gate above this.
    private const float GATE_DIFFICULTY_ACCEPTED = 45f;
    private const float CAREER_MERGE_SECONDS = 1.3f;

    private void ShopAsCareer()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var offer = _fight.RollWarriors();
            var boughtAny = false;
            for (var pick = BestPick(offer); pick >= 0; pick = BestPick(offer))
            {
                if (!_fight.TryBuyingAWarrior(offer[pick]!, null)) break;
                offer[pick] = null;
                boughtAny = true;
            }
            // The merges follow a second after the purchases.
            if (boughtAny) _host.RunSeconds(CAREER_MERGE_SECONDS);
            if (_fight.Tokens < _options.RerollPrice + 2 || !_fight.TrySpendTokens(_options.RerollPrice)) break;
        }
    }

    // The affordable card that completes a merge, else one that starts a pair, else the dearest affordable.
    private int BestPick(Warrior?[] offer)
    {
        var best = -1;
        var bestScore = int.MinValue;
        for (var i = 0; i < offer.Length; i++)
        {
            var warrior = offer[i];
            if (warrior is null || !_fight.CanBuyWarrior(warrior)) continue;
            var score = SameKindAtTierOne(warrior) * 100 + warrior.Price;
            if (score <= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    private static int ChooseWinnableGate(float[] difficulties)
    {
        for (var g = difficulties.Length - 1; g >= 0; g--)
        {
            if (difficulties[g] >= GATE_DIFFICULTY_ACCEPTED) return g;
        }
        // None looks winnable: the easiest.
        var easiest = 0;
        for (var g = 1; g < difficulties.Length; g++)
        {
            if (difficulties[g] > difficulties[easiest]) easiest = g;
        }
        return easiest;
    }
}
