namespace ArenaBrawl;

public sealed partial class SoundManager
{
    private long _settingsRead = -1;
    private bool _effectsOn;
    private float _effectsVolume;

    /// <summary>True when the configuration has sound effects, the player's switch is on and the effects volume is above 0.</summary>
    public bool CanEffects()
    {
        RefreshEffectSettings();
        return Root.zpConfig.SoundEffect && _effectsOn && _effectsVolume > 0f;
    }

    /// <summary>The stored effects switch (on, and the effects volume not 0).</summary>
    public bool AreEffectsEnabled() => Root.dataManager.GetSoundEffect();

    /// <summary>The stored effects volume, 0 to 1.</summary>
    public float GetEffectsVolume() => Root.dataManager.GetSoundEffectVolume();

    /// <summary>Stores the effects volume; elements take it at their next play.</summary>
    public void SetEffectsVolume(float volume) => Root.dataManager.SetSoundEffectVolume(volume);

    /// <summary>Stores the effects switch.</summary>
    public void EnableEffects(bool enable) => Root.dataManager.SetSoundEffect(enable);

    /// <summary>Stores the negation of the effects switch.</summary>
    public void ToggleEffects() => Root.dataManager.ToggleSoundEffect();

    /// <summary>True when the configuration has music, the player's music switch is on and the music volume is above 0.</summary>
    public bool CanMusic() => Root.zpConfig.SoundMusic && IsMusicEnabled() && GetMusicVolume() > 0f;

    /// <summary>The stored music switch.</summary>
    public bool IsMusicEnabled() => Root.dataManager.GetSoundMusic();

    /// <summary>The stored music volume, 0 to 1.</summary>
    public float GetMusicVolume() => Root.dataManager.GetSoundMusicVolume();

    /// <summary>Stores the music volume and applies it to the playing music at once.</summary>
    public void SetMusicVolume(float volume)
    {
        Root.dataManager.SetSoundMusicVolume(volume);
        _musicVolume = volume;
        ApplyMusicVolume();
    }

    /// <summary>Stores the music switch; the playing music is left as it is until the next check.</summary>
    public void EnableMusic(bool enable) => Root.dataManager.SetSoundMusic(enable);

    /// <summary>Stores the negated music switch, then pauses or resumes the music to match.</summary>
    public void ToggleMusic()
    {
        Root.dataManager.ToggleSoundMusic();
        CheckStartStopMusic();
    }

    // Every effect reads the switch and volume; the store is read again only after something was
    // written to it, so a play costs no database read and no garbage.
    private void RefreshEffectSettings()
    {
        long writes = World.Prefs.WriteCount;
        if (writes == _settingsRead) return;
        _settingsRead = writes;
        _effectsOn = AreEffectsEnabled();
        _effectsVolume = GetEffectsVolume();
    }
}
