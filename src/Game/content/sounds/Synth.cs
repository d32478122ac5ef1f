using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The small synthesizer that makes every sound of the game: oscillators with pitch sweeps,
/// seeded noise through a swept state-variable filter, plucked strings, bell-like FM partials,
/// percussive envelopes and a drive, added into one mono buffer and then levelled to a peak.
/// Deterministic: the same calls give the same samples.
/// </summary>
internal sealed class Synth
{
    public const int RATE = 44100;

    private readonly float[] _buffer;
    private uint _noise;

    public Synth(float seconds, uint seed = 1)
    {
        _buffer = new float[Math.Max(1, (int)(seconds * RATE))];
        _noise = seed == 0 ? 0x9E3779B9u : seed;
    }

    public int Length => _buffer.Length;

    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>
    /// Adds an oscillator from <paramref name="start"/> for <paramref name="length"/> seconds whose
    /// pitch glides exponentially from <paramref name="f0"/> to <paramref name="f1"/> hertz, with a
    /// linear attack and an exponential decay of time constant <paramref name="tau"/> seconds.
    /// </summary>
    public Synth Tone(Waveform wave, float f0, float f1, float start, float length, float amp,
        float attack = 0.002f, float tau = 10f, float vibrato = 0f)
    {
        var (from, to) = Span(start, length);
        double phase = 0;
        float n = MathF.Max(1, to - from);
        for (int i = from; i < to; i++)
        {
            float t = (i - from) / (float)RATE;
            float f = f0 * MathF.Pow(f1 / f0, (i - from) / n);
            if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t);
            phase += f / RATE;
            phase -= Math.Floor(phase);
            _buffer[i] += Shape(wave, (float)phase) * amp * Envelope(t, length, attack, tau);
        }
        return this;
    }

    /// <summary>Adds seeded white noise through a filter whose cutoff glides from <paramref name="cut0"/> to <paramref name="cut1"/> hertz.</summary>
    public Synth Noise(float start, float length, float amp, FilterKind kind, float cut0, float cut1,
        float q = 0.7f, float attack = 0.001f, float tau = 10f)
    {
        var (from, to) = Span(start, length);
        float low = 0f, band = 0f;
        float n = MathF.Max(1, to - from);
        float damping = 1f / MathF.Max(0.5f, q);
        for (int i = from; i < to; i++)
        {
            float t = (i - from) / (float)RATE;
            float cut = cut0 * MathF.Pow(cut1 / cut0, (i - from) / n);
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cut, RATE / 6f) / RATE);
            float x = NextNoise();
            low += f * band;
            float high = x - low - damping * band;
            band += f * high;
            float y = kind switch { FilterKind.LowPass => low, FilterKind.BandPass => band, _ => high };
            _buffer[i] += y * amp * Envelope(t, length, attack, tau);
        }
        return this;
    }

    /// <summary>Adds a plucked string (a delay line fed with noise and averaged), bright at <paramref name="brightness"/> near 1.</summary>
    public Synth Pluck(float hertz, float start, float length, float amp, float brightness = 0.5f, float sustain = 0.996f)
    {
        var (from, to) = Span(start, length);
        int period = Math.Max(2, (int)(RATE / hertz));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = NextNoise();
        float mix = 0.5f + 0.3f * Math.Clamp(brightness, 0f, 1f);
        for (int i = from, k = 0; i < to; i++, k = (k + 1) % period)
        {
            float t = (i - from) / (float)RATE;
            float next = line[(k + 1) % period];
            float y = line[k];
            line[k] = sustain * (mix * y + (1f - mix) * next);
            _buffer[i] += y * amp * Envelope(t, length, 0.0005f, 10f);
        }
        return this;
    }

    /// <summary>Adds a two-operator FM voice: a modulator at <paramref name="ratio"/> × the carrier, its depth decaying with the note, for bells, clangs and rings.</summary>
    public Synth Fm(float hertz, float ratio, float index, float start, float length, float amp, float tau, float indexTau = 0.1f)
    {
        var (from, to) = Span(start, length);
        for (int i = from; i < to; i++)
        {
            float t = (i - from) / (float)RATE;
            float mod = MathF.Sin(2f * MathF.PI * hertz * ratio * t) * index * MathF.Exp(-t / indexTau);
            _buffer[i] += MathF.Sin(2f * MathF.PI * hertz * t + mod) * amp * Envelope(t, length, 0.0008f, tau);
        }
        return this;
    }

    /// <summary>Soft-saturates everything so far by <paramref name="drive"/> (1 is gentle), for grit and weight.</summary>
    public Synth Drive(float drive)
    {
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] = MathF.Tanh(_buffer[i] * drive);
        return this;
    }

    /// <summary>Softens everything so far through a two-pole low-pass at <paramref name="cutoff"/> hertz, taking the fizz off drive and raw waves.</summary>
    public Synth LowPass(float cutoff)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / RATE);
        float y1 = 0f, y2 = 0f;
        for (int i = 0; i < _buffer.Length; i++)
        {
            y1 += a * (_buffer[i] - y1);
            y2 += a * (y1 - y2);
            _buffer[i] = y2;
        }
        return this;
    }

    /// <summary>Folds whatever rings on past <paramref name="loopSeconds"/> back onto the start, so the buffer loops without a seam.</summary>
    public float[] Loop(float loopSeconds)
    {
        int n = Math.Min(_buffer.Length, (int)(loopSeconds * RATE));
        var loop = new float[n];
        for (int i = 0; i < _buffer.Length; i++) loop[i % n] += _buffer[i];
        return loop;
    }

    /// <summary>The clip of everything added, scaled so that its highest sample is <paramref name="peak"/>, with a short fade at the end.</summary>
    public AudioClip Finish(string name, float peak, bool streamed = false) => Level(name, _buffer, peak, streamed, fadeEnd: true);

    public static AudioClip Level(string name, float[] samples, float peak, bool streamed, bool fadeEnd)
    {
        float max = 1e-6f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        float gain = peak / max;
        int fade = fadeEnd ? Math.Min(samples.Length, RATE / 200) : 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float g = gain;
            int left = samples.Length - 1 - i;
            if (left < fade) g *= left / (float)fade;
            samples[i] *= g;
        }
        return new AudioClip(name, samples, 1, RATE, streamed);
    }

    private (int From, int To) Span(float start, float length)
    {
        int from = Math.Clamp((int)(start * RATE), 0, _buffer.Length);
        int to = Math.Clamp((int)((start + length) * RATE), from, _buffer.Length);
        return (from, to);
    }

    // Attack, exponential decay and a 4 ms release before the note's end, against clicks.
    private static float Envelope(float t, float length, float attack, float tau)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float release = MathF.Min(1f, MathF.Max(0f, (length - t) / 0.004f));
        return a * MathF.Exp(-t / tau) * release;
    }

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        _ => 2f * phase - 1f,
    };

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
