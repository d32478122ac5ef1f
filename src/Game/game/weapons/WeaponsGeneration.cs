using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The weapon supply: one pedestal on every weapon spot of the arena, each replaced by a new
/// random one after its weapon is taken. Its <see cref="weapons"/> list is also the game's list of
/// weapon kinds: the position of a pedestal template there is the weapon id of the start weapon,
/// the weapon bonus and the statistics screen. It lives under the match controller; the arena
/// resets it and fills it with its spots for every match.
/// </summary>
public sealed class WeaponsGeneration : Generator
{
    private List<Node> _spots = new();
    private List<WeaponSocle> _weaponSocles = new();
    private Node? _weaponSpots;

    /// <summary>Scene data: the pedestal templates; the position in this list is the weapon id.</summary>
    public List<SceneObject> weapons = new();

    /// <summary>The arena node whose children are the weapon spots.</summary>
    public Node? weaponSpots
    {
        get => _weaponSpots;
        set => _weaponSpots = value;
    }

    /// <summary>Takes the children of <paramref name="weaponsSpotTransform"/> as the spots and puts a random pedestal on each, in order.</summary>
    public void Init(Node weaponsSpotTransform)
    {
        weaponSpots = weaponsSpotTransform;
        _spots = new List<Node>(weaponsSpotTransform.Children);
        _weaponSocles = new List<WeaponSocle>();
        for (int i = 0; i < _spots.Count; i++) GenerateWeapon(i);
    }

    /// <summary>Puts a new random pedestal on spot <paramref name="index"/>, in place of the one there.</summary>
    public void GenerateWeapon(int index)
    {
        _weaponSocles.RemoveAll(s => !EngineObject.Alive(s) || s.indexSocle == index);
        if ((uint)index >= (uint)_spots.Count || !EngineObject.Alive(_spots[index]) || weapons.Count == 0)
        {
            World.Log.Warning($"[WeaponsGeneration] No pedestal for spot {index}: {_spots.Count} spots, {weapons.Count} pedestal templates.");
            return;
        }
        var copy = World.Instantiate(weapons[World.Random.Range(0, weapons.Count)], _spots[index].Object);
        WeaponGlow.ColourByName(copy, fromProp: false);
        copy.Node.LocalPosition = System.Numerics.Vector3.Zero;
        if (copy.GetComponent<WeaponSocle>() is not { } socle)
        {
            World.Log.Warning($"[WeaponsGeneration] '{copy.Name}' has no WeaponSocle; spot {index} stays empty.");
            return;
        }
        socle.Init(this, index, null);
        _weaponSocles.Add(socle);
    }

    /// <summary>Destroys at once everything on every spot and forgets the pedestals.</summary>
    public override void Reset()
    {
        if (weaponSpots is not null && EngineObject.Alive(weaponSpots))
        {
            foreach (var spot in weaponSpots.Children.ToArray())
            {
                for (int i = spot.ChildCount - 1; i >= 0; i--) World.DestroyImmediate(spot.GetChild(i).Object);
            }
        }
        _weaponSocles.Clear();
    }

    /// <summary>A new array of the current pedestals, one per spot, in the order they were made.</summary>
    public WeaponSocle[] GetWeaponSocles() => _weaponSocles.ToArray();

    /// <summary>The current pedestals in the order they were made, read in place (no copy); owned by the supply and changed when it renews them.</summary>
    public IReadOnlyList<WeaponSocle> weaponSocles => _weaponSocles;

    /// <summary>A new inactive copy, under the match's "Trash", of the weapon of a uniformly chosen pedestal template.</summary>
    public Weapon? GetRandomWeapon() =>
        weapons.Count == 0 ? NoWeapon("no pedestal template") : GetWeaponById(World.Random.Range(0, weapons.Count));

    /// <summary>A new inactive copy, under the match's "Trash", of the weapon of pedestal template <paramref name="id"/>.</summary>
    public Weapon? GetWeaponById(int id)
    {
        if ((uint)id >= (uint)weapons.Count) return NoWeapon($"no weapon id {id} among {weapons.Count}");
        var template = weapons[id].GetComponentInChildren<Weapon>(includeInactive: true);
        if (template is null) return NoWeapon($"pedestal template '{weapons[id].Name}' holds no weapon");
        var trash = GAME?.trash is { } t && EngineObject.Alive(t) ? t.Object : null;
        var copy = World.Instantiate(template, trash);
        copy.Object.SetActive(false);
        // The copy only names a kind; it sits on no pedestal.
        copy.weaponSocle = null;
        return copy;
    }

    /// <summary>The internal name of the weapon on pedestal template <paramref name="id"/> ("Axe" …), or "" when there is none.</summary>
    public string GetWeaponName(int id) =>
        (uint)id < (uint)weapons.Count && weapons[id].GetComponentInChildren<Weapon>(includeInactive: true) is { } w ? w.weaponName : "";

    /// <summary>The pedestal template holding the weapon named <paramref name="name"/>, or -1.</summary>
    public int GetWeaponIdByName(string name)
    {
        for (int i = 0; i < weapons.Count; i++)
        {
            if (GetWeaponName(i) == name) return i;
        }
        return -1;
    }

    /// <summary>Recolours the glow of the pedestal <paramref name="socle"/> with <paramref name="c"/>.</summary>
    public void ChangeWeaponSocleColors(SceneObject socle, Color c) => WeaponGlow.ChangeWeaponSocleColors(socle, c);

    private Weapon? NoWeapon(string why)
    {
        World.Log.Warning($"[WeaponsGeneration] No weapon: {why}.");
        return null;
    }
}
