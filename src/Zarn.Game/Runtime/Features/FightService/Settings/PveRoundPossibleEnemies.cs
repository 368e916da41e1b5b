namespace Zarn.Runtime.Features.FightFeature.Settings;

/// <summary>Which of the current arena's four PvE warriors may appear in a round.</summary>
public readonly struct PveRoundPossibleEnemies
{
    private readonly bool _first;
    private readonly bool _second;
    private readonly bool _third;
    private readonly bool _fourth;

    public bool First
    {
        get => _first;
        init => _first = value;
    }

    public bool Second
    {
        get => _second;
        init => _second = value;
    }

    public bool Third
    {
        get => _third;
        init => _third = value;
    }

    public bool Fourth
    {
        get => _fourth;
        init => _fourth = value;
    }

    /// <summary>The flag of the i-th arena warrior; false for any index outside 0..3.</summary>
    public bool IsPossible(int i) => i switch
    {
        0 => _first,
        1 => _second,
        2 => _third,
        3 => _fourth,
        _ => false,
    };
}
