using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Plays a clip from its node: volume, pitch, looping, pause and resume, and for spatial sources a
/// fade with the distance to the audio listener (full up to <see cref="MinDistance"/>, silent from
/// <see cref="MaxDistance"/>, linear between) and a pan by the listener's right axis. The engine
/// keeps the play state and position in every host (playback advances in real time by the pitch
/// after the after-per-frame hooks); the window's audio output follows it.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCopied] private bool _playing;
    [NotCopied] private bool _paused;
    [NotCopied] private float _time;
    [NotCopied] private int _playCount;

    /// <summary>The clip <see cref="Play"/> plays; null plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume in [0, 1].</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed and pitch multiplier, above 0 (1 is as recorded).</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Starts over at the end of the clip instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip when the source is enabled the first time.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Fades with distance from the listener and pans (true) or plays the same everywhere (false).</summary>
    public bool Spatial { get; set; }

    /// <summary>Distance in metres up to which a spatial source plays at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance in metres from which a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 50f;

    /// <summary>
    /// A custom distance fade for spatial sources: gains at evenly spaced points from the source
    /// (first) to <see cref="MaxDistance"/> (last), linear between them and silent beyond; replaces
    /// the linear fade from <see cref="MinDistance"/>. Null for the linear fade.
    /// </summary>
    public float[]? Rolloff { get; set; }

    /// <summary>True while playing (also while paused; false once stopped or finished).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>True while paused.</summary>
    public bool IsPaused => _playing && _paused;

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Time => _time;

    /// <summary>Increases on every <see cref="Play"/>, so a host can tell a restart from playing on.</summary>
    public int PlayCount => _playCount;

    [NotCopied] private bool _startedOnce;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip is null) return;
        _playing = true;
        _paused = false;
        _time = 0f;
        _playCount++;
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _time = 0f;
    }

    /// <summary>Pauses where it is.</summary>
    public void Pause()
    {
        if (_playing) _paused = true;
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause() => _paused = false;

    /// <summary>Fires <paramref name="clip"/> once at <paramref name="volumeScale"/> × <see cref="Volume"/>, overlapping what the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        AudioWorld.Of(World).QueueOneShot(this, new AudioOneShot(clip, volumeScale));
    }

    /// <summary>Distance fade in [0, 1] for a listener at <paramref name="listener"/> (1 for a source that is not spatial).</summary>
    public float Attenuation(Vector3 listener)
    {
        if (!Spatial) return 1f;
        float d = Vector3.Distance(Node.Position, listener);
        if (Rolloff is { Length: > 0 } curve) return CurveGain(curve, d / MathF.Max(1e-3f, MaxDistance));
        float min = MathF.Max(0f, MinDistance), max = MathF.Max(min + 1e-3f, MaxDistance);
        if (d <= min) return 1f;
        if (d >= max) return 0f;
        return 1f - (d - min) / (max - min);
    }

    private static float CurveGain(float[] curve, float t)
    {
        if (t >= 1f) return 0f;
        if (curve.Length == 1) return Math.Clamp(curve[0], 0f, 1f);
        float at = MathF.Max(0f, t) * (curve.Length - 1);
        int i = Math.Min((int)at, curve.Length - 2);
        float gain = curve[i] + (curve[i + 1] - curve[i]) * (at - i);
        return Math.Clamp(gain, 0f, 1f);
    }

    internal void Advance(float realSeconds)
    {
        if (!_playing || _paused || Clip is null) return;
        _time += realSeconds * MathF.Max(0.01f, Pitch);
        float length = Clip.Length;
        if (_time < length) return;
        if (Loop && length > 0f) _time %= length;
        else Stop();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        AudioWorld.Of(World).TrackSource(this, true);
        if (PlayOnAwake && !_startedOnce) Play();
        _startedOnce = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        AudioWorld.Of(World).TrackSource(this, false);
        Stop();
    }
}
