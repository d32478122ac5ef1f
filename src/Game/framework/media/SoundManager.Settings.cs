namespace ArenaBrawl;

public sealed partial class SoundManager
{
    /// <summary>True when the configuration has effects, the player's switch is on and the effects volume is above 0.</summary>
    public bool CanEffects() => Root.zpConfig.SoundEffect && AreEffectsEnabled() && GetEffectsVolume() > 0f;

    /// <summary>The player's effects switch, read as off while the effects volume is 0.</summary>
    public bool AreEffectsEnabled() => Root.dataManager.GetSoundEffect();

    /// <summary>The stored effects volume, 0 … 1.</summary>
    public float GetEffectsVolume() => Root.dataManager.GetSoundEffectVolume();

    /// <summary>Stores the effects volume; effects take it at their next play.</summary>
    public void SetEffectsVolume(float volume) => Root.dataManager.SetSoundEffectVolume(volume);

    /// <summary>Stores the effects switch.</summary>
    public void EnableEffects(bool enable) => Root.dataManager.SetSoundEffect(enable);

    /// <summary>Stores the opposite of the effects switch as read now.</summary>
    public void ToggleEffects() => Root.dataManager.SetSoundEffect(!Root.dataManager.GetSoundEffect());

    /// <summary>True when the configuration has music, the player's switch is on and the music volume is above 0.</summary>
    public bool CanMusic() => Root.zpConfig.SoundMusic && IsMusicEnabled() && GetMusicVolume() > 0f;

    /// <summary>The player's music switch.</summary>
    public bool IsMusicEnabled() => Root.dataManager.GetSoundMusic();

    /// <summary>The stored music volume, 0 … 1.</summary>
    public float GetMusicVolume() => Root.dataManager.GetSoundMusicVolume();

    /// <summary>Stores the music volume.</summary>
    public void SetMusicVolume(float volume) => Root.dataManager.SetSoundMusicVolume(volume);

    /// <summary>Stores the music switch.</summary>
    public void EnableMusic(bool enable) => Root.dataManager.SetSoundMusic(enable);
}
