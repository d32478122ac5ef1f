using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Sound effects and the one music track. Effects play through pooled elements, one per effect
/// name and caller key, which throttle rapid repeats of that key; positional effects sound from a
/// parent node and fade with their distance from the audio listener. What plays depends on the
/// configuration's sound features and on the player's stored switches and volumes.
/// </summary>
public sealed partial class SoundManager : BaseManager
{
    internal const string TAG = "[SOUNDMANAGER] ";

    /// <summary>Template of every effect element; its audio source carries the roll-off curve of positional effects. Assigned in the root template.</summary>
    public SoundElement? pfSoundElement;

    /// <summary>
    /// Effects loud enough to pull the music down while they sound (an explosion, the end of a
    /// match), so the big moments cut through. Assigned in the root template.
    /// </summary>
    public string[] duckingEffects = [];

    private AudioSource? _audioSourceMusics;
    private readonly Dictionary<string, SoundElement> _effects = new(StringComparer.Ordinal);
    private SoundResourcesManager _rc = null!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Root.soundManager = this;
        _effectsByText = _effects.GetAlternateLookup<ReadOnlySpan<char>>();
        _rc = AddChildObject<SoundResourcesManager>();
    }

    /// <summary>
    /// Makes an empty object named <paramref name="n"/> (or after <typeparamref name="T"/> when
    /// empty) as a child of this manager's object, with a new <typeparamref name="T"/> on it.
    /// </summary>
    public T AddChildObject<T>(string n = "") where T : Component, new()
    {
        var child = World.CreateObject(string.IsNullOrEmpty(n) ? typeof(T).Name : n, Object);
        return child.AddComponent<T>();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => UpdateDucking();
}
