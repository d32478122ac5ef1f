using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The sound manager's clips, loaded once at creation from the built-in folders "Sounds/Effects" and "Sounds/Musics", by asset name.</summary>
public sealed class SoundResourcesManager : Behaviour
{
    /// <summary>Built-in resource folder of the effect clips.</summary>
    public const string EFFECTS_FOLDER = "Sounds/Effects";

    /// <summary>Built-in resource folder of the music clips.</summary>
    public const string MUSICS_FOLDER = "Sounds/Musics";

    /// <summary>Effect clips by name.</summary>
    public Dictionary<string, AudioClip> effects = new(StringComparer.Ordinal);

    /// <summary>Music clips by name.</summary>
    public Dictionary<string, AudioClip> musics = new(StringComparer.Ordinal);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        effects = AResourcesManager.LoadDictionary<AudioClip>(EFFECTS_FOLDER);
        musics = AResourcesManager.LoadDictionary<AudioClip>(MUSICS_FOLDER);
    }
}
