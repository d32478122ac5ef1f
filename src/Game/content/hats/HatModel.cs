using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Builds a hat template from simple meshes. Coordinates are the fighter's head units around the
/// hat anchor: y up, z towards the face; the top of the head is 0.08 above the anchor, the head's
/// width there is about 0.47 and its centre 0.3 below, with a radius of 0.38.
/// </summary>
internal sealed class HatModel
{
    private readonly Dictionary<Color, Material> _materials = new();
    private readonly string _name;

    public HatModel(SceneObject root)
    {
        Root = root;
        _name = root.Name;
    }

    /// <summary>The template's root, placed on the anchor.</summary>
    public SceneObject Root { get; }

    /// <summary>Adds a part: <paramref name="mesh"/> in <paramref name="color"/> at <paramref name="position"/>, scaled and turned (degrees).</summary>
    public SceneObject Part(string name, Mesh mesh, Color color, Vector3 position, Vector3? scale = null, Vector3? euler = null)
    {
        var part = Root.AddChild(name);
        part.Node.LocalPosition = position;
        if (scale is { } s) part.Node.LocalScale = s;
        if (euler is { } e) part.Node.LocalRotation = MathUtil.Euler(e);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Paint(color);
        return part;
    }

    /// <summary>A dome: a sphere of <paramref name="radius"/> flattened to <paramref name="height"/> of its height, centred at <paramref name="y"/>.</summary>
    public SceneObject Dome(string name, float radius, float height, float y, Color color) =>
        Part(name, Mesh.Sphere(radius, 24, 14), color, new Vector3(0f, y, 0f), new Vector3(1f, height, 1f));

    /// <summary>A flat disc on the y axis (brims, bands): a cylinder of <paramref name="radius"/> and <paramref name="thickness"/> centred at <paramref name="y"/>.</summary>
    public SceneObject Disc(string name, float radius, float thickness, float y, Color color) =>
        Part(name, Mesh.Cylinder(radius, thickness, 28), color, new Vector3(0f, y, 0f));

    private Material Paint(Color color)
    {
        if (!_materials.TryGetValue(color, out var material))
        {
            material = new Material(color, _name);
            _materials[color] = material;
        }
        return material;
    }
}
