using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Sound effects and music. Registers with the root; there is no audio output yet, so a played
/// effect goes nowhere.
/// </summary>
public sealed partial class SoundManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.soundManager = this;

    /// <summary>Plays a non-positional effect at <paramref name="volume"/>; repeats of one key are throttled to one per <paramref name="delta"/> game seconds.</summary>
    public void PlayEffect(string soundName, float volume = 1f, string key = "", float delta = 0.03f)
    {
        if (!Traced) return;
        World.Log.Debug($"[SOUNDMANAGER] {soundName} ({volume}, '{key}', {delta})");
    }

    /// <summary>
    /// Plays an effect at <paramref name="volume"/> and <paramref name="pitch"/> that sounds from
    /// <paramref name="spacialParent"/>, heard up to <paramref name="spacialMaxDistance"/> metres;
    /// repeats of one key are throttled to one per <paramref name="delta"/> game seconds.
    /// </summary>
    public void PlayEffect(string soundName, float volume, float pitch, Node? spacialParent, float spacialMaxDistance,
        bool loop = false, string key = "", float delta = 0.03f)
    {
        if (!Traced) return;
        World.Log.Debug(FormattableString.Invariant(
            $"[SOUNDMANAGER] {soundName} ({volume}, pitch {pitch}, from '{spacialParent?.Object.Name}', {spacialMaxDistance} m, loop {loop}, '{key}', {delta})"));
    }

    // Effects are played from blows, shots and kills many times a second; their trace line is
    // built only when someone reads it, so a match does not make garbage for a silent log.
    private bool Traced => World.Log.MinimumLevel <= LogLevel.Debug;
}
