using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Plays what a world's <see cref="AudioWorld"/> says through the audio device, once per frame
/// after the frame ran: one raylib voice per source (restarted when its play count changes, looped
/// while the engine says it plays), one-shots on spare voices, volume, pitch and pan from the
/// engine, and the one streamed music clip through <see cref="MusicStream"/>. Without a device it
/// warns once and does nothing. Needs the window's thread; owns every sound it loads.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private const int MaxOneShotVoices = 64;

    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<(AudioClip Clip, Sound Alias)> _oneShotVoices = new();
    private readonly List<AudioSource> _gone = new();
    private readonly HashSet<AudioSource> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly MusicStream _music = new();
    private readonly Logger _log;

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public int PlayCount;
        public bool Paused;
    }

    private AudioOutput(Logger log, bool ready)
    {
        _log = log;
        Ready = ready;
    }

    /// <summary>True when a device was opened and sound is heard.</summary>
    public bool Ready { get; }

    /// <summary>Opens the default audio device; without one logs one warning and returns a silent output.</summary>
    public static AudioOutput Open(Logger log)
    {
        Raylib.SetAudioStreamBufferSizeDefault(MusicStream.FramesPerUpdate);
        // The missing device is reported once, below, not by every layer that finds it missing.
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("No audio device could be opened; the game runs without sound.");
        return new AudioOutput(log, ready);
    }

    /// <summary>Brings the device in line with <paramref name="world"/>'s sources; call once per frame after it ran.</summary>
    public void Update(World world)
    {
        if (!Ready || world.GetSystem<AudioWorld>() is not { } audio) return;
        _seen.Clear();
        foreach (var source in audio.Sources)
        {
            _seen.Add(source);
            if (source.Clip is { Streamed: true }) _music.Follow(source, audio);
            else SyncVoice(source, audio);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
        {
            if (!_seen.Contains(source)) _gone.Add(source);
        }
        foreach (var source in _gone) Release(source);
        if (_music.Source is { } m && !_seen.Contains(m)) _music.Stop();
        foreach (var (source, shot) in audio.OneShots)
            PlayOneShot(shot, audio.VolumeOf(source) * shot.VolumeScale, audio.PanOf(source), source.Pitch, audio.VoicesPerClip);
        audio.ClearOneShots();
        _music.Pump(audio);
    }

    private void SyncVoice(AudioSource source, AudioWorld audio)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        if (!ReferenceEquals(voice.Clip, source.Clip))
        {
            if (voice.Clip is not null) Raylib.UnloadSoundAlias(voice.Alias);
            voice.Clip = null;
            if (source.Clip is not null && Alias(source.Clip) is { } alias)
            {
                voice.Clip = source.Clip;
                voice.Alias = alias;
                voice.PlayCount = -1;
            }
        }
        if (voice.Clip is null) return;
        var s = voice.Alias;
        bool wantPlaying = source.IsPlaying && !audio.Paused;
        bool wantPaused = source.IsPaused || (audio.Paused && source.IsPlaying);
        if (voice.PlayCount != source.PlayCount && source.IsPlaying)
        {
            Raylib.StopSound(s);
            Raylib.PlaySound(s);
            voice.PlayCount = source.PlayCount;
            voice.Paused = false;
        }
        else if (wantPaused && !voice.Paused)
        {
            Raylib.PauseSound(s);
            voice.Paused = true;
        }
        else if (wantPlaying && voice.Paused)
        {
            Raylib.ResumeSound(s);
            voice.Paused = false;
        }
        else if (wantPlaying && !Raylib.IsSoundPlaying(s) && source.Loop)
        {
            Raylib.PlaySound(s);
        }
        else if (!source.IsPlaying && !source.IsPaused && Raylib.IsSoundPlaying(s))
        {
            Raylib.StopSound(s);
        }
        Raylib.SetSoundVolume(s, audio.VolumeOf(source));
        Raylib.SetSoundPitch(s, MathF.Max(0.01f, source.Pitch));
        Raylib.SetSoundPan(s, ToRaylibPan(audio.PanOf(source)));
    }

    private void PlayOneShot(AudioOneShot shot, float volume, float pan, float pitch, int voicesPerClip)
    {
        Sound? free = null;
        int sounding = 0;
        foreach (var (clip, alias) in _oneShotVoices)
        {
            if (!ReferenceEquals(clip, shot.Clip)) continue;
            if (Raylib.IsSoundPlaying(alias)) sounding++;
            else free ??= alias;
        }
        if (sounding >= voicesPerClip) return;
        if (free is null)
        {
            // At the cap, an idle voice of another clip is given over, so every clip can still sound.
            int idle = _oneShotVoices.Count < MaxOneShotVoices ? -1 : _oneShotVoices.FindIndex(v => !Raylib.IsSoundPlaying(v.Alias));
            if (_oneShotVoices.Count >= MaxOneShotVoices && idle < 0) return;
            if (Alias(shot.Clip) is not { } made) return;
            if (idle >= 0)
            {
                Raylib.UnloadSoundAlias(_oneShotVoices[idle].Alias);
                _oneShotVoices[idle] = (shot.Clip, made);
            }
            else
            {
                _oneShotVoices.Add((shot.Clip, made));
            }
            free = made;
        }
        var s = free.Value;
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPan(s, ToRaylibPan(pan));
        Raylib.SetSoundPitch(s, MathF.Max(0.01f, pitch));
        Raylib.PlaySound(s);
    }

    // raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
    private static float ToRaylibPan(float enginePan) => 0.5f - 0.5f * Math.Clamp(enginePan, -1f, 1f);

    private Sound? Alias(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sound))
        {
            sound = WaveBuilder.LoadSound(clip);
            _clips[clip] = sound;
            if (!Raylib.IsSoundValid(sound)) _log.Warning($"The sound '{clip.Name}' could not be loaded; it stays silent.");
        }
        // An alias of an invalid sound crashes raylib.
        if (!Raylib.IsSoundValid(sound)) return null;
        return Raylib.LoadSoundAlias(sound);
    }

    private void Release(AudioSource source)
    {
        var voice = _voices[source];
        if (voice.Clip is not null)
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
        _voices.Remove(source);
    }

    public void Dispose()
    {
        if (!Ready) return;
        _music.Dispose();
        foreach (var source in _voices.Keys.ToList()) Release(source);
        foreach (var (_, alias) in _oneShotVoices) Raylib.UnloadSoundAlias(alias);
        _oneShotVoices.Clear();
        foreach (var s in _clips.Values)
        {
            if (Raylib.IsSoundValid(s)) Raylib.UnloadSound(s);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
