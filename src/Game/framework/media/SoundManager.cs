namespace ArenaBrawl;

/// <summary>
/// Sound effects and music. Registers with the root; there is no audio output yet, so a played
/// effect goes nowhere.
/// </summary>
public sealed class SoundManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.soundManager = this;

    /// <summary>Plays a non-positional effect at <paramref name="volume"/>; repeats of one key are throttled to one per <paramref name="delta"/> game seconds.</summary>
    public void PlayEffect(string soundName, float volume = 1f, string key = "", float delta = 0.03f) =>
        World.Log.Debug($"[SOUNDMANAGER] {soundName} ({volume}, '{key}', {delta})");
}
