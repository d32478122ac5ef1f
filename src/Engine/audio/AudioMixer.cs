namespace ArenaBrawl.Engine;

/// <summary>
/// Mixes what an <see cref="AudioWorld"/> plays into 32-bit float stereo in software, following the
/// same rules as the window's audio output: a voice per source restarted when its play count
/// changes, one-shots on voices of their own (at most <see cref="AudioWorld.VoicesPerClip"/> per
/// clip), the world's volume, distance fade and pan, and the sum clamped to [−1, 1]. Used to render
/// a run to a file without a sound card. Call <see cref="Render"/> once per frame after it ran.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<AudioSource, SourceVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShotVoice> _shots = new();
    private readonly List<AudioSource> _gone = new();
    private readonly HashSet<AudioSource> _seen = new(ReferenceEqualityComparer.Instance);
    private float[] _mix = new float[2 * 4096];
    private int _length;
    private double _owed;

    private sealed class SourceVoice
    {
        public int PlayCount = -1;
        public double Cursor;
        public bool Ended;
    }

    private sealed class ShotVoice
    {
        public required AudioClip Clip;
        public double Cursor;
        public float Volume, Pan, Pitch;
    }

    /// <summary>Makes a mixer writing <paramref name="sampleRate"/> frames per second.</summary>
    public AudioMixer(int sampleRate = 44100)
    {
        if (sampleRate is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
    }

    /// <summary>Frames per second of the output.</summary>
    public int SampleRate { get; }

    /// <summary>The stereo output so far, interleaved left first.</summary>
    public ReadOnlySpan<float> Output => _mix.AsSpan(0, _length);

    /// <summary>Output samples whose sum had to be clamped to [−1, 1].</summary>
    public long ClippedSamples { get; private set; }

    /// <summary>Mixes <paramref name="seconds"/> of what the world plays now onto the end of <see cref="Output"/>.</summary>
    public void Render(World world, float seconds)
    {
        _owed += Math.Max(0f, seconds) * SampleRate;
        int frames = (int)_owed;
        _owed -= frames;
        if (frames == 0) return;
        EnsureRoom(frames);
        var block = _mix.AsSpan(_length, frames * 2);
        block.Clear();
        if (world.GetSystem<AudioWorld>() is { } audio) MixWorld(audio, block, frames);
        for (int i = 0; i < block.Length; i++)
        {
            float s = block[i];
            if (s is > 1f or < -1f)
            {
                ClippedSamples++;
                block[i] = Math.Clamp(s, -1f, 1f);
            }
        }
        _length += frames * 2;
    }

    private void MixWorld(AudioWorld audio, Span<float> block, int frames)
    {
        _seen.Clear();
        foreach (var source in audio.Sources)
        {
            _seen.Add(source);
            if (source.Clip is not { } clip) continue;
            if (!_voices.TryGetValue(source, out var voice)) _voices[source] = voice = new SourceVoice();
            if (voice.PlayCount != source.PlayCount)
            {
                voice.PlayCount = source.PlayCount;
                voice.Cursor = 0;
                voice.Ended = false;
            }
            if (!source.IsPlaying || audio.Paused || voice.Ended) continue;
            voice.Ended = !Mix(clip, ref voice.Cursor, source.Pitch, source.Loop, audio.VolumeOf(source), audio.PanOf(source), block, frames);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
        {
            if (!_seen.Contains(source)) _gone.Add(source);
        }
        foreach (var source in _gone) _voices.Remove(source);

        foreach (var (source, shot) in audio.OneShots)
        {
            if (Sounding(shot.Clip) >= audio.VoicesPerClip) continue;
            _shots.Add(new ShotVoice
            {
                Clip = shot.Clip,
                Volume = audio.VolumeOf(source) * shot.VolumeScale,
                Pan = audio.PanOf(source),
                Pitch = source.Pitch,
            });
        }
        audio.ClearOneShots();
        if (audio.Paused) return;
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            var v = _shots[i];
            if (!Mix(v.Clip, ref v.Cursor, v.Pitch, false, v.Volume, v.Pan, block, frames)) _shots.RemoveAt(i);
        }
    }

    private int Sounding(AudioClip clip)
    {
        int n = 0;
        foreach (var v in _shots)
        {
            if (ReferenceEquals(v.Clip, clip)) n++;
        }
        return n;
    }

    // Adds the clip from the cursor with linear interpolation; false once a clip that does not loop has ended.
    private bool Mix(AudioClip clip, ref double cursor, float pitch, bool loop, float volume, float pan, Span<float> block, int frames)
    {
        int count = clip.FrameCount;
        if (count == 0) return false;
        double step = Math.Max(0.01f, pitch) * clip.SampleRate / SampleRate;
        float left = volume * MathF.Min(1f, 1f - pan), right = volume * MathF.Min(1f, 1f + pan);
        var samples = clip.Samples;
        int channels = clip.Channels;
        for (int f = 0; f < frames; f++)
        {
            if (cursor >= count)
            {
                if (!loop) return false;
                cursor %= count;
            }
            int i = (int)cursor;
            float t = (float)(cursor - i);
            int j = i + 1 < count ? i + 1 : (loop ? 0 : i);
            float l = samples[i * channels] + (samples[j * channels] - samples[i * channels]) * t;
            float r = channels == 2 ? samples[i * 2 + 1] + (samples[j * 2 + 1] - samples[i * 2 + 1]) * t : l;
            block[2 * f] += l * left;
            block[2 * f + 1] += r * right;
            cursor += step;
        }
        return loop || cursor < count;
    }

    private void EnsureRoom(int frames)
    {
        int need = _length + frames * 2;
        if (need <= _mix.Length) return;
        Array.Resize(ref _mix, Math.Max(need, _mix.Length * 2));
    }
}
