using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// The round's offer: the roll list (the player's deck and the advanced classes merged this fight), the purchase
/// level whose rarity odds the roll uses, and the rerolls bought in the current round with their growing price.
/// </summary>
internal sealed class OfferRoller
{
    private const int NUMBER_OF_ROLLED_WARRIORS = 4;
    private const int ROLL_LIST_SIZE = 4;

    private readonly IWarriorService _warriorService;
    private readonly FightServiceSettings _settings;
    private readonly List<Warrior> _warriorsYouCanRoll = new();

    // The roll list's warriors of the rarity being drawn, reused from slot to slot.
    private readonly List<Warrior> _rollCandidates = new();
    private int _rerollsThisRound;

    public OfferRoller(IWarriorService warriorService, FightServiceSettings settings)
    {
        _warriorService = warriorService;
        _settings = settings;
    }

    public IReadOnlyList<Warrior> WarriorsYouCanRoll => _warriorsYouCanRoll;

    public int PurchaseLevel { get; set; }

    public int RerollsThisRound => _rerollsThisRound;

    public int CheapestWarriorPrice => _warriorService.CheapestWarriorPrice;

    /// <summary>The first four warriors of the player's deck.</summary>
    public void ResetRollWarriorsList()
    {
        _warriorsYouCanRoll.Clear();
        var yourWarriors = _warriorService.YourWarriors;
        for (var i = 0; i < ROLL_LIST_SIZE && i < yourWarriors.Count; i++) _warriorsYouCanRoll.Add(yourWarriors[i]);
    }

    /// <summary>A class the player merged into joins the roll list once.</summary>
    public void AddToRollList(Warrior warrior)
    {
        if (!_warriorsYouCanRoll.Contains(warrior)) _warriorsYouCanRoll.Add(warrior);
    }

    public Warrior?[] RollWarriors()
    {
        var warriors = new Warrior?[NUMBER_OF_ROLLED_WARRIORS];
        for (var i = 0; i < warriors.Length; i++) warriors[i] = RollWarrior();
        return warriors;
    }

    /// <summary>
    /// One slot of the offer: a rarity drawn with the odds of the current purchase level (the odds the offer screen
    /// shows), then a warrior of that rarity from the roll list by roll weight; the whole roll list when it holds
    /// none of that rarity or there is no purchase ladder. None when the roll list is empty.
    /// </summary>
    public Warrior? RollWarrior()
    {
        if (_warriorsYouCanRoll.Count == 0) return null;

        var levels = _warriorService.PurchaseLevels;
        if (levels.Length == 0) return RollByWeight(_warriorsYouCanRoll);

        var rarity = WarriorService.GetWeightedRandomRarity(levels[Math.Clamp(PurchaseLevel, 0, levels.Length - 1)]);
        _rollCandidates.Clear();
        foreach (var warrior in _warriorsYouCanRoll)
        {
            if (warrior.Rarity == rarity) _rollCandidates.Add(warrior);
        }
        return RollByWeight(_rollCandidates.Count > 0 ? _rollCandidates : _warriorsYouCanRoll);
    }

    /// <summary>A draw by roll weight, taken in 0..total with both ends, so the first warrior also wins a roll of 0.</summary>
    private static Warrior RollByWeight(List<Warrior> warriors)
    {
        var total = 0;
        foreach (var warrior in warriors) total += warrior.RollWeight;
        return PickRolledWarrior(warriors, GameRandom.Range(0, total + 1));
    }

    public static Warrior PickRolledWarrior(IReadOnlyList<Warrior> warriors, int roll)
    {
        foreach (var warrior in warriors)
        {
            roll -= warrior.RollWeight;
            if (roll <= 0) return warrior;
        }
        return warriors[^1];
    }

    /// <summary>A new round's offer: no reroll bought yet.</summary>
    public void StartRound() => _rerollsThisRound = 0;

    /// <summary>A reroll was paid for.</summary>
    public void CountReroll() => _rerollsThisRound++;

    /// <summary>
    /// The price of the next reroll in round <paramref name="round"/> (0-based): the first reroll of the first round
    /// is free; after it, and from the first reroll of every later round, each costs the multiplier times the one
    /// before, starting from the base price, computed in single precision and rounded half to even.
    /// </summary>
    public int RerollPrice(int round)
    {
        if (round == 0 && _rerollsThisRound == 0) return 0;
        var e = round == 0 ? _rerollsThisRound - 1 : _rerollsThisRound + 1;
        var price = _settings.RerollPrice * MathF.Pow(_settings.RerollPriceMultiplier, e);
        return (int)MathF.Round(price, MidpointRounding.ToEven);
    }
}
