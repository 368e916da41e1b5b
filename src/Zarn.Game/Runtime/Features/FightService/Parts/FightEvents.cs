using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// The slots the fight's listeners subscribe to through the fight service; the parts behind it raise them here,
/// so that every part reports through the same slots in the same order.
/// </summary>
internal sealed class FightEvents
{
    public Action<int>? OnTokensChanged;
    public Action? OnPreRoundPhaseStarted;
    public Action? OnRoundStarted;
    public Action? OnWarriorsChosen;
    public Action<Fighter>? OnFighterSpawned;
    public Action<Transform>? OnFighterMerged;
    public Action<Fighter>? OnFighterSuperMerged;
    public Action<Fighter, Fighter?, float>? OnDamageTaken;
    public Action<Vector3>? OnFighterDied;
    public Action<Vector3>? OnFighterRespawn;
    public Action<Fighter>? OnMageAbility;
    public Action<Fighter>? OnShieldAbility;
    public Action<Fighter>? OnBerserkerAbility;
    public Action<Fighter>? OnKnightAbility;
    public Action<Fighter>? OnHealerAbility;
    public Action<Fighter>? OnPaladinAbility;
    public Action<Fighter>? OnSwordsmanAbility;
    public Action<Fighter>? OnSwordsmanAttack;
    public Action<Fighter, Fighter?>? OnDodged;
    public Action<Fighter, Fighter?, float>? OnHealed;
    public Action<FightRoundEndedParams>? OnRoundEnded;
    public Action<FightEndedParams>? OnFightEnded;
    public Action? OnMouseFighterClickDown;
    public Action? OnCellClickedUp;

    // The relay of every fighter's class-wide hit, dodge and heal reports.
    public void RelayDamageTaken(Fighter target, Fighter? source, float damage) => OnDamageTaken?.Invoke(target, source, damage);

    public void RelayDodged(Fighter target, Fighter? source) => OnDodged?.Invoke(target, source);

    public void RelayHealed(Fighter target, Fighter? source, float amount) => OnHealed?.Invoke(target, source, amount);
}
