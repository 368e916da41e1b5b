/*
 * Pairs a warrior model with two separately stored tier numbers as an immutable value, filled by
 * constructor or object initializer.
 */
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature.Settings;

/// <summary>One member of an authored fixed squad.</summary>
public readonly struct WarriorModelAndTier
{
    /// <summary>
    /// Null in a default value, such as an element of a newly allocated array, where both tiers are
    /// 0 too.
    /// </summary>
    private readonly WarriorModel? _model;
    private readonly int _tier;
    private readonly int _fighterTier;

    public WarriorModelAndTier(WarriorModel model, int tier, int fighterTier)
    {
        _model = model;
        _tier = tier;
        _fighterTier = fighterTier;
    }

    public WarriorModel? Model
    {
        get => _model;
        init => _model = value;
    }

    public int Tier
    {
        get => _tier;
        init => _tier = value;
    }

    public int FighterTier
    {
        get => _fighterTier;
        init => _fighterTier = value;
    }
}
