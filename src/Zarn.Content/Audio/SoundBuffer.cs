using Zarn.Engine;

namespace Zarn.Content.Audio;

/// <summary>
/// A mono buffer that sounds are mixed into: tones with pitch sweeps and noise bursts, each under its own
/// envelope (a short rise, a hold, an exponential fall), then fitted to a peak and faded at both ends so that
/// no clip starts or stops with a click.
/// </summary>
public sealed class SoundBuffer
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>Seconds of the shortest rise of any part, and of the fades at both ends of a clip.</summary>
    public const float EDGE_FADE = 0.004f;

    private readonly float[] _samples;
    private uint _noise = 0x9E3779B9u;

    public SoundBuffer(float seconds)
    {
        _samples = new float[Math.Max((int)MathF.Ceiling(seconds * SAMPLE_RATE), 1)];
    }

    /// <summary>
    /// A tone from <paramref name="start"/> for <paramref name="length"/> seconds, its frequency gliding from one
    /// value to the other, rising over <paramref name="attack"/> and falling with the time constant <paramref name="decay"/>.
    /// </summary>
    public SoundBuffer Tone(float start, float length, float fromHz, float toHz, float amplitude, Waveform wave = Waveform.SINE,
        float attack = 0.005f, float decay = 0.1f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var (first, count) = Span(start, length);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            var progress = count > 1 ? i / (float)(count - 1) : 0f;
            var hz = fromHz * MathF.Pow(toHz / fromHz, progress);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / SAMPLE_RATE;
            _samples[first + i] += amplitude * Envelope(t, length, attack, decay) * Shape(wave, phase - Math.Floor(phase));
        }
        return this;
    }

    /// <summary>A burst of noise, smoothed by a one-pole filter (0..1, lower is duller), under the same envelope as a tone.</summary>
    public SoundBuffer Noise(float start, float length, float amplitude, float brightness = 0.3f, float attack = 0.002f, float decay = 0.03f)
    {
        var (first, count) = Span(start, length);
        var smooth = 0f;
        var k = Math.Clamp(brightness, 0.01f, 1f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            smooth += k * (NextNoise() - smooth);
            _samples[first + i] += amplitude * Envelope(t, length, attack, decay) * smooth;
        }
        return this;
    }

    /// <summary>Plays notes one after another, each <paramref name="step"/> seconds after the last and ringing for <paramref name="ring"/>.</summary>
    public SoundBuffer Notes(float start, float step, float ring, float amplitude, Waveform wave, float decay, params float[] hz)
    {
        for (var i = 0; i < hz.Length; i++) Tone(start + i * step, ring, hz[i], hz[i], amplitude, wave, 0.006f, decay);
        return this;
    }

    /// <summary>Scales the mix to the peak, fades both ends and returns the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f, int voices = AudioClip.DEFAULT_VOICES)
    {
        var loudest = 0f;
        foreach (var s in _samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        var gain = loudest > 0f ? peak / loudest : 0f;
        var fade = (int)(EDGE_FADE * SAMPLE_RATE);
        for (var i = 0; i < _samples.Length; i++)
        {
            var edge = Math.Min(i, _samples.Length - 1 - i);
            var ramp = edge < fade ? edge / (float)fade : 1f;
            _samples[i] *= gain * ramp;
        }
        return new AudioClip(name, _samples, SAMPLE_RATE, voices);
    }

    /// <summary>A rise over the attack, then an exponential fall, and a last fade that reaches 0 at the part's end.</summary>
    private static float Envelope(float t, float length, float attack, float decay)
    {
        attack = MathF.Max(attack, EDGE_FADE);
        var rise = t < attack ? t / attack : 1f;
        var fall = t < attack ? 1f : MathF.Exp(-(t - attack) / MathF.Max(decay, 1e-3f));
        var tail = MathF.Min(1f, (length - t) / EDGE_FADE);
        return rise * fall * MathF.Max(tail, 0f);
    }

    private static float Shape(Waveform wave, double cycle)
    {
        var x = (float)cycle;
        return wave switch
        {
            Waveform.TRIANGLE => 1f - 4f * MathF.Abs(x - 0.5f),
            Waveform.SOFT_SQUARE => MathF.Tanh(3f * MathF.Sin(2f * MathF.PI * x)) / MathF.Tanh(3f),
            _ => MathF.Sin(2f * MathF.PI * x),
        };
    }

    private (int First, int Count) Span(float start, float length)
    {
        var first = Math.Clamp((int)(start * SAMPLE_RATE), 0, _samples.Length);
        var count = Math.Clamp((int)(length * SAMPLE_RATE), 0, _samples.Length - first);
        return (first, count);
    }

    // A fixed-seed generator, so that every build of a sound is the same and the game's random draws are untouched.
    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
