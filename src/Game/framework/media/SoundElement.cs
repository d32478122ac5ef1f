using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// One pooled voice of the sound manager: an audio source reused by every play of one effect key,
/// with the earliest game time at which that key may start another play.
/// </summary>
public sealed class SoundElement : Behaviour
{
    /// <summary>The voice of this element, on the same object.</summary>
    public AudioSource? audioSource;

    /// <summary>Game seconds before which this element refuses another play.</summary>
    public float time;

    /// <summary>Run when the element is destroyed (with its spatial parent or with the root).</summary>
    [NotCopied]
    public Action? onDestroyAction;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        var actions = onDestroyAction;
        onDestroyAction = null;
        actions?.Invoke();
    }
}
