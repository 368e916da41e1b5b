namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>The fixed squads behind the three gates of the tutorial's first round.</summary>
public sealed class TutorialPveGates
{
    public const int GATES = 3;

    private PveEnemy[] _gate1Enemies = [];
    private PveEnemy[] _gate2Enemies = [];
    private PveEnemy[] _gate3Enemies = [];

    public PveEnemy[] Gate1Enemies
    {
        get => _gate1Enemies;
        init => _gate1Enemies = value;
    }

    public PveEnemy[] Gate2Enemies
    {
        get => _gate2Enemies;
        init => _gate2Enemies = value;
    }

    public PveEnemy[] Gate3Enemies
    {
        get => _gate3Enemies;
        init => _gate3Enemies = value;
    }

    /// <summary>The squad of gate index 0, 1 or 2.</summary>
    public PveEnemy[] EnemiesOfGate(int gate) => gate switch
    {
        0 => _gate1Enemies,
        1 => _gate2Enemies,
        _ => _gate3Enemies,
    };
}
