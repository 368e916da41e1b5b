using Zarn.Engine;
using Zarn.Runtime.Features.ProjectileFeature.Views;

namespace Zarn.Testing.Warriors;

/// <summary>A plain projectile body for fights on test models: a sphere carrying the projectile view.</summary>
public static class ProjectileViewTestTemplate
{
    public static Template<ProjectileView> Create(string name) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere });
        return go.AddComponent<ProjectileView>();
    });
}
