using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A 64-bit digest of a world's visible state: every live object of the active and persistent
/// scenes in scene order, with its name, active flag, world pose and local scale, after the frame count
/// and game time. Two runs that agree on it took the same path. Only the determinism tests and replays read it
/// (a world of random wanderers, and a seeded minute of a thirteen-fighter match run twice); the
/// game, the hosts and the run report never compute it, so it costs nothing outside them.
/// </summary>
public static class StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>Digest of the world's frame count, exact game time and scenes; it reads nothing of the random source.</summary>
    public static ulong Compute(World world)
    {
        ulong h = Offset;
        h = Mix(h, world.Time.FrameCount);
        h = Mix(h, BitConverter.DoubleToInt64Bits(world.Time.GameTimeExact));
        foreach (var root in world.Scenes.PersistentScene.RootObjects) h = Tree(h, root);
        foreach (var root in world.Scenes.ActiveScene.RootObjects) h = Tree(h, root);
        return h;
    }

    /// <summary>Digest of the object tree under <paramref name="root"/> alone, with no clock reading.</summary>
    public static ulong Compute(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return Tree(Offset, root);
    }

    private static ulong Tree(ulong h, SceneObject o)
    {
        foreach (char c in o.Name) h = Mix(h, c);
        h = Mix(h, o.ActiveInHierarchy ? 1 : 0);
        var n = o.Node;
        h = Vec(h, n.Position);
        var q = n.Rotation;
        h = Vec(h, new Vector3(q.X, q.Y, q.Z));
        h = Mix(h, BitConverter.SingleToInt32Bits(q.W));
        h = Vec(h, n.LocalScale);
        foreach (var child in n.Children) h = Tree(h, child.Object);
        return h;
    }

    private static ulong Vec(ulong h, Vector3 v)
    {
        h = Mix(h, BitConverter.SingleToInt32Bits(v.X));
        h = Mix(h, BitConverter.SingleToInt32Bits(v.Y));
        return Mix(h, BitConverter.SingleToInt32Bits(v.Z));
    }

    private static ulong Mix(ulong h, long value)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (byte)(value >> (i * 8));
            h *= Prime;
        }
        return h;
    }
}
