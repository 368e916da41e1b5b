using BenchmarkDotNet.Attributes;
using Zarn.Content.Audio;
using Zarn.Engine;

namespace Zarn.Bench;

/// <summary>
/// A play's cost on the silent backend: one let through (a free voice taken and the play kept), one refused
/// (every voice busy), and a frame with a burst of twelve hits on three clips. Each should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private AudioClip _melee = null!;
    private AudioClip _magic = null!;
    private AudioClip _shooter = null!;
    private double _clock;

    [GlobalSetup(Target = nameof(PlayLetThrough))]
    public void SetupFlowing()
    {
        Setup();
        // Each play comes a clip's length after the last, so a voice is always free; the kept list starts full.
        var step = _melee.Length + 0.01;
        var backend = new SilentAudioBackend(() => _clock += step);
        Audio.Use(backend);
        for (var i = 0; i < SilentAudioBackend.KEPT_PLAYS; i++) Audio.Play(_melee);
    }

    [GlobalSetup(Target = nameof(PlayRefused))]
    public void SetupBusy()
    {
        Setup();
        Audio.Use(new SilentAudioBackend(() => 1.0));
        Audio.Play(_melee);
    }

    [GlobalSetup(Target = nameof(FrameWithABurstOfHits))]
    public void SetupFrames()
    {
        Setup();
        for (var i = 0; i < 600; i++) FrameWithABurstOfHits();
    }

    [Benchmark]
    public bool PlayLetThrough() => Audio.Play(_melee, 0.4f, 1.05f);

    [Benchmark]
    public bool PlayRefused() => Audio.Play(_melee, 0.4f, 1.05f);

    [Benchmark]
    public int FrameWithABurstOfHits()
    {
        EngineLoop.RunFrame(1f / 60f);
        var started = 0;
        for (var i = 0; i < 4; i++)
        {
            started += Audio.Play(_melee, 0.35f) ? 1 : 0;
            started += Audio.Play(_magic, 0.3f) ? 1 : 0;
            started += Audio.Play(_shooter, 0.35f) ? 1 : 0;
        }
        return started;
    }

    private void Setup()
    {
        EngineLoop.ResetAll();
        var sounds = GameSounds.Settings;
        _melee = sounds.MeleeHit.Clip!;
        _magic = sounds.MagicHit.Clip!;
        _shooter = sounds.ShooterHit.Clip!;
    }
}
