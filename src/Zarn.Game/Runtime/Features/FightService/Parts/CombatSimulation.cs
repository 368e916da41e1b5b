using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// The per-frame combat of a round: targeting, stun, ability start, attacking, walking, and the removal of the
/// fallen. Every fighter is made here, bound to its attack and ability callbacks.
/// </summary>
internal sealed partial class CombatSimulation
{
    /// <summary>Squared distance under which a fighter has arrived at its cell or already faces its target.</summary>
    private const float ARRIVAL_SQR_DISTANCE = 0.1f;

    /// <summary>A direction shorter than this is treated as zero.</summary>
    private const float NORMALISATION_THRESHOLD = 0.00001f;

    private readonly IMapService _mapService;
    private readonly IProjectileService _projectileService;
    private readonly FightServiceSettings _settings;
    private readonly FightSides _sides;
    private readonly FightEvents _events;
    private readonly List<Fighter> _fighters = new();
    private readonly List<Fighter> _deadAttackers = new();
    private bool _shouldFight;

    public CombatSimulation(IMapService mapService, IProjectileService projectileService, FightServiceSettings settings,
        FightSides sides, FightEvents events)
    {
        _mapService = mapService;
        _projectileService = projectileService;
        _settings = settings;
        _sides = sides;
        _events = events;
    }

    /// <summary>Called after a fallen fighter has left its side: the round may be over.</summary>
    public Action? OnFighterRemoved { get; set; }

    /// <summary>The simulation runs.</summary>
    public bool ShouldFight
    {
        get => _shouldFight;
        set => _shouldFight = value;
    }

    /// <summary>The player's fighters that fell this round, in order of death; the wrap-up and the quit move them.</summary>
    public List<Fighter> DeadAttackerList => _deadAttackers;

    /// <summary>The participants of the current round, in processing order.</summary>
    public IReadOnlyList<Fighter> Fighters => _fighters;

    /// <summary>The player's fighters that fell this round, in order of death.</summary>
    public IReadOnlyList<Fighter> DeadAttackers => _deadAttackers;

    public Fighter NewFighter(Warrior warrior, int tier, bool isEnemy) => new(warrior, tier, isEnemy, AttackAction, AbilityAction);

    /// <summary>Turns a fighter into another warrior in place (a promotion into an advanced class).</summary>
    public void Remake(Fighter fighter, Warrior warrior, int tier, bool isEnemy) =>
        fighter.ConstructorAsMethod(warrior, tier, isEnemy, AttackAction, AbilityAction);

    /// <summary>The round's participants: the living members of both sides, attackers first, told the fight has started.</summary>
    public void GatherParticipants()
    {
        _fighters.Clear();
        for (var i = 0; i < _sides.Attackers.Count; i++)
        {
            if (!_sides.Attackers[i].IsDestroyed) _fighters.Add(_sides.Attackers[i]);
        }
        for (var i = 0; i < _sides.Defenders.Count; i++)
        {
            if (!_sides.Defenders[i].IsDestroyed) _fighters.Add(_sides.Defenders[i]);
        }
        for (var i = 0; i < _fighters.Count; i++) _fighters[i].HandleFightStarted();
    }

    public void ClearParticipants() => _fighters.Clear();

