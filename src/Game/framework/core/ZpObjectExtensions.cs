using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Child search and child creation on scene objects.</summary>
public static class ZpObjectExtensions
{
    /// <summary>
    /// The first descendant named exactly <paramref name="n"/>, depth-first (each child is checked
    /// before its own children), inactive ones included; with <paramref name="assert"/>, a miss is
    /// logged as an error.
    /// </summary>
    public static SceneObject? GetChildObjectByNameRec(this SceneObject that, string n, bool assert = true)
    {
        var found = that.FindRecursive(n);
        if (found is null && assert) that.World.Log.Error(that.Name + " do not have object " + n);
        return found;
    }

    /// <summary>A new empty child named <paramref name="n"/>, placed at the world origin with no rotation and unit world scale.</summary>
    public static SceneObject AddChildObject(this SceneObject that, string n)
    {
        var child = that.AddChild(n);
        child.Node.Position = Vector3.Zero;
        child.Node.Rotation = Quaternion.Identity;
        var parentScale = that.Node.LossyScale;
        child.Node.LocalScale = new Vector3(Inverse(parentScale.X), Inverse(parentScale.Y), Inverse(parentScale.Z));
        return child;
    }

    /// <summary>Minutes and seconds of the whole seconds in <paramref name="seconds"/>, as "mm:ss".</summary>
    public static string ToStringTime(this float seconds)
    {
        int whole = (int)seconds;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    private static float Inverse(float s) => s == 0f ? 1f : 1f / s;
}
