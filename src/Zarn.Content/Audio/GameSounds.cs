using Zarn.Engine;
using Zarn.Runtime.Features.SoundFeature;

namespace Zarn.Content.Audio;

/// <summary>
/// The game's sounds, made once on first use and shared, and the sound service's settings that play them:
/// hits quieter and with some pitch play, the jingles fuller.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundServiceSettings> _settings = new(Build);

    /// <summary>The authored settings of the sound service.</summary>
    public static SoundServiceSettings Settings => _settings.Value;

    /// <summary>Every clip of the settings, in the order of its cues.</summary>
    public static IReadOnlyList<AudioClip> Clips => [.. Settings.All.Select(cue => cue.Clip!)];

    private static SoundServiceSettings Build() => new()
    {
        ButtonClick = Cue(SoundRecipes.ButtonClick(), 0.5f),
        Buy = Cue(SoundRecipes.Buy(), 0.7f),
        Merge = Cue(SoundRecipes.Merge(), 0.8f),
        SuperMerge = Cue(SoundRecipes.SuperMerge(), 0.9f),
        MeleeHit = Cue(SoundRecipes.MeleeHit(), 0.35f, 0.1f),
        MagicHit = Cue(SoundRecipes.MagicHit(), 0.3f, 0.08f),
        ShooterHit = Cue(SoundRecipes.ShooterHit(), 0.35f, 0.1f),
        Death = Cue(SoundRecipes.Death(), 0.55f, 0.06f),
        RoundVictory = Cue(SoundRecipes.RoundVictory(), 0.8f),
        RoundDefeat = Cue(SoundRecipes.RoundDefeat(), 0.8f),
        Coin = Cue(SoundRecipes.Coin(), 0.6f),
        FightWon = Cue(SoundRecipes.FightWon(), 0.85f),
        FightLost = Cue(SoundRecipes.FightLost(), 0.85f),
    };

    private static SoundCue Cue(AudioClip clip, float volume, float pitchSpread = 0f) =>
        new() { Clip = clip, Volume = volume, PitchSpread = pitchSpread };
}
