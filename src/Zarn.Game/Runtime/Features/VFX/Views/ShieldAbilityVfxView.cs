using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A shimmer in front of a shield bearer that plays while it has blocks left; it keeps no time.</summary>
public sealed class ShieldAbilityVfxView : FighterVfxView<ShieldAbilityVfxView>
{
    private static readonly Vector3 _offset = new(0f, 0.5f, 0.3f);

    protected override Vector3 FollowOffset => _offset;

    protected override void Update()
    {
        Follow();
        Play();
        if (HasEnded()) Finish();
    }

    protected override bool HasEnded() => Target is null || Target.NumberOfBlocks <= 0;
}
