using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class SoundManager
{
    private const int StackKeyLength = 256;

    private Dictionary<string, SoundElement>.AlternateLookup<ReadOnlySpan<char>> _effectsByText;
    private readonly List<string> _deadKeys = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Plays a non-positional effect at <paramref name="volume"/>; repeats of one key are throttled to one per <paramref name="delta"/> game seconds.</summary>
    public AudioSource? PlayEffect(string soundName, float volume = 1f, string key = "", float delta = 0.03f)
    {
        if (Traced) World.Log.Debug($"{TAG}{soundName} ({volume}, '{key}', {delta})");
        var setup = new SoundEffectSetup { volume = volume, key = key, delta = delta };
        return _PlayEffect(soundName, setup);
    }

    /// <summary>
    /// Plays an effect at <paramref name="volume"/> and <paramref name="pitch"/> that sounds from
    /// <paramref name="spacialParent"/>, heard up to <paramref name="spacialMaxDistance"/> metres;
    /// repeats of one key are throttled to one per <paramref name="delta"/> game seconds.
    /// </summary>
    public AudioSource? PlayEffect(string soundName, float volume, float pitch, Node? spacialParent, float spacialMaxDistance,
        bool loop = false, string key = "", float delta = 0.03f)
    {
        if (Traced)
        {
            World.Log.Debug(FormattableString.Invariant(
                $"{TAG}{soundName} ({volume}, pitch {pitch}, from '{spacialParent?.Object.Name}', {spacialMaxDistance} m, loop {loop}, '{key}', {delta})"));
        }
        var setup = new SoundEffectSetup
        {
            volume = volume, pitch = pitch, spacialParent = spacialParent, spacialMaxDistance = spacialMaxDistance,
            loop = loop, key = key, delta = delta,
        };
        return _PlayEffect(soundName, setup);
    }

    /// <summary>Plays a non-positional effect at <paramref name="volume"/> and <paramref name="pitch"/>.</summary>
    public AudioSource? PlayEffect(string soundName, float volume, float pitch, string key = "", float delta = 0.03f) =>
        _PlayEffect(soundName, new SoundEffectSetup { volume = volume, pitch = pitch, key = key, delta = delta });

    /// <summary>Plays a non-positional effect at <paramref name="volume"/> and <paramref name="pitch"/>, looping when <paramref name="loop"/> is set.</summary>
    public AudioSource? PlayEffect(string soundName, float volume, float pitch, bool loop, string key = "", float delta = 0.03f) =>
        _PlayEffect(soundName, new SoundEffectSetup { volume = volume, pitch = pitch, loop = loop, key = key, delta = delta });

    /// <summary>
    /// Plays one request through the element of its key (made on the first play): nothing when
    /// effects are off, the name is unknown (reported once per name) or the key is still throttled.
    /// Returns the source that plays, or null.
    /// </summary>
    public AudioSource? _PlayEffect(string soundName, SoundEffectSetup setup)
    {
        ClearDestroyedEffectObjects();
        if (!CanEffects()) return null;
        if (!_rc.effects.TryGetValue(soundName, out var clip))
        {
            if (_reportedMissing.Add(soundName)) World.Log.Error(TAG + "EFFECT NOT FOUND " + soundName);
            return null;
        }
        string setupKey = setup.key ?? "";
        var element = Find(soundName, setupKey);
        float now = Time.GameTime;
        if (element is not null && now < element.time) return null;
        element ??= MakeElement(soundName, setupKey);
        if (element?.audioSource is not { } source) return null;

        element.time = now + setup.delta;
        source.Volume = setup.volume * _effectsVolume;
        source.Pitch = setup.pitch;
        if (setup.spacialParent is { } parent && EngineObject.Alive(parent.Object))
        {
            if (element.Node.Parent != parent)
            {
                element.Node.SetParent(parent, keepWorldPose: false);
                element.Node.LocalPosition = default;
            }
            source.MaxDistance = setup.spacialMaxDistance;
            source.Spatial = true;
        }
        if (setup.loop)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip);
        }
        if (Array.IndexOf(duckingEffects, soundName) >= 0) Duck();
        return source;
    }

    /// <summary>Pauses the looping effect of an element key (effect name + caller key).</summary>
    public void PauseEffect(string soundName)
    {
        if (!_effects.TryGetValue(soundName, out var element)) return;
        if (element.audioSource is { Loop: true } source && EngineObject.Alive(source)) source.Pause();
        else World.Log.Error(TAG + "EFFECT NOT FOUND OR NOT LOOPING " + soundName);
    }

    /// <summary>Resumes the looping effect of an element key.</summary>
    public void UnPauseEffect(string soundName)
    {
        if (!_effects.TryGetValue(soundName, out var element)) return;
        if (element.audioSource is { Loop: true } source && EngineObject.Alive(source)) source.UnPause();
        else World.Log.Error(TAG + "EFFECT NOT FOUND OR NOT LOOPING " + soundName);
    }

    /// <summary>Stops the source of an element key.</summary>
    public void StopEffect(string soundName)
    {
        if (!_effects.TryGetValue(soundName, out var element))
        {
            World.Log.Error(TAG + "EFFECT NOT FOUND " + soundName);
            return;
        }
        if (element.audioSource is { } source && EngineObject.Alive(source)) source.Stop();
    }

    /// <summary>The source of an element key, or null (logged) when none was made.</summary>
    public AudioSource? GetEffectAudioSource(string soundName)
    {
        if (_effects.TryGetValue(soundName, out var element)) return element.audioSource;
        World.Log.Error(TAG + "EFFECT NOT FOUND " + soundName);
        return null;
    }

    /// <summary>The loaded effect clip of that name, or null.</summary>
    public AudioClip? GetEffectAudioClip(string soundName) => _rc.effects.GetValueOrDefault(soundName);

    /// <summary>The loaded music clip of that name, or null.</summary>
    public AudioClip? GetMusicAudioClip(string soundName) => _rc.musics.GetValueOrDefault(soundName);

    /// <summary>Drops the elements whose audio source no longer exists.</summary>
    public void ClearDestroyedEffectObjects()
    {
        foreach (var (key, element) in _effects)
        {
            if (!EngineObject.Alive(element) || !EngineObject.Alive(element.audioSource)) _deadKeys.Add(key);
        }
        if (_deadKeys.Count == 0) return;
        foreach (string key in _deadKeys) _effects.Remove(key);
        _deadKeys.Clear();
    }

    /// <summary>The number of effect elements alive, one per effect key played.</summary>
    public int EffectElementCount => _effects.Count;

    // The element key is looked up without building it, so a play of a known key makes no garbage.
    private SoundElement? Find(string soundName, string key)
    {
        int length = soundName.Length + key.Length;
        if (length > StackKeyLength) return _effects.GetValueOrDefault(soundName + key);
        Span<char> text = stackalloc char[length];
        soundName.AsSpan().CopyTo(text);
        key.AsSpan().CopyTo(text[soundName.Length..]);
        return _effectsByText.TryGetValue(text, out var element) ? element : null;
    }

    private SoundElement? MakeElement(string soundName, string key)
    {
        if (!EngineObject.Alive(pfSoundElement))
        {
            World.Log.Error(TAG + "No sound element template; effects stay silent.");
            return null;
        }
        string elementKey = soundName + key;
        var element = World.Instantiate(pfSoundElement, Object);
        element.Object.Name = "AudioSourceEffects-" + soundName;
        element.onDestroyAction += () =>
        {
            if (_effects.TryGetValue(elementKey, out var held) && ReferenceEquals(held, element)) _effects.Remove(elementKey);
        };
        _effects[elementKey] = element;
        return element;
    }

    // Effects are played from blows, shots and kills many times a second; their trace line is
    // built only when someone reads it, so a match does not make garbage for a silent log.
    private bool Traced => World.Log.MinimumLevel <= LogLevel.Debug;
}