    /// <summary>The frame step. Between rounds it only keeps the player's overhead interfaces facing the camera.</summary>
    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!_shouldFight)
        {
            for (var i = 0; i < _sides.Attackers.Count; i++)
            {
                var attacker = _sides.Attackers[i];
                if (!attacker.IsDestroyed) attacker.View?.RotateCanvasTowardsCamera();
            }
            return;
        }

        for (var i = 0; i < _fighters.Count; i++)
        {
            var fighter = _fighters[i];
            if (fighter.IsDestroyed || fighter.View is null) continue;
            TickFighter(fighter, fighter.View, deltaTime);
        }

        RemoveOneFallenFighter();
    }

    /// <summary>
    /// The nearest living enemy within <paramref name="sqrRange"/> (squared distance) that is not among the
    /// exceptions; among equally near ones the later in the enemy list.
    /// </summary>
    public Fighter? FindTarget(Fighter fighter, IReadOnlyList<Fighter>? exceptions, float sqrRange)
    {
        var candidates = fighter.IsYours ? _sides.Defenders : _sides.Attackers;
        var position = fighter.Position;
        Fighter? best = null;
        var bestSqrDistance = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate.IsDestroyed || candidate.Died || candidate.Health <= 0f) continue;
            if (exceptions is not null && Contains(exceptions, candidate)) continue;
            var sqrDistance = Vector3.DistanceSquared(candidate.Position, position);
            if (sqrDistance <= sqrRange && sqrDistance <= bestSqrDistance)
            {
                best = candidate;
                bestSqrDistance = sqrDistance;
            }
        }
        return best;
    }

    /// <summary>The living ally (not the healer) with the lowest health fraction; on equal fractions the later in the list.</summary>
    public Fighter? FindWeakestAllyToHeal(Fighter healer)
    {
        var allies = SideOf(healer);
        Fighter? weakest = null;
        var lowest = float.PositiveInfinity;
        for (var i = 0; i < allies.Count; i++)
        {
            var ally = allies[i];
            if (ally == healer || ally.IsDestroyed || ally.Died || ally.Health <= 0f) continue;
            var fraction = ally.HealthAsAPercentage;
            if (fraction <= lowest)
            {
                weakest = ally;
                lowest = fraction;
            }
        }
        return weakest;
    }

    /// <summary>Every fighter's attack callback, called at the hit moment of each loop of its attack animation.</summary>
    public void AttackAction(Fighter fighter)
    {
        var i = fighter.Warrior.Level / 5;
        if (fighter.Warrior.IsArcher) CountBoostedShot(fighter);

        var interval = fighter.AttackRate;
        if (fighter.RageAbilityActivated)
        {
            _events.OnBerserkerAbility?.Invoke(fighter);
            interval *= _settings.BerserkerRageAttackSpeedMultipliers[i];
        }
        fighter.HitTimer = interval;

        var target = fighter.Target;
        if (target is null || target.Died || target.Health <= 0f) return;

        if (fighter.Warrior.IsRanged)
        {
            // The damage lands when the projectile arrives.
            _projectileService.SpawnProjectile(fighter.Warrior.ProjectileModel!, fighter, target, fighter.Damage);
            return;
        }

        var damage = fighter.Damage;
        if (fighter.Warrior.IsSwordsman)
        {
            _events.OnSwordsmanAttack?.Invoke(fighter);
            // This strike stays normal; a successful roll makes the next one the critical ability strike.
            if (!fighter.Warrior.IsPveEnemy && GameRandom.Value < _settings.SwordsmanAbilityCriticalChances[i])
            {
                fighter.NextHitIsCritical = true;
            }
        }
        else if (fighter.RageAbilityActivated)
        {
            damage *= _settings.BerserkerRageDamageMultipliers[i];
        }
        target.ReduceHealth(fighter, damage);
    }

    private void TickFighter(Fighter fighter, WarriorView view, float deltaTime)
    {
        // 1. Target acquisition, unless a step is in progress or the target is still standing.
        if (fighter.TargetCell is null && (fighter.Target is null || fighter.Target.Died || fighter.Target.Health <= 0f))
        {
            fighter.Target = fighter.Warrior.IsRanged
                ? FindTarget(fighter, null, fighter.Warrior.SqrRange)
                : FindAdjacentEnemy(fighter);
        }

        // 2.
        var position = fighter.Position;
        var target = fighter.Target;
        var i = fighter.Warrior.Level / 5;
        var attackRate = fighter.AttackRate;

        // 3. Stun: no moving or attacking; a full attack interval waits when it ends; the cooldown still runs.
        if (fighter.StunTimer > 0f)
        {
            fighter.StunTimer -= deltaTime;
            view.SetRunningAnimation(false);
            view.SetAttackingAnimation(false, 0f);
            fighter.HitTimer = attackRate;
            if (fighter.HasAbility) fighter.AbilityTimer -= deltaTime;
            return;
        }

        // 4. Ability start.
        if (fighter.HasAbility)
        {
            if (fighter.AbilityTimer >= 0f) fighter.AbilityTimer -= deltaTime;
            if (fighter.AbilityTimer < 0f && fighter.AbilityTarget is null && fighter.AttackSpeedHits <= 0)
            {
                var start = TryStartAbility(fighter, target, i);
                if (start != AbilityStart.NOT_STARTED) return;
            }
        }

        // 5. A mage's or healer's ability animation is playing.
        if (fighter.AbilityTarget is not null) return;

        if (target is not null)
        {
            Attack(fighter, view, target, position, deltaTime);
        }
        else
        {
            Move(fighter, view, position, i, deltaTime);
        }
    }

    // 6. Attack mode.
    private void Attack(Fighter fighter, WarriorView view, Fighter target, Vector3 position, float deltaTime)
    {
        view.SetRunningAnimation(false);

        if (fighter.MageAbilityAttackSpeedTimer > 0f)
        {
            fighter.MageAbilityAttackSpeedTimer -= deltaTime;
            if (fighter.MageAbilityAttackSpeedTimer <= 0f)
            {
                fighter.MageAbilityAttackSpeedMultiplier = 1f;
                fighter.MageAbilityAttackSpeedTimer = 0f;
            }
        }

        var toTarget = target.Position - position;
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() > ARRIVAL_SQR_DISTANCE) TurnTowards(view, toTarget, deltaTime);

        if (fighter.HitTimer >= 0f) fighter.HitTimer -= deltaTime;

        if (fighter.NextHitIsCritical || fighter.AttackSpeedHits >= 1)
        {
            // The swordsman's critical strike and the archer's boosted shots are ability swings.
            view.SetAbilityAnimation(true, null);
            view.SetAttackingAnimation(false, 0f);
        }
        else
        {
            view.SetAttackingAnimation(true, fighter.HitTimer);
        }

        view.RotateCanvasTowardsCamera();
    }

    // 7. Move mode.
    private void Move(Fighter fighter, WarriorView view, Vector3 position, int i, float deltaTime)
    {
        fighter.HitTimer = 0f;
        if (fighter.TargetCell is null) fighter.TargetCell = FindNextCell(fighter, fighter.Warrior.SqrRange);

        var cell = fighter.TargetCell;
        var v = Vector3.Zero;
        if (cell is not null)
        {
            var q = cell.Position;
            v = q - position;
            if (v.LengthSquared() < ARRIVAL_SQR_DISTANCE)
            {
                fighter.TargetCell = null;
                fighter.CurrentCell = cell;
            }

            var speedFactor = fighter.RageAbilityActivated ? _settings.BerserkerRageMovementSpeedMultipliers[i] : 1f;
            var step = _settings.FighterMoveSpeed * deltaTime * speedFactor;
            var length = v.Length();
            var direction = length > NORMALISATION_THRESHOLD ? v / length : Vector3.Zero;
            fighter.UpdatePosition(v.LengthSquared() < step * step ? q : position + direction * step);
            view.SetRunningAnimation(true);
            view.SetAttackingAnimation(false, 0f);
        }
        else
        {
            view.SetRunningAnimation(false);
        }

        if (v.LengthSquared() >= ARRIVAL_SQR_DISTANCE) TurnTowards(view, v, deltaTime);
        view.RotateCanvasTowardsCamera();
    }

    // 8. At most one fallen fighter leaves per frame, the last in the list first.
    private void RemoveOneFallenFighter()
    {
        for (var i = _fighters.Count - 1; i >= 0; i--)
        {
            var fighter = _fighters[i];
            if (!fighter.Died && fighter.Health > 0f) continue;

            _fighters.RemoveAt(i);
            if (fighter.IsYours)
            {
                _sides.Attackers.Remove(fighter);
                _deadAttackers.Add(fighter);
            }
            else
            {
                _sides.Defenders.Remove(fighter);
            }
            var position = fighter.Position;
            fighter.DiedInFight();
            _events.OnFighterDied?.Invoke(position);
            OnFighterRemoved?.Invoke();
            return;
        }
    }

    /// <summary>The current occupier of the first neighbour cell (in the cell's order) that belongs to the other side.</summary>
    private static Fighter? FindAdjacentEnemy(Fighter fighter)
    {
        var cell = fighter.CurrentCell;
        if (cell is null) return null;
        var neighbours = cell.Neighbours;
        for (var n = 0; n < neighbours.Length; n++)
        {
            if (neighbours[n].Cell.CurrentOccupier is Fighter occupier && occupier.IsYours != fighter.IsYours) return occupier;
        }
        return null;
    }

    /// <summary>Turns the view towards a direction by at most the turning speed's share of this frame; applied at once.</summary>
    private void TurnTowards(WarriorView view, Vector3 direction, float deltaTime)
    {
        var desired = WarriorView.TiltRotation(Rotations.LookRotation(direction, Vector3.UnitY));
        var transform = view.Transform;
        var current = transform.Rotation;
        var dot = MathF.Abs(Quaternion.Dot(current, desired));
        var angle = 2f * MathF.Acos(MathF.Min(1f, dot)) * Rotations.RAD_TO_DEG;
        if (dot > 0.999999f || angle == 0f)
        {
            transform.Rotation = desired;
            return;
        }
        transform.Rotation = Rotations.Slerp(current, desired, MathF.Min(1f, _settings.FighterRotateSpeed * deltaTime / angle));
    }

    private List<Fighter> SideOf(Fighter fighter) => _sides.SideOf(fighter);

    private static bool Contains(IReadOnlyList<Fighter> fighters, Fighter fighter)
    {
        for (var i = 0; i < fighters.Count; i++)
        {
            if (fighters[i] == fighter) return true;
        }
        return false;
    }
}
