using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The spiked ball hung on the arenas' target spots (resource "Shootable"):
/// <code>
/// Shootable      Shootable, body (origin on the floor)
/// └─ Ball        scale 18: the sphere collider (radius 0.01, 0.18 m) and the ball's look
///    └─ Pointe   the spikes, reaching 0.017 (0.31 m), where the armed ball's sphere grows to
/// </code>
/// Until its first launch the body weighs 50 t and cannot turn, which stands in for a frozen body:
/// a 1.2 t fighter walking into it does not shift it, yet held weapons, which are kinematic, still
/// meet it (the physics world tests pairs only with a moving body). Launched, it weighs 1 kg, so
/// the launch push of 500 N across and 200 N up for one step gives 10 m/s across and 4 m/s up.
/// Everything is on the "Ignore Raycast" layer, so no fighter's floor ray stands on it.
/// </summary>
internal static class ShootableTemplate
{
    private const float BallScale = 18f;
    private const float IdleMass = 50000f;
    private const int Spikes = 14;

    public static SceneObject Build(World world)
    {
        var root = world.CreateTemplate(ArenaBuilder.ShootablePath);
        var body = root.AddComponent<Body>();
        body.Mass = IdleMass;
        body.RotationLocks = RotationLocks.All;
        var shootable = root.AddComponent<Shootable>();
        shootable.launchedMass = 1f;

        var ball = root.AddChild("Ball");
        ball.Node.LocalScale = new Vector3(BallScale);
        ball.Node.LocalPosition = new Vector3(0f, 0.01f * BallScale, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.01f;
        var look = ball.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Sphere(0.01f, 12, 8);
        look.Material = new Material(new Color(0.3f, 0.3f, 0.34f), "ShootableBall");

        var pointe = ball.AddChild("Pointe");
        var spike = Mesh.Cone(0.0025f, 0.008f, 5);
        var steel = new Material(new Color(0.85f, 0.86f, 0.9f), "ShootableSpikes");
        for (int i = 0; i < Spikes; i++)
        {
            // Spread evenly over the sphere (a golden-angle spiral); each cone points outwards.
            float y = 1f - 2f * (i + 0.5f) / Spikes;
            float ring = MathF.Sqrt(1f - y * y);
            float a = i * 2.39996f;
            var outward = new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring);
            var part = pointe.AddChild("Spike" + i);
            part.Node.LocalPosition = outward * 0.013f;
            part.Node.LocalRotation = FromUp(outward);
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = spike;
            r.Material = steel;
        }
        shootable.pointe = pointe;
        root.VisitTree(o => o.Layer = Layers.IgnoreRaycast);
        return root;
    }

    // The rotation that turns +y (a cone's point) onto the unit vector d.
    private static Quaternion FromUp(Vector3 d)
    {
        var axis = Vector3.Cross(Vector3.UnitY, d);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
