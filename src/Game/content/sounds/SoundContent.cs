using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Registers the synthesized sounds under "Sounds/Effects/…" and "Sounds/Musics/…", and makes the
/// sound manager's element template. Every clip is rendered once per process, all in parallel on
/// first use, and shared by every world after that.
/// </summary>
public static class SoundContent
{
    /// <summary>Effects that pull the music down while they sound.</summary>
    public static readonly string[] DUCKING_EFFECTS = ["Explosion", "Win", "Lose", "Rescue", "Unlock"];

    // Gains from the source (first) to the farthest distance heard (last): close sounds keep their
    // punch, the fall-off is quick in the first metres and a faint tail carries across the arena.
    private static readonly float[] Rolloff = [1f, 0.78f, 0.58f, 0.43f, 0.32f, 0.24f, 0.17f, 0.12f, 0.07f, 0.03f, 0f];

    private static readonly Lazy<(Dictionary<string, AudioClip> Effects, Dictionary<string, AudioClip> Musics)> Rendered =
        new(Render, LazyThreadSafetyMode.ExecutionAndPublication);

    public static void Register(World world)
    {
        var resources = world.Resources;
        foreach (string name in EffectSounds.RECIPES.Keys)
        {
            string path = SoundResourcesManager.EFFECTS_FOLDER + "/" + name;
            if (!resources.Contains(path)) resources.Register(path, () => Rendered.Value.Effects[name]);
        }
        foreach (string name in MusicTracks.RECIPES.Keys)
        {
            string path = SoundResourcesManager.MUSICS_FOLDER + "/" + name;
            if (!resources.Contains(path)) resources.Register(path, () => Rendered.Value.Musics[name]);
        }
    }

    /// <summary>Renders every effect and music clip afresh, in parallel.</summary>
    public static (Dictionary<string, AudioClip> Effects, Dictionary<string, AudioClip> Musics) Render()
    {
        var jobs = EffectSounds.RECIPES.Select(r => (Music: false, r.Key, r.Value))
            .Concat(MusicTracks.RECIPES.Select(r => (Music: true, r.Key, r.Value))).ToArray();
        var clips = new AudioClip[jobs.Length];
        Parallel.For(0, jobs.Length, i => clips[i] = jobs[i].Value());
        var effects = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var musics = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        for (int i = 0; i < jobs.Length; i++) (jobs[i].Music ? musics : effects)[jobs[i].Key] = clips[i];
        return (effects, musics);
    }

    /// <summary>Gives the root template's sound manager its element template and its ducking effects.</summary>
    public static void Equip(SoundManager sounds, World world)
    {
        sounds.pfSoundElement = ElementTemplate(world);
        sounds.duckingEffects = DUCKING_EFFECTS;
    }

    /// <summary>The sound manager's element template: an object with a source that fades by the roll-off above.</summary>
    public static SoundElement ElementTemplate(World world)
    {
        var template = world.CreateTemplate("SoundElement");
        var source = template.AddComponent<AudioSource>();
        source.Rolloff = Rolloff;
        var element = template.AddComponent<SoundElement>();
        element.audioSource = source;
        return element;
    }
}
