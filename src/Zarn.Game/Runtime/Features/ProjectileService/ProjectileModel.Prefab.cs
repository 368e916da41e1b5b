/*
 * Gives a projectile kind its view template, which ProjectileView.Create instantiates only when
 * that type's pool is empty.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.ProjectileFeature.Views;

namespace Zarn.Runtime.Features.ProjectileFeature;

public sealed partial class ProjectileModel
{
    private Template<ProjectileView>? _prefab;

    /// <summary>The view template of this projectile kind.</summary>
    public Template<ProjectileView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }
}
