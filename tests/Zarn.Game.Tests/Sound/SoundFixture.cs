using Zarn.Engine;
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Sound;

/// <summary>
/// The sound service on the real fight service of a <see cref="FightFixture"/>, each cue a short clip named after
/// it, and the silent backend's record of what was played.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    public SoundFixture()
    {
        Fight = new FightFixture();
        Settings = new SoundServiceSettings
        {
            ButtonClick = Cue("ButtonClick"),
            Buy = Cue("Buy"),
            Merge = Cue("Merge"),
            SuperMerge = Cue("SuperMerge"),
            MeleeHit = Cue("MeleeHit", 0.1f),
            MagicHit = Cue("MagicHit", 0.1f),
            ShooterHit = Cue("ShooterHit", 0.1f),
            Death = Cue("Death"),
            RoundVictory = Cue("RoundVictory"),
            RoundDefeat = Cue("RoundDefeat"),
            Coin = Cue("Coin"),
            FightWon = Cue("FightWon"),
            FightLost = Cue("FightLost"),
        };
        Service = Start();
    }

    public FightFixture Fight { get; }

    public FightService FightService => Fight.Service;

    public SoundServiceSettings Settings { get; }

    public SoundService Service { get; private set; }

    public HeadlessHost Host => Fight.Host;

    public SilentAudioBackend Backend => Engine.Audio.Silent!;

    /// <summary>The names of the clips played since the last <see cref="Forget"/>, in order.</summary>
    public List<string> Played => Backend.Plays.Select(play => play.Clip.Name).ToList();

    /// <summary>A new service in place of the current one, as a new run of the game would build it.</summary>
    public SoundService Restart()
    {
        Service.Dispose();
        Engine.Audio.Reset();
        Service = Start();
        return Service;
    }

    public void Forget() => Backend.Clear();

    /// <summary>A fighter of the class on the board, the player's or the enemy's.</summary>
    public Fighter Fighter(WarriorClass warriorClass, bool isYours = true, int column = 0, int row = 0)
    {
        var model = new WarriorModel
        {
            Type = WarriorType.SWORDSMAN,
            Class = warriorClass,
            Prefab = Fight.Template,
            Damage = 10f,
            Health = 100f,
            AttackRate = 1f,
            Price = 2,
        };
        return Fight.Spawn(model, isYours, column, row);
    }

    public void Dispose()
    {
        Service.Dispose();
        Fight.Dispose();
    }

    private SoundService Start()
    {
        var service = new SoundService(FightService, Settings);
        service.Run();
        return service;
    }

    private static SoundCue Cue(string name, float pitchSpread = 0f)
    {
        var samples = new float[1100];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(i * 0.2f);
        return new SoundCue { Clip = new AudioClip(name, samples, 22050, voices: 8), Volume = 0.5f, PitchSpread = pitchSpread };
    }
}
