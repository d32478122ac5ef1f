using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// The fighter's skeleton: bone names, parents and rest offsets, in the model's own units (the
/// fighter object is scaled by 0.25, so the model stands about 2.2 units tall and the fighter 0.55).
/// Every bone rests unrotated, so a clip's Euler angles read directly: x swings a hanging limb
/// (negative is forwards), z raises it sideways, y twists. The fighter faces +z; its left is −x.
/// A held item's local +z points out of the front of the fist and +y back up the forearm.
/// </summary>
public static class FighterBones
{
    public const string Hips = "mixamorig:Hips";
    public const string Spine = "mixamorig:Spine";
    public const string Spine1 = "mixamorig:Spine1";
    public const string Spine2 = "mixamorig:Spine2";
    public const string Neck = "mixamorig:Neck";
    public const string Head = "mixamorig:Head";
    public const string LeftShoulder = "mixamorig:LeftShoulder";
    public const string LeftArm = "mixamorig:LeftArm";
    public const string LeftForeArm = "mixamorig:LeftForeArm";
    public const string LeftHand = "mixamorig:LeftHand";
    public const string RightShoulder = "mixamorig:RightShoulder";
    public const string RightArm = "mixamorig:RightArm";
    public const string RightForeArm = "mixamorig:RightForeArm";
    public const string RightHand = "mixamorig:RightHand";
    public const string LeftUpLeg = "mixamorig:LeftUpLeg";
    public const string LeftLeg = "mixamorig:LeftLeg";
    public const string LeftFoot = "mixamorig:LeftFoot";
    public const string RightUpLeg = "mixamorig:RightUpLeg";
    public const string RightLeg = "mixamorig:RightLeg";
    public const string RightFoot = "mixamorig:RightFoot";

    /// <summary>Every bone, parents before children: (name, parent or null, rest offset from the parent).</summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Offset)> All =
    [
        (Hips, null, new Vector3(0f, 0.78f, 0f)),
        (Spine, Hips, new Vector3(0f, 0.14f, 0f)),
        (Spine1, Spine, new Vector3(0f, 0.14f, 0f)),
        (Spine2, Spine1, new Vector3(0f, 0.14f, 0f)),
        (Neck, Spine2, new Vector3(0f, 0.24f, 0f)),
        (Head, Neck, new Vector3(0f, 0.08f, 0f)),
        (LeftShoulder, Spine2, new Vector3(-0.16f, 0.16f, 0f)),
        (LeftArm, LeftShoulder, new Vector3(-0.2f, 0f, 0f)),
        (LeftForeArm, LeftArm, new Vector3(0f, -0.27f, 0f)),
        (LeftHand, LeftForeArm, new Vector3(0f, -0.25f, 0f)),
        (RightShoulder, Spine2, new Vector3(0.16f, 0.16f, 0f)),
        (RightArm, RightShoulder, new Vector3(0.2f, 0f, 0f)),
        (RightForeArm, RightArm, new Vector3(0f, -0.27f, 0f)),
        (RightHand, RightForeArm, new Vector3(0f, -0.25f, 0f)),
        (LeftUpLeg, Hips, new Vector3(-0.15f, -0.04f, 0f)),
        (LeftLeg, LeftUpLeg, new Vector3(0f, -0.36f, 0f)),
        (LeftFoot, LeftLeg, new Vector3(0f, -0.34f, 0f)),
        (RightUpLeg, Hips, new Vector3(0.15f, -0.04f, 0f)),
        (RightLeg, RightUpLeg, new Vector3(0f, -0.36f, 0f)),
        (RightFoot, RightLeg, new Vector3(0f, -0.34f, 0f)),
    ];

    private static readonly Dictionary<string, string> Paths = BuildPaths();

    /// <summary>Path of bone <paramref name="bone"/> from the animated model ("mixamorig:Hips/mixamorig:Spine").</summary>
    /// <exception cref="KeyNotFoundException">No bone has that name.</exception>
    public static string PathOf(string bone) => Paths[bone];

    /// <summary>Rest offset of bone <paramref name="bone"/> from its parent.</summary>
    public static Vector3 RestOffset(string bone)
    {
        foreach (var b in All)
        {
            if (b.Name == bone) return b.Offset;
        }
        throw new KeyNotFoundException($"No fighter bone '{bone}'.");
    }

    private static Dictionary<string, string> BuildPaths()
    {
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, parent, _) in All) paths[name] = parent is null ? name : paths[parent] + "/" + name;
        return paths;
    }
}
