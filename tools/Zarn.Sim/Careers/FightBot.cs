using Zarn.Engine;
using Zarn.Runtime.Features.FightService;
using Zarn.Runtime.Features.FightService.Records;
using Zarn.Runtime.Features.UserService;
using Zarn.Runtime.Features.WarriorService;

namespace Zarn.Sim.Careers;

/// <summary>
/// Plays one fight through the fight service as an ordinary player would through the screens: it buys what it
/// can afford (preferring warriors that complete a merge), re-rolls once a round when it has tokens to spare,
/// picks a gate it expects to beat with the best reward, and meets the PvP opponent when its round comes.
/// </summary>
public sealed class FightBot
{
    // Gate screen: a gate at 50 is as strong as the squad; the bot takes the best paying gate above this.
    private const float GATE_DIFFICULTY_ACCEPTED = 45f;
    private const int REROLL_PRICE = 1;
    private const int MAX_FRAMES_PER_ROUND = 20 * 240;

    private readonly HeadlessHost _host;
    private readonly IFightService _fight;
    private readonly IUserService _users;
    private FightEndedParams? _ended;
    private int _roundsEnded;

    public FightBot(HeadlessHost host, IFightService fight, IUserService users)
    {
        _host = host;
        _fight = fight;
        _users = users;
        fight.OnRoundEnded += _ => _roundsEnded++;
        fight.OnFightEnded += p => _ended = p;
    }

    public int RoundsWon { get; private set; }

    /// <summary>Plays a whole fight and returns how it ended; none when it got stuck (a fault worth reporting).</summary>
    public FightEndedParams? Play()
    {
        _ended = null;
        RoundsWon = 0;
        _fight.OnRoundEnded += CountWin;
        try
        {
            _fight.HandleFightStarted();
            _users.GenerateNewOpponent();
            while (_ended is null)
            {
                var roundsBefore = _roundsEnded;
                if (_fight.CurrentRoundIsPvp) _fight.GeneratePvpOpponentFighters();
                Shop();
                _fight.HandleWarriorsChosen();
                if (_fight.CurrentRoundIsPvp)
                {
                    _fight.GeneratePvpOpponentFighters();
                    _fight.HandleGateSelected(-1);
                }
                else
                {
                    _fight.HandleGateSelected(ChooseGate());
                }

                if (!_host.RunUntil(() => _roundsEnded > roundsBefore || _ended is not null, MAX_FRAMES_PER_ROUND)) return null;
                if (_ended is not null) break;
                // The squad comes back before the next offer, as the round banner would wait.
                _host.RunSeconds(2f);
            }
            return _ended;
        }
        finally
        {
            _fight.OnRoundEnded -= CountWin;
        }
    }

    private void CountWin(FightRoundEndedParams roundEnded)
    {
        if (roundEnded.Result == FightResult.VICTORY) RoundsWon++;
    }

    private void Shop()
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
            if (boughtAny) _host.RunSeconds(1.3f);
            if (_fight.Tokens < REROLL_PRICE + 2 || !_fight.TrySpendTokens(REROLL_PRICE)) break;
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
            var same = 0;
            foreach (var fighter in _fight.Attackers)
            {
                if (!fighter.IsDestroyed && fighter.Tier == 1 && fighter.Warrior.Type == warrior.Type) same++;
            }
            var score = same * 100 + warrior.Price;
            if (score <= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    private int ChooseGate()
    {
        var difficulties = _fight.GateDifficultyPercentages;
        var gate = -1;
        for (var g = difficulties.Length - 1; g >= 0; g--)
        {
            if (difficulties[g] < GATE_DIFFICULTY_ACCEPTED) continue;
            gate = g;
            break;
        }
        if (gate >= 0) return gate;
        // None looks winnable: the easiest.
        var easiest = 0;
        for (var g = 1; g < difficulties.Length; g++)
        {
            if (difficulties[g] > difficulties[easiest]) easiest = g;
        }
        return easiest;
    }
}
