/*
 * Each method here is a recipe that fills a WeaponModel handed in by the caller and returns
 * nothing; WeaponTemplates then reads the builder's Striking and Spot. A recipe adds any fixed
 * parts in the hand's frame, calls Striker, and then adds striking parts, whose positions count
 * from the striker's pivot. That order matters: a striking part added before Striker would hang on
 * the root, with its offset read from the grip. Recipes run with and without a trigger box, so
 * none may depend on the collider. Methods without ShotSpot leave Spot null, and so the weapon's
 * projectileSpot too.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The thirteen weapon models, low-poly and oversized like toys so that the high game camera tells
/// them apart by silhouette: the axe's crescent blade, the hammer's block, the club's spikes, the
/// katana's long thin blade, the spear's length, the chainsaw's orange body and bar, the round
/// shield, the crossbow's bow, the black bomb, the saw thrower's disc, the scissors' rings.
/// Frame and units: see <see cref="WeaponModel"/>.
/// </summary>
internal static class WeaponModels
{
    public static void Axe(WeaponModel m)
    {
        var p = m.Palette;
        // The pivot sits 0.2 short of the handle's end, so the blade straddles the wood and grows
        // around that point. In the outline, u becomes z and v becomes y: the blade spans z 0.65
        // to 1.25 from the grip and hangs down to y −0.58, which the trigger box follows closely.
        m.Rod("Handle", 0.05f, -0.15f, 1.15f, p.Wood)
            .Striker(new Vector3(0f, 0f, 0.95f), new Vector3(0.12f, 0.62f, 0.62f), new Vector3(0f, -0.22f, 0f))
            .Part("Blade", WeaponMesh.Blade("AxeBlade", 0.07f,
                new Vector2(-0.12f, 0.05f), new Vector2(0.12f, 0.05f), new Vector2(0.3f, -0.5f),
                new Vector2(0f, -0.58f), new Vector2(-0.3f, -0.5f)), p.Steel, Vector3.Zero, striking: true)
            .Part("Poll", Mesh.Box(new Vector3(0.1f, 0.16f, 0.18f)), p.DarkSteel, new Vector3(0f, 0.1f, 0f), striking: true);
    }

    public static void ChainSaw(WeaponModel m)
    {
        var p = m.Palette;
        // The body's front face is at z 0.12 + 0.21 = 0.33, exactly the striker's pivot, so a
        // growing bar lengthens forward from the engine and not back into it.
        m.Part("Body", Mesh.Box(new Vector3(0.28f, 0.3f, 0.42f)), p.Orange, new Vector3(0f, 0.05f, 0.12f))
            .Part("Handle", Mesh.Box(new Vector3(0.06f, 0.06f, 0.3f)), p.Grip, new Vector3(0f, 0.26f, 0.1f))
            .Striker(new Vector3(0f, 0f, 0.33f), new Vector3(0.1f, 0.24f, 0.9f), new Vector3(0f, 0f, 0.45f))
            .Part("Bar", Mesh.Box(new Vector3(0.05f, 0.16f, 0.9f)), p.Steel, new Vector3(0f, 0f, 0.45f), striking: true);
        for (int i = 0; i < 7; i++)
        {
            // Tooth centres run from 0.08 to 0.86 along the 0.9 bar, so none overhangs an end.
            // Changing the bar's length means changing the count or the step as well.
            float z = 0.08f + i * 0.13f;
            m.Part($"TopTooth{i}", Mesh.Box(new Vector3(0.07f, 0.05f, 0.05f)), p.DarkSteel, new Vector3(0f, 0.1f, z), striking: true)
                .Part($"BottomTooth{i}", Mesh.Box(new Vector3(0.07f, 0.05f, 0.05f)), p.DarkSteel, new Vector3(0f, -0.1f, z), striking: true);
        }
    }

    public static void CrossBow(WeaponModel m)
    {
        var p = m.Palette;
        // The limbs get mirrored yaws to form the bow. ShotSpot is measured from the grip while
        // the bolt is measured from the pivot: both lie at y 0.1, and z 0.75 falls on the bolt,
        // which spans 0.38 to 0.88 in the hand's frame. The spot hangs on the root, so scaling the
        // striker doesn't move it.
        m.Part("Stock", Mesh.Box(new Vector3(0.1f, 0.12f, 0.95f)), p.Wood, new Vector3(0f, 0.02f, 0.25f))
            .Striker(new Vector3(0f, 0f, 0.65f), new Vector3(0.95f, 0.2f, 0.3f), Vector3.Zero)
            .Part("BowLeft", Mesh.Box(new Vector3(0.46f, 0.06f, 0.06f)), p.DarkSteel, new Vector3(-0.22f, 0.03f, -0.05f), new Vector3(0f, -18f, 0f), striking: true)
            .Part("BowRight", Mesh.Box(new Vector3(0.46f, 0.06f, 0.06f)), p.DarkSteel, new Vector3(0.22f, 0.03f, -0.05f), new Vector3(0f, 18f, 0f), striking: true)
            .Part("String", Mesh.Box(new Vector3(0.86f, 0.015f, 0.015f)), p.Edge, new Vector3(0f, 0.03f, -0.2f), striking: true)
            .Part("Bolt", Mesh.Box(new Vector3(0.03f, 0.03f, 0.5f)), p.Red, new Vector3(0f, 0.1f, -0.02f), striking: true)
            .ShotSpot(new Vector3(0f, 0.1f, 0.75f));
    }

    public static void Hammer(WeaponModel m)
    {
        var p = m.Palette;
        // Head and trigger box are centred on the pivot, so the block grows evenly in all
        // directions. The steel faces reach y ±0.40, the box's full height of 0.8, and sink 0.02
        // into the head to leave no gap.
        m.Rod("Handle", 0.055f, -0.15f, 1.05f, p.LightWood)
            .Striker(new Vector3(0f, 0f, 1f), new Vector3(0.36f, 0.8f, 0.36f), Vector3.Zero)
            .Part("Head", Mesh.Box(new Vector3(0.34f, 0.72f, 0.34f)), p.DarkSteel, Vector3.Zero, striking: true)
            .Part("FaceFront", Mesh.Box(new Vector3(0.38f, 0.06f, 0.38f)), p.Steel, new Vector3(0f, -0.37f, 0f), striking: true)
            .Part("FaceBack", Mesh.Box(new Vector3(0.38f, 0.06f, 0.38f)), p.Steel, new Vector3(0f, 0.37f, 0f), striking: true);
    }

    public static void Katana(WeaponModel m)
    {
        var p = m.Palette;
        // The pieces meet end to end: the grip stops at 0.12, the guard fills 0.12 to 0.16, and
        // the blade starts at the pivot, 0.16. The guard needs the 90° turn because a cylinder's
        // axis is its y.
        m.Rod("Grip", 0.045f, -0.3f, 0.12f, p.Grip)
            .Part("Guard", Mesh.Cylinder(0.12f, 0.04f, 8), p.Gold, new Vector3(0f, 0f, 0.14f), new Vector3(90f, 0f, 0f))
            .Striker(new Vector3(0f, 0f, 0.16f), new Vector3(0.08f, 0.16f, 1.45f), new Vector3(0f, 0f, 0.72f))
            .Part("Blade", WeaponMesh.Blade("KatanaBlade", 0.035f,
                new Vector2(0f, 0.05f), new Vector2(1.3f, 0.05f), new Vector2(1.45f, 0.02f),
                new Vector2(1.32f, -0.06f), new Vector2(0f, -0.06f)), p.Edge, Vector3.Zero, striking: true);
    }

    public static void Knife(WeaponModel m)
    {
        var p = m.Palette;
        // The guard ends at z 0.21, where the blade's pivot lies, so the blade grows out of the
        // guard while handle and guard keep their size.
        m.Rod("Handle", 0.045f, -0.12f, 0.18f, p.Wood)
            .Part("Guard", Mesh.Box(new Vector3(0.08f, 0.2f, 0.04f)), p.DarkSteel, new Vector3(0f, 0f, 0.19f))
            .Striker(new Vector3(0f, 0f, 0.21f), new Vector3(0.08f, 0.2f, 0.55f), new Vector3(0f, -0.02f, 0.27f))
            .Part("Blade", WeaponMesh.Blade("KnifeBlade", 0.04f,
                new Vector2(0f, 0.07f), new Vector2(0.36f, 0.07f), new Vector2(0.55f, 0f),
                new Vector2(0.34f, -0.1f), new Vector2(0f, -0.08f)), p.Steel, Vector3.Zero, striking: true);
    }

    public static void Spear(WeaponModel m)
    {
        var p = m.Palette;
        // Only the tip strikes and grows; its box covers about z 1.52 to 2.02, leaving the shaft
        // harmless. On a pedestal, MiddleOf averages the nearest and farthest part origins, not
        // their extents: here the shaft's 0.425 and the tip's 1.55 give 0.9875 before scaling, so
        // moving a part's origin can shift the lying weapon.
        m.Rod("Shaft", 0.045f, -0.7f, 1.55f, p.Wood)
            .Part("Binding", Mesh.Cylinder(0.065f, 0.12f, 8), p.Red, new Vector3(0f, 0f, 1.5f), new Vector3(90f, 0f, 0f))
            .Striker(new Vector3(0f, 0f, 1.55f), new Vector3(0.16f, 0.3f, 0.5f), new Vector3(0f, 0f, 0.22f))
            .Part("Tip", WeaponMesh.Blade("SpearTip", 0.06f,
                new Vector2(0f, 0.08f), new Vector2(0.14f, 0.13f), new Vector2(0.48f, 0f),
                new Vector2(0.14f, -0.13f), new Vector2(0f, -0.08f)), p.Steel, Vector3.Zero, striking: true);
    }

    public static void Bomb(WeaponModel m)
    {
        var p = m.Palette;
        // Everything is in the striking group, so the cap, fuse and spark stay attached as the
        // ball grows. The box encloses just the ball, 0.5 across. The shot spot repeats the
        // pivot's coordinates and must be changed with them.
        m.Striker(new Vector3(0f, 0.05f, 0.22f), new Vector3(0.5f, 0.5f, 0.5f), Vector3.Zero)
            .Part("Ball", Mesh.Sphere(0.25f, 10, 7), p.Black, Vector3.Zero, striking: true)
            .Part("Cap", Mesh.Cylinder(0.09f, 0.08f, 8), p.DarkSteel, new Vector3(0f, 0.25f, 0f), striking: true)
            .Part("Fuse", Mesh.Cylinder(0.02f, 0.14f, 6), p.LightWood, new Vector3(0f, 0.34f, 0f), striking: true)
            .Part("Spark", Mesh.Sphere(0.05f, 6, 4), p.Spark, new Vector3(0f, 0.42f, 0f), striking: true)
            .ShotSpot(new Vector3(0f, 0.05f, 0.22f));
    }

    public static void Bat(WeaponModel m)
    {
        var p = m.Palette;
        // Turning the cone by −90° about x points its narrow end back at the grip and its wide end
        // outward, where a sphere of the same 0.13 radius rounds it off.
        m.Rod("Grip", 0.045f, -0.15f, 0.25f, p.Grip)
            .Part("Knob", Mesh.Cylinder(0.07f, 0.04f, 8), p.Grip, new Vector3(0f, 0f, -0.16f), new Vector3(90f, 0f, 0f))
            .Striker(new Vector3(0f, 0f, 0.25f), new Vector3(0.22f, 0.22f, 0.95f), new Vector3(0f, 0f, 0.45f))
            .Part("Barrel", Mesh.Cone(0.13f, 1.1f, 8), p.LightWood, new Vector3(0f, 0f, 0.52f), new Vector3(-90f, 0f, 0f), striking: true)
            .Part("End", Mesh.Sphere(0.13f, 8, 6), p.LightWood, new Vector3(0f, 0f, 0.95f), striking: true)
            .ShotSpot(new Vector3(0f, 0f, 0.9f));
    }

    public static void Shield(WeaponModel m)
    {
        var p = m.Palette;
        // The rim is wider but thinner than the board: it spans z −0.035 to 0.015 inside the
        // board's −0.04 to 0.04, so it shows only as a ring around the edge.
        m.Striker(new Vector3(0f, 0.05f, 0.18f), new Vector3(1f, 1f, 0.16f), Vector3.Zero)
            .Part("Board", Mesh.Cylinder(0.5f, 0.08f, 10), p.Blue, Vector3.Zero, new Vector3(90f, 0f, 0f), striking: true)
            .Part("Rim", Mesh.Cylinder(0.55f, 0.05f, 10), p.Gold, new Vector3(0f, 0f, -0.01f), new Vector3(90f, 0f, 0f), striking: true)
            .Part("Boss", Mesh.Sphere(0.13f, 8, 5), p.Steel, new Vector3(0f, 0f, 0.05f), striking: true);
    }

    public static void Mass(WeaponModel m)
    {
        var p = m.Palette;
        m.Rod("Handle", 0.06f, -0.15f, 0.5f, p.Wood)
            .Striker(new Vector3(0f, 0f, 0.5f), new Vector3(0.5f, 0.5f, 0.7f), new Vector3(0f, 0f, 0.3f))
            .Part("Club", Mesh.Cone(0.22f, 0.7f, 8), p.Wood, new Vector3(0f, 0f, 0.3f), new Vector3(-90f, 0f, 0f), striking: true)
            .Part("Top", Mesh.Sphere(0.22f, 8, 6), p.Wood, new Vector3(0f, 0f, 0.62f), striking: true);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f;
            // The direction and the part's −a turn about z must agree, since that turn carries a
            // cone's +y to (sin a, cos a). For i = 1, a is 60°, the spike sits at about (0.19,
            // 0.11) and z is 0.62; even spikes sit at 0.5, giving a staggered ring.
            var outward = new Vector3(MathF.Sin(a * MathF.PI / 180f), MathF.Cos(a * MathF.PI / 180f), 0f);
            m.Part($"Spike{i}", Mesh.Cone(0.05f, 0.16f, 5), p.Steel, outward * 0.22f + new Vector3(0f, 0f, 0.5f + (i % 2) * 0.12f),
                new Vector3(0f, 0f, -a), striking: true);
        }
    }

    public static void SawThrower(WeaponModel m)
    {
        var p = m.Palette;
        // The 90° roll about z lays the disc's axis along x, so the saw stands upright in the yz
        // plane, as its thin trigger box does.
        m.Part("Body", Mesh.Box(new Vector3(0.2f, 0.24f, 0.7f)), p.Red, new Vector3(0f, 0.08f, 0.2f))
            .Part("Grip", Mesh.Box(new Vector3(0.08f, 0.22f, 0.1f)), p.Grip, new Vector3(0f, -0.06f, 0f))
            .Striker(new Vector3(0f, 0.12f, 0.62f), new Vector3(0.12f, 0.62f, 0.62f), Vector3.Zero)
            .Part("Saw", Mesh.Cylinder(0.28f, 0.04f, 12), p.Steel, Vector3.Zero, new Vector3(0f, 0f, 90f), striking: true)
            .Part("Hub", Mesh.Cylinder(0.08f, 0.07f, 8), p.DarkSteel, Vector3.Zero, new Vector3(0f, 0f, 90f), striking: true);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            // Here the ring lies in the yz plane, so the matching turn is +a about x: at 90° the
            // tooth points along +z. Its centre, at 0.3, lies just outside the disc's 0.28 radius.
            var outward = new Vector3(0f, MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
            m.Part($"Tooth{i}", Mesh.Cone(0.05f, 0.1f, 4), p.Edge, outward * 0.3f, new Vector3(a, 0f, 0f), striking: true);
        }
        // Same point as the striker's pivot, the disc's centre, but given in the root's frame.
        m.ShotSpot(new Vector3(0f, 0.12f, 0.62f));
    }

    public static void Scissor(WeaponModel m)
    {
        var p = m.Palette;
        // Builds a new mesh on each call, so the two blades don't share one.
        static Mesh Blade() => WeaponMesh.Blade("ScissorBlade", 0.04f, new Vector2(-0.1f, 0.06f), new Vector2(0.85f, 0.01f), new Vector2(-0.1f, -0.06f));
        // Blades are outlined upright, so a 90° roll lays them flat like the rings, and opposite
        // 12° yaws open them. Each tip ends up about 0.02 + 0.85 · sin 12° ≈ 0.2 to its side,
        // which is half the trigger box's 0.4 width; a wider opening needs a wider box.
        m.Part("RingLeft", Mesh.Cylinder(0.13f, 0.05f, 8), p.Red, new Vector3(-0.14f, 0f, -0.05f))
            .Part("RingRight", Mesh.Cylinder(0.13f, 0.05f, 8), p.Red, new Vector3(0.14f, 0f, -0.05f))
            .Part("Pivot", Mesh.Cylinder(0.05f, 0.12f, 6), p.DarkSteel, new Vector3(0f, 0f, 0.22f))
            .Striker(new Vector3(0f, 0f, 0.22f), new Vector3(0.4f, 0.12f, 0.85f), new Vector3(0f, 0f, 0.4f))
            .Part("BladeLeft", Blade(), p.Steel, new Vector3(-0.02f, 0f, 0f), new Vector3(0f, -12f, 90f), striking: true)
            .Part("BladeRight", Blade(), p.Edge, new Vector3(0.02f, 0f, 0f), new Vector3(0f, 12f, 90f), striking: true);
    }
}
