namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>One projectile kind: what it is and how fast it flies.</summary>
public sealed partial class ProjectileModel
{
    private ProjectileType _type;
    private float _speed;

    public ProjectileType Type
    {
        get => _type;
        init => _type = value;
    }

    /// <summary>World units per second.</summary>
    public float Speed
    {
        get => _speed;
        init => _speed = value;
    }
}
