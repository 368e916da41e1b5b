namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>A warrior's base damage and health, which the fight may change on its own copy.</summary>
public sealed class WarriorStats
{
    private float _damage;
    private float _health;

    public WarriorStats(float damage, float health)
    {
        _damage = damage;
        _health = health;
    }

    public float Damage
    {
        get => _damage;
        set => _damage = value;
    }

    public float Health
    {
        get => _health;
        set => _health = value;
    }

    public float TotalStats => _damage + _health;
}
