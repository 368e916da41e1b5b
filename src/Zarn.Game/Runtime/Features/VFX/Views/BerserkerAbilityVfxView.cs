using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// Embers on a raging berserker, at most one per fighter: rage is reported on every strike, so a map marks the
/// fighters that already have one. The effect follows its berserker until it is healed above the rage limit,
/// all but dies or is gone; every removal clears the fighter's mark, so its next rage shows again.
/// </summary>
public sealed class BerserkerAbilityVfxView : FighterVfxView<BerserkerAbilityVfxView>
{
    private const float DYING_HEALTH = 0.1f;

    private static readonly Dictionary<Fighter, bool> _berserkerEffectStatus = new();
    private static readonly Vector3 _offset = new(0f, 0.75f, 0.2f);

    protected override Vector3 FollowOffset => _offset;

    /// <summary>Whether the fighter is marked as having a rage effect.</summary>
    public static bool HasEffect(Fighter fighter) => _berserkerEffectStatus.TryGetValue(fighter, out var shown) && shown;

    /// <summary>Forgets every mark (a new world starts from nothing).</summary>
    public static void ResetStatus() => _berserkerEffectStatus.Clear();

    /// <summary>The fighter's rage effect, or none when it is no berserker or already has one.</summary>
    public static new BerserkerAbilityVfxView? Create(Fighter target)
    {
        if (!target.Warrior.IsBerserker || HasEffect(target) || !EngineObject.Exists(target.View)) return null;
        if (!Pool.TryTakeIdle(out var view)) view = Pool.Instantiate();
        if (view is null) return null;
        view.Init(target);
        view.Show();
        _berserkerEffectStatus[target] = true;
        return view;
    }

    public override void Show()
    {
        base.Show();
        Play();
    }

    protected override void Update()
    {
        if (IsGone(Target))
        {
            Finish();
            return;
        }
        Follow();
        if (RageIsOver(Target!)) Finish();
    }

    protected override void Finish()
    {
        var target = Target;
        base.Finish();
        Unmark(target);
    }

    /// <summary>Destroyed with its berserker's body while it played: the mark goes with it.</summary>
    protected override void OnDestroy() => Unmark(Target);

    private static bool RageIsOver(Fighter target) =>
        target.Health / target.MaxHealth > Warrior.Settings.BerserkerRageHealthLimit || target.Health < DYING_HEALTH;

    private static void Unmark(Fighter? target)
    {
        if (target is not null && _berserkerEffectStatus.ContainsKey(target)) _berserkerEffectStatus[target] = false;
    }
}
