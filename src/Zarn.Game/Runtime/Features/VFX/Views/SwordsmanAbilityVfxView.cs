using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>The flash of a swordsman's critical strike along its blade; set once on the body, it does not follow.</summary>
public sealed class SwordsmanAbilityVfxView : FighterVfxView<SwordsmanAbilityVfxView>
{
    private static readonly Vector3 _localPosition = new(0.14f, 0.22f, 0f);
    private static readonly Quaternion _turn = Rotations.Euler(0f, 90f, -90f);

    public override void Init(Fighter target)
    {
        base.Init(target);
        Transform.LocalPosition = _localPosition;
        Transform.Rotation = target.View!.Transform.Rotation * _turn;
    }

    protected override void Update()
    {
        Play();
        CountTime();
        if (HasRunItsDuration) Finish();
    }
}
