namespace ArenaBrawl.Engine;

/// <summary>
/// A sound as PCM samples in [−1, 1], interleaved by channel (one or two channels), at a sample
/// rate in hertz. An asset shared by every source that plays it; synthesized by content. A clip
/// marked <see cref="Streamed"/> (music) is fed to the device piece by piece instead of being
/// loaded whole.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip over <paramref name="samples"/> (kept, not copied).</summary>
    /// <exception cref="ArgumentException">Channels not 1 or 2, a rate outside 1000–192000 Hz, or a sample count that does not fill whole frames.</exception>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentException($"Audio clip '{name}': {channels} channels; 1 or 2 are supported.");
        if (sampleRate is < 1000 or > 192000) throw new ArgumentException($"Audio clip '{name}': sample rate {sampleRate} Hz is out of range.");
        if (samples.Length % channels != 0) throw new ArgumentException($"Audio clip '{name}': {samples.Length} samples do not fill whole {channels}-channel frames.");
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Streamed = streamed;
    }

    /// <summary>Name, for logs ("Sounds/Effects/Hit").</summary>
    public string Name { get; }

    /// <summary>Samples in [−1, 1], interleaved by channel.</summary>
    public float[] Samples { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Played as a stream (music) rather than loaded whole.</summary>
    public bool Streamed { get; }

    /// <summary>Number of frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A mono sine tone of <paramref name="hertz"/> for <paramref name="seconds"/> at <paramref name="amplitude"/>, with short fades against clicks.</summary>
    public static AudioClip Tone(string name, float hertz, float seconds, float amplitude = 0.5f, int sampleRate = 44100)
    {
        int n = Math.Max(1, (int)(seconds * sampleRate));
        var s = new float[n];
        int fade = Math.Min(n / 2, sampleRate / 200);
        for (int i = 0; i < n; i++)
        {
            float env = fade > 0 ? Math.Min(1f, Math.Min(i, n - 1 - i) / (float)fade) : 1f;
            s[i] = MathF.Sin(2f * MathF.PI * hertz * i / sampleRate) * amplitude * env;
        }
        return new AudioClip(name, s, 1, sampleRate);
    }

    /// <inheritdoc />
    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
