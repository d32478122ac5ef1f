/*
 * Turns the shapes reported by the physics world into coloured line segments for a debug overlay.
 * Collect fetches the shapes into a list held by the view, picks one colour per shape and hands it
 * to a helper for its kind. Box, Circle, Tube and MeshEdges build points in the shape's local
 * space, move them through its transform and only then emit lines. Round shapes are put together
 * from Circle and Tube.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The physics debug view: every collider's outline as lines — static ones grey, moving ones green,
/// sleeping ones blue, triggers yellow. The window adds it to <see cref="RenderWorld.DebugViews"/>
/// when F9 is first pressed in a world that has physics.
/// </summary>
public sealed class PhysicsDebugView : IDebugView
{
    /// <summary>
    /// Straight pieces per circle, 22.5° each. A multiple of four keeps the side lines of Tube
    /// ending exactly on ring corners.
    /// </summary>
    private const int Segments = 16;
    private static readonly Color StaticColor = new(0.6f, 0.6f, 0.6f);
    private static readonly Color MovingColor = new(0.2f, 1f, 0.3f);
    private static readonly Color SleepingColor = new(0.3f, 0.5f, 1f);
    private static readonly Color TriggerColor = new(1f, 0.9f, 0.2f);

    private readonly PhysicsWorld _physics;
    private readonly List<PhysicsDebugShape> _shapes = new();

    /// <summary>A view of <paramref name="physics"/>.</summary>
    public PhysicsDebugView(PhysicsWorld physics) => _physics = physics;

    /// <inheritdoc />
    public void Collect(DebugLines lines)
    {
        _physics.GetDebugShapes(_shapes);
        foreach (var s in _shapes)
        {
            // The order decides when several flags are set: a static trigger gets the trigger
            // colour, and sleeping counts only for shapes that are neither trigger nor static.
            var color = s.IsTrigger ? TriggerColor : s.IsStatic ? StaticColor : s.IsSleeping ? SleepingColor : MovingColor;
            switch (s.Kind)
            {
                case PhysicsDebugShapeKind.Box:
                    Box(lines, s.Transform, s.Size / 2f, color);
                    break;
                case PhysicsDebugShapeKind.Sphere:
                    Circle(lines, s.Transform, 0f, s.Size.X, Plane.Xz, color);
                    Circle(lines, s.Transform, 0f, s.Size.X, Plane.Xy, color);
                    Circle(lines, s.Transform, 0f, s.Size.X, Plane.Zy, color);
                    break;
                case PhysicsDebugShapeKind.Capsule:
                    // Size.Y is the full height including the caps, so the straight part's half
                    // height is Size.Y / 2 less the radius: height 2 and radius 0.5 give 0.5, and
                    // the cap circles then reach y = ±1. The clamp to 0 keeps a capsule shorter
                    // than its diameter from turning its rings inside out.
                    Tube(lines, s.Transform, s.Size.X, MathF.Max(0f, s.Size.Y / 2f - s.Size.X), color);
                    Circle(lines, s.Transform, MathF.Max(0f, s.Size.Y / 2f - s.Size.X), s.Size.X, Plane.Xy, color);
                    Circle(lines, s.Transform, -MathF.Max(0f, s.Size.Y / 2f - s.Size.X), s.Size.X, Plane.Xy, color);
                    break;
                case PhysicsDebugShapeKind.Cylinder:
                    Tube(lines, s.Transform, s.Size.X, s.Size.Y / 2f, color);
                    break;
                // A mesh shape whose collider is not a MeshCollider matches no case and draws
                // nothing.
                case PhysicsDebugShapeKind.Mesh when s.Collider is MeshCollider mesh:
                    MeshEdges(lines, s.Transform, mesh, color);
                    break;
            }
        }
    }

    private enum Plane
    {
        Xz,
        Xy,
        Zy,
    }

    private static void Box(DebugLines lines, Matrix4x4 m, Vector3 h, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the sign of x, y and z, so corner 5 (binary 101)
            // is (+x, −y, +z).
            c[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), m);
        }
        for (int i = 0; i < 8; i++)
        {
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                // Corners joined by an edge differ in one bit; drawing only from the end where
                // that bit is clear gives each of the 12 edges once.
                if ((i & bit) == 0) lines.Line(c[i], c[i | bit], color);
            }
        }
    }

    /// <summary>
    /// The offset y moves the centre along the local Y axis, whichever plane the circle lies in.
    /// </summary>
    private static void Circle(DebugLines lines, Matrix4x4 m, float y, float r, Plane plane, Color color)
    {
        Vector3 prev = default;
        // Runs to Segments inclusive so that the last point closes the circle; the first pass only
        // sets the starting point.
        for (int s = 0; s <= Segments; s++)
        {
            float a = 2f * MathF.PI * s / Segments;
            float u = MathF.Cos(a) * r, v = MathF.Sin(a) * r;
            var local = plane switch
            {
                Plane.Xz => new Vector3(u, y, v),
                Plane.Xy => new Vector3(u, y + v, 0f),
                _ => new Vector3(0f, y + v, u),
            };
            var p = Vector3.Transform(local, m);
            if (s > 0) lines.Line(prev, p, color);
            prev = p;
        }
    }

    // Two rings at ±halfHeight joined by four lines.
    private static void Tube(DebugLines lines, Matrix4x4 m, float r, float halfHeight, Color color)
    {
        Circle(lines, m, halfHeight, r, Plane.Xz, color);
        Circle(lines, m, -halfHeight, r, Plane.Xz, color);
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.PI / 2f * k;
            var side = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            lines.Line(Vector3.Transform(side + new Vector3(0f, halfHeight, 0f), m), Vector3.Transform(side - new Vector3(0f, halfHeight, 0f), m), color);
        }
    }

    private static void MeshEdges(DebugLines lines, Matrix4x4 m, MeshCollider mesh, Color color)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        // Corners left over after the last whole triangle are skipped, and an edge shared by two
        // triangles is drawn twice.
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            var a = Vector3.Transform(v[idx[t]], m);
            var b = Vector3.Transform(v[idx[t + 1]], m);
            var c = Vector3.Transform(v[idx[t + 2]], m);
            lines.Line(a, b, color);
            lines.Line(b, c, color);
            lines.Line(c, a, color);
        }
    }
}
