using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class SoundManager
{
    /// <summary>Share of its level the music keeps while a ducking effect sounds.</summary>
    public const float DUCK_LEVEL = 0.4f;

    /// <summary>Real seconds the music stays down after a ducking effect starts.</summary>
    public const float DUCK_HOLD = 0.9f;

    private const float DuckAttack = 0.06f;
    private const float DuckRelease = 0.6f;

    private float _musicVolume = 1f;
    private float _duck = 1f;
    private float _duckUntil = float.NegativeInfinity;
    private bool _musicPaused;

    /// <summary>
    /// Plays the music clip <paramref name="musicName"/> in a loop at the player's stored music
    /// volume, or at <paramref name="volume"/> while the player has stored none; nothing when music
    /// is off. An unknown name is logged and leaves the playing music as it is.
    /// </summary>
    public void PlayMusic(string musicName, float volume = 0.5f)
    {
        if (!CanMusic()) return;
        if (_audioSourceMusics is null || !EngineObject.Alive(_audioSourceMusics))
        {
            var holder = World.CreateObject("AudioSourceMusics", Object);
            _audioSourceMusics = holder.AddComponent<AudioSource>();
            _audioSourceMusics.Loop = true;
        }
        if (!_rc.musics.TryGetValue(musicName, out var clip))
        {
            World.Log.Error(TAG + "MUSIC NOT FOUND " + musicName);
            return;
        }
        _audioSourceMusics.Clip = clip;
        _musicVolume = ADataManager.HasKey(ZPDataManager.SOUNDMUSIC_VOLUME) ? GetMusicVolume() : volume;
        ApplyMusicVolume();
        _audioSourceMusics.Play();
    }

    /// <summary>Pauses the music (a full-screen ad is on screen).</summary>
    public void PauseMusic()
    {
        _musicPaused = true;
        if (MusicSource is { } source) source.Pause();
    }

    /// <summary>Ends the pause of <see cref="PauseMusic"/>, resuming the music when music is allowed.</summary>
    public void UnPauseMusic()
    {
        _musicPaused = false;
        if (MusicSource is { } source && CanMusic()) source.UnPause();
    }

    /// <summary>True between <see cref="PauseMusic"/> and <see cref="UnPauseMusic"/>.</summary>
    public bool IsMusicPaused() => _musicPaused;

    /// <summary>Stops the music by taking its clip away.</summary>
    public void StopMusic()
    {
        if (MusicSource is not { } source) return;
        source.Stop();
        source.Clip = null;
    }

    /// <summary>The music source, or null before the first music played.</summary>
    public AudioSource? GetMusicAudiosource() => MusicSource;

    /// <summary>Resumes the music when the music switch is on, else pauses it.</summary>
    public void CheckStartStopMusic()
    {
        if (MusicSource is not { } source) return;
        if (IsMusicEnabled()) source.UnPause();
        else source.Pause();
    }

    private AudioSource? MusicSource => EngineObject.Alive(_audioSourceMusics) ? _audioSourceMusics : null;

    private void Duck() => _duckUntil = Time.UnscaledTime + DUCK_HOLD;

    // Follows the duck in real time, so the music comes back while the game is frozen too.
    private void UpdateDucking()
    {
        float target = Time.UnscaledTime < _duckUntil ? DUCK_LEVEL : 1f;
        if (_duck == target) return;
        float rate = target < _duck ? (1f - DUCK_LEVEL) / DuckAttack : (1f - DUCK_LEVEL) / DuckRelease;
        float step = rate * Time.UnscaledDeltaTime;
        _duck = target < _duck ? MathF.Max(target, _duck - step) : MathF.Min(target, _duck + step);
        ApplyMusicVolume();
    }

    private void ApplyMusicVolume()
    {
        if (MusicSource is { } source) source.Volume = _musicVolume * _duck;
    }
}
