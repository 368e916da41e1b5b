using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.FightStatisticsFeature;

/// <summary>
/// Gathers from the fight's reports what every fighter of both sides does: the damage it deals and takes, the
/// healing it gives and the enemies it fells, for the round being fought and for the whole fight. A fall is the
/// kill of the fighter whose hit took the last health. The last round's and the fight's tables stay readable
/// after the round or the fight has ended, until the next one starts.
/// </summary>
public sealed class FightStatistics
{
    private readonly IFightService _fight;
    private readonly FightStatisticsTable _round = new();
    private readonly FightStatisticsTable _whole = new();

    public FightStatistics(IFightService fight)
    {
        _fight = fight;
        fight.OnRoundStarted += HandleRoundStarted;
        fight.OnDamageTaken += HandleDamageTaken;
        fight.OnHealed += HandleHealed;
        fight.OnRoundEnded += HandleRoundEnded;
        fight.OnFightEnded += HandleFightEnded;
    }

    /// <summary>The round being fought, or the last one fought.</summary>
    public FightStatisticsTable Round => _round;

    /// <summary>The fight being fought, or the last one fought: each fighter's sums over its rounds.</summary>
    public FightStatisticsTable Fight => _whole;

    /// <summary>0-based index of the round the round table holds.</summary>
    public int RoundIndex { get; private set; }

    /// <summary>True once a round has ended and its table is complete.</summary>
    public bool HasRound { get; private set; }

    /// <summary>True once a fight has ended and its table is complete.</summary>
    public bool HasFight { get; private set; }

    private void HandleRoundStarted()
    {
        // The first round of every fight has index 0: a new fight's sums start there.
        if (_fight.CurrentRound == 0)
        {
            HasFight = false;
            _whole.Clear();
        }
        HasRound = false;
        RoundIndex = _fight.CurrentRound;
        _round.Clear();
        Enlist(_fight.Attackers);
        Enlist(_fight.Defenders);
    }

    private void Enlist(List<Fighter> fighters)
    {
        foreach (var fighter in fighters)
        {
            if (fighter.IsDestroyed) continue;
            _round.Of(fighter);
            _whole.Of(fighter).Refresh();
        }
    }

    private void HandleDamageTaken(Fighter target, Fighter? source, float damage)
    {
        var struck = _round.Of(target);
        struck.DamageTaken += damage;
        _whole.Of(target).DamageTaken += damage;
        if (source is not null)
        {
            _round.Of(source).DamageDealt += damage;
            _whole.Of(source).DamageDealt += damage;
        }
        if (struck.Fallen || target.Health > 0f) return;
        struck.Fallen = true;
        if (source is null) return;
        _round.Of(source).Kills += 1;
        _whole.Of(source).Kills += 1;
    }

    private void HandleHealed(Fighter target, Fighter? source, float amount)
    {
        if (source is null) return;
        _round.Of(source).HealingDone += amount;
        _whole.Of(source).HealingDone += amount;
    }

    private void HandleRoundEnded(FightRoundEndedParams ended) => HasRound = true;

    private void HandleFightEnded(FightEndedParams ended)
    {
        HasRound = true;
        HasFight = true;
    }
}
