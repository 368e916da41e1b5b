using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>The swish of a swordsman's ordinary strike; set once on the body, removed at once when the swordsman is gone or falls.</summary>
public sealed class SwordsmanAttackVfxView : FighterVfxView<SwordsmanAttackVfxView>
{
    private static readonly Vector3 _localPosition = new(0.455f, 0.55f, 0.11f);
    private static readonly Quaternion _turn = Rotations.Euler(60f, 90f, 0f);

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
        if (HasEnded()) Finish();
    }

    protected override bool HasEnded() => HasRunItsDuration || IsGone(Target) || !Target!.IsAlive;
}
