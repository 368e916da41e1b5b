using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// The enemies' fighters, built once: the PvP pool and the PvE pool, the PvE candidates of each round, the
/// squads behind the three gates and how hard each gate is for the player's squad.
/// </summary>
internal sealed class EnemyPools
{
    private const int PVE_FIGHTERS_PER_WARRIOR_AND_TIER = 2;
    private const int POSSIBLE_PVE_WARRIORS_PER_ROUND = 4;
    private const int NUMBER_OF_GATES = 3;

    private readonly IWarriorService _warriorService;
    private readonly FightServiceSettings _settings;
    private readonly FightSides _sides;
    private readonly CombatSimulation _combat;
    private readonly OpponentBuilder _opponents;
    private readonly List<Fighter> _pvpPool = new();
    private readonly List<Fighter> _pvePool = new();
    private readonly List<List<Fighter>> _pveCandidatesPerRound = new();

    public EnemyPools(IWarriorService warriorService, FightServiceSettings settings, FightSides sides,
        CombatSimulation combat, OpponentBuilder opponents)
    {
        _warriorService = warriorService;
        _settings = settings;
        _sides = sides;
        _combat = combat;
        _opponents = opponents;
    }

    /// <summary>The PvP opponent pool: every warrior at every level, basic classes at tiers 1-2, advanced 3 and up.</summary>
    public List<Fighter> PvpEnemyPool => _pvpPool;

    /// <summary>The PvE pool: two fighters per PvE warrior and tier.</summary>
    public List<Fighter> PveEnemyPool => _pvePool;

    /// <summary>The PvE candidates of each round index.</summary>
    public IReadOnlyList<List<Fighter>> PossiblePveEnemiesPerRound => _pveCandidatesPerRound;

    /// <summary>The PvE squads behind gates 0..2.</summary>
    public List<List<Fighter>> FightersBehindGates { get; } = new() { new(), new(), new() };

    public float[] GateDifficultyPercentages
    {
        get
        {
            var own = OpponentBuilder.SumOfPower(_sides.Attackers, skipDestroyed: false);
            var percentages = new float[NUMBER_OF_GATES];
            for (var gate = 0; gate < NUMBER_OF_GATES; gate++)
            {
                var enemy = OpponentBuilder.SumOfPower(FightersBehindGates[gate], skipDestroyed: false);
                // Without a squad of the player's own, any enemy is out of reach and no enemy is nothing to fear.
                var ratio = own > 0f ? enemy / own : enemy > 0f ? float.PositiveInfinity : 0f;
                percentages[gate] = Math.Clamp(2f - ratio, 0f, 2f) * 50f;
            }
            return percentages;
        }
    }

    public void BuildEnemyPools()
    {
        var tierCount = _settings.BonusesPerTier.Length;

        foreach (var warrior in _warriorService.PvpEnemyWarriors)
        {
            for (var tier = 1; tier <= tierCount; tier++)
            {
                var advancedTier = tier >= Fighter.ADVANCED_CLASS_TIER;
                if (warrior.IsAdvancedClass != advancedTier) continue;
                _pvpPool.Add(_combat.NewFighter(warrior, tier, true));
            }
        }

        foreach (var warrior in _warriorService.PveEnemyWarriors)
        {
            for (var tier = 1; tier <= tierCount; tier++)
            {
                for (var copy = 0; copy < PVE_FIGHTERS_PER_WARRIOR_AND_TIER; copy++)
                {
                    _pvePool.Add(_combat.NewFighter(warrior, tier, true));
                }
            }
        }
    }

    public void UpdatePossiblePveEnemiesPerRound(IReadOnlyList<Warrior?> warriors)
    {
        _pveCandidatesPerRound.Clear();
        var tierCount = _settings.BonusesPerTier.Length;

        foreach (var pveRound in _settings.PveRounds)
        {
            var candidates = new List<Fighter>();
            for (var j = 0; j < POSSIBLE_PVE_WARRIORS_PER_ROUND && j < warriors.Count; j++)
            {
                // An arena enemy the warrior service does not know comes as none and brings no candidates.
                var warrior = warriors[j];
                if (warrior is null || !pveRound.PossibleEnemies.IsPossible(j)) continue;
                for (var tier = 1; tier <= tierCount; tier++)
                {
                    for (var copy = 0; copy < PVE_FIGHTERS_PER_WARRIOR_AND_TIER; copy++)
                    {
                        var fighter = FindPveFighter(warrior, tier, candidates);
                        if (fighter is not null) candidates.Add(fighter);
                    }
                }
            }
            _pveCandidatesPerRound.Add(candidates);
        }
    }

    private Fighter? FindPveFighter(Warrior warrior, int tier, List<Fighter> exclude)
    {
        foreach (var fighter in _pvePool)
        {
            if (ReferenceEquals(fighter.Warrior, warrior) && fighter.Tier == tier && !exclude.Contains(fighter)) return fighter;
        }
        return null;
    }

    public Fighter? GetPveEnemyFighter(WarriorModel warriorModel, int tier)
    {
        foreach (var fighter in _pvePool)
        {
            if (fighter.Tier == tier && ReferenceEquals(fighter.Warrior.Model, warriorModel)) return fighter;
        }
        return null;
    }

    public void SetFightersBehindGate(int gate, List<Fighter> fighters) => FightersBehindGates[gate] = fighters;

    /// <summary>Fills each gate of PvE round <paramref name="round"/> with candidates up to a power drawn from the gate's range, times <paramref name="factor"/>.</summary>
    public void FillGates(int round, float factor)
    {
        var pveRound = _settings.PveRounds[round];
        var candidates = round < _pveCandidatesPerRound.Count ? _pveCandidatesPerRound[round] : new List<Fighter>();

        for (var gate = 0; gate < NUMBER_OF_GATES; gate++)
        {
            var powers = pveRound.MinMaxGatePowers[gate];
            var target = GameRandom.Range(powers.X, powers.Y) * factor;
            FightersBehindGates[gate] = _opponents.GetFightersCloseToTargetPower(candidates, target,
                _settings.PowerToleranceMultiplier, null, mergeAllowed: false);
        }
    }
}
