using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Registers the weapon content of <see cref="WeaponKinds"/>: per kind the attack clip under
/// "Animations/Weapons", the held template under "Weapons" and the pedestal template under
/// "WeaponSocles", plus the breakable props under "Props". Everything is built together on the
/// first load, so that a kind's held and pedestal templates share one clip object (the catalogue
/// ties them by it). A path registered before (a test's own weapon) is left alone.
/// </summary>
public static class WeaponContent
{
    public const string HeldFolder = "Weapons";
    public const string PedestalFolder = "WeaponSocles";
    public const string ClipFolder = "Animations/Weapons";

    public static void Register(World world)
    {
        var built = new Lazy<Built>(() => new Built(world));
        var resources = world.Resources;
        for (int i = 0; i < WeaponKinds.All.Count; i++)
        {
            var kind = WeaponKinds.All[i];
            int k = i;
            RegisterIfAbsent(resources, $"{ClipFolder}/{WeaponClips.Prefix}{kind.SoundKey}", () => built.Value.Clips[k]);
            RegisterIfAbsent(resources, $"{HeldFolder}/{kind.Name}", () => built.Value.Held[k]);
            RegisterIfAbsent(resources, $"{PedestalFolder}/{kind.Pedestal}", () => built.Value.Pedestals[k]);
        }
        foreach (var name in PropTemplates.Names)
            RegisterIfAbsent(resources, $"{PropTemplates.Folder}/{name}", () => PropTemplates.Build(world, name, Pedestals(world), built.Value.PropFx));
    }

    /// <summary>The pedestal templates in weapon-type order (the weapon supply's list: a weapon id is its type's number).</summary>
    public static List<SceneObject> Pedestals(World world)
    {
        var list = new List<SceneObject>();
        foreach (var kind in WeaponKinds.All)
        {
            if (world.Resources.Load<SceneObject>($"{PedestalFolder}/{kind.Pedestal}") is { } pedestal) list.Add(pedestal);
        }
        return list;
    }

    private static void RegisterIfAbsent<T>(Resources resources, string path, Func<T> factory) where T : class
    {
        if (!resources.Contains(path)) resources.Register(path, factory);
    }

    private sealed class Built
    {
        public readonly List<AnimationClip> Clips = new();
        public readonly List<SceneObject> Held = new();
        public readonly List<SceneObject> Pedestals = new();
        public readonly SceneObject PropFx;

        public Built(World world)
        {
            var palette = new WeaponPalette();
            foreach (var kind in WeaponKinds.All)
            {
                var clip = WeaponClips.Build(kind.Motion, kind.SoundKey, kind.ClipLength, kind.BlowAt);
                var icon = WeaponIcons.Build(kind.Icon, kind.Name + "Icon");
                Clips.Add(clip);
                Held.Add(WeaponTemplates.Held(world, kind, clip, icon, palette));
                Pedestals.Add(WeaponTemplates.Pedestal(world, kind, clip, icon, palette));
            }
            PropFx = CombatEffects.PropBreak(world);
        }
    }
}
