using System.Diagnostics;
using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device. Each clip is uploaded once, as 16-bit samples, and gets one sound per
/// voice (the upload and aliases of it sharing its samples), so that a play only sets a voice's volume and pitch
/// and starts it: a burst of hits allocates nothing and never waits on an upload.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound[]> _sounds = new();
    private readonly Dictionary<AudioClip, AudioVoicePool> _voices = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _disposed;

    private DesktopAudio()
    {
    }

    /// <summary>
    /// Opens the device, or returns a silent backend and logs one line saying why there is no sound.
    /// </summary>
    /// <param name="probe">Ask first whether a device can be reached at all (off, the device is tried regardless).</param>
    public static IAudioBackend Open(bool probe = true)
    {
        if (probe && !AudioDeviceProbe.CanReachDevice(out var reason))
        {
            Log.Info("No sound: " + reason + ". The game runs silently.");
            return new SilentAudioBackend();
        }
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound: the audio device could not be opened. The game runs silently.");
            return new SilentAudioBackend();
        }
        return new DesktopAudio();
    }

    public bool HasDevice => !_disposed;

    public void Prepare(AudioClip clip)
    {
        if (_disposed || _sounds.ContainsKey(clip)) return;
        _sounds.Add(clip, Upload(clip));
        _voices.Add(clip, new AudioVoicePool(clip.Voices));
    }

    public bool Play(AudioClip clip, float volume, float pitch)
    {
        if (_disposed) return false;
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            Prepare(clip);
            sounds = _sounds[clip];
        }
        if (sounds.Length == 0) return false;
        var voice = _voices[clip].TryStart(_clock.Elapsed.TotalSeconds, clip.Length / pitch);
        if (voice < 0) return false;
        var sound = sounds[voice];
        Raylib_cs.Raylib.SetSoundVolume(sound, volume);
        Raylib_cs.Raylib.SetSoundPitch(sound, pitch);
        Raylib_cs.Raylib.PlaySound(sound);
        return true;
    }

    public void StopAll()
    {
        if (_disposed) return;
        foreach (var sounds in _sounds.Values)
        {
            foreach (var sound in sounds) Raylib_cs.Raylib.StopSound(sound);
        }
        foreach (var voices in _voices.Values) voices.StopAll();
    }

    /// <summary>Unloads every clip and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        StopAll();
        _disposed = true;
        foreach (var sounds in _sounds.Values)
        {
            for (var i = sounds.Length - 1; i >= 1; i--) Raylib_cs.Raylib.UnloadSoundAlias(sounds[i]);
            if (sounds.Length > 0) Raylib_cs.Raylib.UnloadSound(sounds[0]);
        }
        _sounds.Clear();
        _voices.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    // The first voice is the upload itself, the others aliases of it. A clip the device refuses plays as silence.
    private static Sound[] Upload(AudioClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        Sound source;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            source = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib_cs.Raylib.IsSoundValid(source))
        {
            Log.Warning("The sound \"" + clip.Name + "\" could not be uploaded; it stays silent.");
            return [];
        }
        var sounds = new Sound[clip.Voices];
        sounds[0] = source;
        for (var i = 1; i < sounds.Length; i++) sounds[i] = Raylib_cs.Raylib.LoadSoundAlias(source);
        return sounds;
    }

    internal static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
