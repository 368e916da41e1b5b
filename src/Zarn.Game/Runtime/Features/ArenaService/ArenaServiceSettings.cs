namespace Zarn.Runtime.Features.ArenaFeature;

public sealed class ArenaServiceSettings
{
    private ArenaModel[] _models = [];
    private int _trophiesPerVictory;
    private int _trophiesPerDefeat;

    /// <summary>The arenas in ladder order; at least one.</summary>
    public ArenaModel[] Models
    {
        get => _models;
        init => _models = value;
    }

    public int TrophiesPerVictory
    {
        get => _trophiesPerVictory;
        init => _trophiesPerVictory = value;
    }

    /// <summary>Added after a lost fight; zero or negative as authored.</summary>
    public int TrophiesPerDefeat
    {
        get => _trophiesPerDefeat;
        init => _trophiesPerDefeat = value;
    }
}
