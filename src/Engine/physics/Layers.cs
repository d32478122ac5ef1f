namespace ArenaBrawl.Engine;

/// <summary>
/// The 32 named layers of one world and which pairs of them collide. A scene object's
/// <see cref="SceneObject.Layer"/> is an index here; queries take masks with bit i set for layer i.
/// Every pair collides until <see cref="SetCollision"/> turns it off. Changes apply from the next
/// physics step; pairs already touching part and get their exit notifications.
/// </summary>
public sealed class Layers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>Mask of every layer.</summary>
    public const int Everything = ~0;

    /// <summary>The layer of new objects.</summary>
    public const int Default = 0;

    /// <summary>The layer that queries skip unless their mask names it.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Mask that queries use when none is given: every layer but <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultQueryMask = ~(1 << IgnoreRaycast);

    private readonly string[] _names = new string[Count];
    private readonly uint[] _collides = new uint[Count];
    private readonly Logger _log;

    internal Layers(Logger log)
    {
        _log = log;
        Array.Fill(_names, "");
        Array.Fill(_collides, uint.MaxValue);
        _names[Default] = "Default";
        _names[1] = "TransparentFX";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Name of <paramref name="layer"/> ("" when unnamed or out of range).</summary>
    public string NameOf(int layer) => (uint)layer < Count ? _names[layer] : "";

    /// <summary>Index of the layer called <paramref name="name"/>, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    /// <summary>Names a layer; content does this once at start-up.</summary>
    public void SetName(int layer, string name)
    {
        if ((uint)layer >= Count)
        {
            _log.Warning($"Layer {layer} is not in [0, 31]; its name '{name}' was not set.");
            return;
        }
        _names[layer] = name ?? "";
    }

    /// <summary>Mask with the bits of the named layers; an unknown name is logged and left out.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                _log.Warning($"No layer is called '{name}'; it is left out of the mask.");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when objects on layers <paramref name="a"/> and <paramref name="b"/> collide and trigger.</summary>
    public bool GetCollision(int a, int b) => (uint)a < Count && (uint)b < Count && Collides(a, b);

    /// <summary>Turns collisions (and trigger notifications) between two layers on or off, both ways.</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        if ((uint)a >= Count || (uint)b >= Count)
        {
            _log.Warning($"Layers {a} and {b}: a layer is in [0, 31]; the collision matrix is unchanged.");
            return;
        }
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }

    internal bool Collides(int a, int b) => ((_collides[a] >> b) & 1u) != 0;
}
