using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// A halo on each ally a paladin heals, turned with the ally's lean; it follows the ally for a fixed two seconds,
/// or ends at once when the ally is gone, and goes back to its pool at the origin, unturned.
/// </summary>
public sealed class PaladinAbilityVfxView : FighterVfxView<PaladinAbilityVfxView>
{
    public const float LIFETIME = 2f;

    private static readonly Vector3 _startOffset = new(0f, 0.5f, 0f);
    private static readonly Vector3 _offset = new(0f, 0.5f, 0.2f);
    private static readonly Quaternion _turn = Rotations.Euler(-90f, 0f, 0f);

    protected override Vector3 FollowOffset => _offset;

    /// <summary>Starts and shows on the ally, new or reused.</summary>
    public override void Init(Fighter target)
    {
        base.Init(target);
        var body = target.View!.Transform;
        Transform.Rotation = WarriorView.TiltRotation(body.Rotation) * _turn;
        Transform.Position = target.Position + _startOffset;
        Play();
        Show();
    }

    protected override void Update()
    {
        if (IsGone(Target))
        {
            Finish();
            return;
        }
        Follow();
        CountTime();
        if (Timer >= LIFETIME) Finish();
    }

    protected override void Finish()
    {
        base.Finish();
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
    }
}
