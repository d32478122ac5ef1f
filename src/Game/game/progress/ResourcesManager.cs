using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game's catalogue of loadable things: the arena templates, the held-weapon templates, the
/// named effect and object templates, and the skin tables. The arenas and weapons are loaded from
/// the built-in resources at creation; the rest is assigned in the scene.
/// </summary>
public sealed class ResourcesManager : ZPBehaviour
{
    public static readonly string EXPLOSION_TEMPLATE = "Explosion";
    public static readonly string SMALL_EXPLOSION_TEMPLATE = "SmallExplosion";
    public static readonly string KNOCK_EFFECT = "KnockEffect";
    public static readonly string BLOOD_TEMPLATE = "Blood";
    public static readonly string BOMB_TEMPLATE = "Bomb";
    public static readonly string BOULDER_EFFECT = "BoulderEffect";
    public static readonly string BOULDER_TEMPLATE = "Boulder";
    public static readonly string THUNDER_TEMPLATE = "Thunder";
    public static readonly string ACTIVATE_EFFECT = "Activate";
    public static readonly string BREAK_EFFECT = "BreakArmor";
    public static readonly string BLOCK_EFFECT = "Block";
    public static readonly string MINI_MOY = "MiniMoy";

    /// <summary>Named object templates for <see cref="GetTemplate"/>.</summary>
    public Dictionary[] templates = [];

    /// <summary>The material every fighter's coloured material is copied from.</summary>
    public Material? baseMaterialCharacter;

    /// <summary>The skin colour table, by colour index.</summary>
    public Color[] characterColors = [];

    /// <summary>Hat models by hat index; index 0 means no hat.</summary>
    public SceneObject?[] hatTemplates = [];

    /// <summary>Hat icons of the skin screen, by hat index.</summary>
    public Sprite?[] hatIcons = [];

    /// <summary>Weapon icons of the home screen's start-weapon chooser, by weapon id.</summary>
    public Sprite?[] weaponSprites = [];

    /// <summary>The placing badges ("UIRank"), by placing: 0 the winner's, then first, second …</summary>
    public Sprite[] rankSprites = [];

    private Weapon[] _weapons = [];
    private SceneObject[] _maps = [];
    private SceneObject[] _mapsEvent = [];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _weapons = AResourcesManager.LoadAll<Weapon>("Weapons");
        _maps = AResourcesManager.LoadIterator<SceneObject>("Maps/Map");
        _mapsEvent = AResourcesManager.LoadIterator<SceneObject>("NewMaps/Map");
    }

    /// <summary>
    /// The arena template of the next match: entry <see cref="Game.mapRnd"/> of the event or the
    /// regular list. An index the list does not hold answers none, with an error.
    /// </summary>
    public SceneObject? GetMap()
    {
        var g = game;
        var list = g.isEvent ? _mapsEvent : _maps;
        if ((uint)g.mapRnd < (uint)list.Length) return list[g.mapRnd];
        World.Log.Error($"[Catalogue] No {(g.isEvent ? "event" : "regular")} arena {g.mapRnd}: the list holds {list.Length}.");
        return null;
    }

    /// <summary>Number of event arenas (true) or regular arenas (false).</summary>
    public int MapCount(bool isEvent) => isEvent ? _mapsEvent.Length : _maps.Length;

    /// <summary>The held-weapon template whose attack clip is the same clip as <paramref name="weapon"/>'s, or none (logged).</summary>
    public Weapon? GetWeapon(Weapon weapon)
    {
        foreach (var candidate in _weapons)
        {
            if (candidate.animationClip is not null && ReferenceEquals(candidate.animationClip, weapon.animationClip)) return candidate;
        }
        World.Log.Error($"[Catalogue] No held-weapon template shares the attack clip of '{weapon.Name}'.");
        return null;
    }

    /// <summary>The start-weapon chooser's icon of weapon <paramref name="id"/>, or none (logged) for an id the table lacks.</summary>
    public Sprite? GetWeaponSpriteById(int id)
    {
        if ((uint)id < (uint)weaponSprites.Length) return weaponSprites[id];
        World.Log.Error($"[Catalogue] No weapon sprite {id}: the table holds {weaponSprites.Length}.");
        return null;
    }

    /// <summary>
    /// The badge of <paramref name="placing"/>: 0 for a win, else the place. A place past the
    /// table takes its last badge, a negative one the winner's; with no table, none (logged).
    /// </summary>
    public Sprite? GetRankSprite(int placing)
    {
        if (rankSprites.Length == 0)
        {
            World.Log.Error("[Catalogue] No rank badges.");
            return null;
        }
        return rankSprites[Math.Clamp(placing, 0, rankSprites.Length - 1)];
    }

    /// <summary>The template of the first entry named exactly <paramref name="name"/>, or none (logged).</summary>
    public SceneObject? GetTemplate(string name)
    {
        foreach (var entry in templates)
        {
            if (entry.name == name) return entry.template;
        }
        World.Log.Error($"[Catalogue] No template named '{name}'.");
        return null;
    }
}
