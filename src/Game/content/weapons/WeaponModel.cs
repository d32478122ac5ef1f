using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Builds one weapon model from a few parts, in the hand's frame and the fighter model's units
/// (the fighter stands about 2.2 tall): the weapon points along +z out of the fist, its cutting
/// edge faces −y, the grip is at the origin. One group of parts is the striking part: it carries
/// the weapon's trigger box and is what a growing power scales.
/// </summary>
internal sealed class WeaponModel
{
    private readonly SceneObject _root;
    private readonly bool _collider;

    /// <summary>Builds under <paramref name="root"/>; without <paramref name="collider"/> the striking part gets no trigger box (a lying weapon has its own).</summary>
    public WeaponModel(SceneObject root, WeaponPalette palette, bool collider)
    {
        _root = root;
        _collider = collider;
        Palette = palette;
    }

    public WeaponPalette Palette { get; }

    /// <summary>The striking group, once <see cref="Striker"/> has made it.</summary>
    public SceneObject? Striking { get; private set; }

    /// <summary>Where shots start, once <see cref="ShotSpot"/> has placed it.</summary>
    public SceneObject? Spot { get; private set; }

    /// <summary>
    /// Starts the striking group at <paramref name="pivot"/> (the point it grows from) with a trigger
    /// box of <paramref name="size"/> centred at <paramref name="centre"/> (relative to the pivot).
    /// Parts given to <see cref="Part"/> with <c>striking: true</c> hang below it.
    /// </summary>
    public WeaponModel Striker(Vector3 pivot, Vector3 size, Vector3 centre)
    {
        Striking = _root.AddChild("Striker");
        Striking.Node.LocalPosition = pivot;
        if (!_collider) return this;
        var box = Striking.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = centre;
        return this;
    }

    /// <summary>Adds a part at <paramref name="position"/> turned by <paramref name="euler"/> degrees; a striking part's position is relative to the striker's pivot.</summary>
    public WeaponModel Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, bool striking = false)
    {
        var parent = striking ? Striking ?? _root : _root;
        var part = parent.AddChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalRotation = MathUtil.Euler(euler);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return this;
    }

    /// <summary>A rod along the weapon's axis from <paramref name="from"/> to <paramref name="to"/> (z values), eight-sided.</summary>
    public WeaponModel Rod(string name, float radius, float from, float to, Material material, bool striking = false) =>
        Part(name, Mesh.Cylinder(radius, to - from, 8), material, new Vector3(0f, 0f, (from + to) / 2f), new Vector3(90f, 0f, 0f), striking);

    /// <summary>Places the shot spot at <paramref name="position"/>.</summary>
    public WeaponModel ShotSpot(Vector3 position)
    {
        Spot = _root.AddChild("ProjectileSpot");
        Spot.Node.LocalPosition = position;
        return this;
    }
}
