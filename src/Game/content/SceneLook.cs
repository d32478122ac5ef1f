using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Light and air of the game scene, and the sea every arena stands in: a warm sun from behind the
/// camera's left, a cool soft ambient, a pale sky that the far sea fades into.
/// </summary>
internal static class SceneLook
{
    /// <summary>Height of the calm sea, metres; waves rise and fall about 0.35 around it, so it stays under
    /// the floors of pool basins.</summary>
    public const float SeaLevel = -1f;

    /// <summary>The way the sun comes from: it shines along this direction.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.55f));

    /// <summary>How far across the ground a shadow falls per metre of height.</summary>
    public static Vector2 ShadowPush => new Vector2(SunDirection.X, SunDirection.Z) / -SunDirection.Y;

    /// <summary>Sets the world's light and air and adds the sun under <paramref name="parent"/>.</summary>
    public static void Light(World world, SceneObject parent)
    {
        var settings = RenderWorld.Of(world).Settings;
        settings.AmbientColor = new Color(0.5f, 0.53f, 0.62f);
        settings.SkyColor = new Color(0.62f, 0.82f, 0.95f);
        settings.FogEnabled = true;
        settings.FogDensity = 0.014f;
        var sun = parent.AddChild("Sun");
        sun.Node.LocalRotation = MathUtil.LookRotation(SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 0.72f;
        settings.Sun = light;
    }

    /// <summary>Adds the sea surface to <paramref name="water"/>; each arena gives it its material.</summary>
    public static MeshRenderer Sea(SceneObject water)
    {
        water.Node.LocalPosition = new Vector3(0f, SeaLevel, 0f);
        var sea = water.AddComponent<MeshRenderer>();
        sea.Mesh = Mesh.Plane(260f, 260f, 90);
        sea.Material = new Material(new Color(0.2f, 0.55f, 0.78f), "Sea") { Shading = ShadingMode.Sea };
        sea.IsStatic = true;
        return sea;
    }
}
