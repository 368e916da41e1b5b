namespace Zarn.Runtime.Features.SoundFeature;

/// <summary>The game's sounds: one cue for each moment the sound service answers.</summary>
public sealed class SoundServiceSettings
{
    private SoundCue _buttonClick = new();
    private SoundCue _buy = new();
    private SoundCue _merge = new();
    private SoundCue _superMerge = new();
    private SoundCue _meleeHit = new();
    private SoundCue _magicHit = new();
    private SoundCue _shooterHit = new();
    private SoundCue _death = new();
    private SoundCue _roundVictory = new();
    private SoundCue _roundDefeat = new();
    private SoundCue _coin = new();
    private SoundCue _fightWon = new();
    private SoundCue _fightLost = new();

    public SoundCue ButtonClick
    {
        get => _buttonClick;
        init => _buttonClick = value;
    }

    /// <summary>A warrior bought onto the board.</summary>
    public SoundCue Buy
    {
        get => _buy;
        init => _buy = value;
    }

    public SoundCue Merge
    {
        get => _merge;
        init => _merge = value;
    }

    /// <summary>A merge that reached the highest tier.</summary>
    public SoundCue SuperMerge
    {
        get => _superMerge;
        init => _superMerge = value;
    }

    /// <summary>A hit by an offensive or defensive warrior, or one without a source.</summary>
    public SoundCue MeleeHit
    {
        get => _meleeHit;
        init => _meleeHit = value;
    }

    public SoundCue MagicHit
    {
        get => _magicHit;
        init => _magicHit = value;
    }

    /// <summary>A hit by a ranged warrior.</summary>
    public SoundCue ShooterHit
    {
        get => _shooterHit;
        init => _shooterHit = value;
    }

    public SoundCue Death
    {
        get => _death;
        init => _death = value;
    }

    public SoundCue RoundVictory
    {
        get => _roundVictory;
        init => _roundVictory = value;
    }

    public SoundCue RoundDefeat
    {
        get => _roundDefeat;
        init => _roundDefeat = value;
    }

    /// <summary>Tokens gained outside a round's end (a sale, the starting tokens).</summary>
    public SoundCue Coin
    {
        get => _coin;
        init => _coin = value;
    }

    public SoundCue FightWon
    {
        get => _fightWon;
        init => _fightWon = value;
    }

    public SoundCue FightLost
    {
        get => _fightLost;
        init => _fightLost = value;
    }

    /// <summary>Every cue, for preparing their clips.</summary>
    public IEnumerable<SoundCue> All =>
    [
        _buttonClick, _buy, _merge, _superMerge, _meleeHit, _magicHit, _shooterHit, _death, _roundVictory, _roundDefeat, _coin,
        _fightWon, _fightLost,
    ];
}
