/*
 * Assembles each hat from a few coloured primitives added to the HatModel it is given, and holds
 * the palette that the icons share. Hats.All refers to the methods as delegates, and
 * HatCatalogue.Templates runs them once per call on a fresh root. That root is scaled by 1.2 and
 * lowered by 0.06, so a height y written here ends up at 1.2y - 0.06: the headband's -0.1 becomes
 * -0.18. Parts are meant to overlap slightly, since surfaces at exactly the same depth would
 * flicker.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The hats' models (see <see cref="HatModel"/> for the units).</summary>
internal static class HatModels
{
    /// <summary>
    /// HatIcons imports these colours statically, so changing one repaints both the models and the
    /// icons that use it. Within one hat, parts of equal colour share a single material.
    /// </summary>
    public static readonly Color Red = Color.FromBytes(0xE5, 0x39, 0x35);
    public static readonly Color White = Color.FromBytes(0xF5, 0xF5, 0xF5);
    public static readonly Color Black = Color.FromBytes(0x26, 0x26, 0x2B);
    public static readonly Color Green = Color.FromBytes(0x43, 0xA0, 0x47);
    public static readonly Color DarkGreen = Color.FromBytes(0x2E, 0x6B, 0x30);
    public static readonly Color Pink = Color.FromBytes(0xEC, 0x40, 0x7A);
    public static readonly Color Yellow = Color.FromBytes(0xFD, 0xD8, 0x35);
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xC2, 0x2E);
    public static readonly Color Steel = Color.FromBytes(0xB0, 0xB8, 0xC4);
    public static readonly Color Horn = Color.FromBytes(0xF3, 0xE5, 0xC0);
    public static readonly Color Brown = Color.FromBytes(0x8D, 0x5A, 0x33);
    public static readonly Color DarkBrown = Color.FromBytes(0x4E, 0x34, 0x22);
    public static readonly Color Blue = Color.FromBytes(0x1E, 0x88, 0xE5);
    public static readonly Color Purple = Color.FromBytes(0x6A, 0x3F, 0xB5);
    public static readonly Color Bronze = Color.FromBytes(0xC9, 0x7B, 0x3A);
    public static readonly Color Orange = Color.FromBytes(0xFB, 0x8C, 0x00);

    public static void Cap(HatModel m)
    {
        // A dome's third argument is a factor, not a length: the top lies at 0.02 + 0.27 * 0.62 =
        // 0.187, which is why the button sits at 0.19.
        m.Dome("Crown", 0.27f, 0.62f, 0.02f, Red);
        m.Part("Visor", Mesh.Box(new Vector3(0.34f, 0.03f, 0.24f)), Red, new Vector3(0f, -0.04f, 0.3f), euler: new Vector3(-8f, 0f, 0f));
        m.Part("Button", Mesh.Sphere(0.035f, 10, 6), White, new Vector3(0f, 0.19f, 0f));
    }

    public static void Beanie(HatModel m)
    {
        m.Dome("Crown", 0.285f, 0.8f, 0.02f, Green);
        m.Disc("Cuff", 0.29f, 0.09f, -0.05f, White);
        m.Part("Pompom", Mesh.Sphere(0.08f, 14, 10), White, new Vector3(0f, 0.26f, 0f));
    }

    public static void Party(HatModel m)
    {
        m.Part("Cone", Mesh.Cone(0.19f, 0.48f, 24), Pink, new Vector3(0f, 0.26f, 0f));
        m.Disc("Stripe", 0.135f, 0.05f, 0.2f, Yellow);
        m.Part("Pompom", Mesh.Sphere(0.06f, 12, 8), Yellow, new Vector3(0f, 0.51f, 0f));
    }

    public static void Headband(HatModel m)
    {
        m.Disc("Band", 0.335f, 0.09f, -0.1f, Black);
        // The plate reaches z = 0.33 + 0.015 = 0.345, just proud of the band's radius of 0.335;
        // moved back by more than 0.01 it would sink into the band.
        m.Part("Plate", Mesh.Box(new Vector3(0.16f, 0.07f, 0.03f)), Steel, new Vector3(0f, -0.1f, 0.33f));
        m.Part("TailLeft", Mesh.Box(new Vector3(0.05f, 0.04f, 0.26f)), Red, new Vector3(-0.05f, -0.16f, -0.42f), euler: new Vector3(-35f, -12f, 0f));
        m.Part("TailRight", Mesh.Box(new Vector3(0.05f, 0.04f, 0.24f)), Red, new Vector3(0.06f, -0.18f, -0.4f), euler: new Vector3(-45f, 15f, 0f));
    }

    public static void Viking(HatModel m)
    {
        m.Dome("Helmet", 0.31f, 0.75f, -0.02f, Steel);
        m.Disc("Band", 0.315f, 0.07f, -0.08f, Gold);
        m.Part("Ridge", Mesh.Box(new Vector3(0.05f, 0.05f, 0.6f)), Gold, new Vector3(0f, 0.2f, 0f), euler: new Vector3(0f, 0f, 0f));
        m.Part("HornLeft", Mesh.Cone(0.07f, 0.3f, 14), Horn, new Vector3(-0.34f, 0.1f, 0f), euler: new Vector3(0f, 0f, 55f));
        m.Part("HornRight", Mesh.Cone(0.07f, 0.3f, 14), Horn, new Vector3(0.34f, 0.1f, 0f), euler: new Vector3(0f, 0f, -55f));
    }

    public static void Chef(HatModel m)
    {
        m.Part("Tube", Mesh.Cylinder(0.25f, 0.3f, 24), White, new Vector3(0f, 0.1f, 0f));
        // The puff's half height is 0.31 * 0.55 = 0.17, so it starts at y = 0.13 and swallows the
        // tube's top edge at 0.25.
        m.Dome("Puff", 0.31f, 0.55f, 0.3f, White);
        m.Disc("Band", 0.255f, 0.05f, -0.02f, Blue);
    }

    public static void Cowboy(HatModel m)
    {
        m.Disc("Brim", 0.5f, 0.03f, -0.02f, Brown);
        // The scale narrows the crown to 0.216 from front to back, while the band below stays
        // round at 0.245 and so stands off further there than at the sides.
        m.Part("Crown", Mesh.Cylinder(0.24f, 0.26f, 24), Brown, new Vector3(0f, 0.12f, 0f), new Vector3(1f, 1f, 0.9f));
        m.Disc("Band", 0.245f, 0.05f, 0.03f, DarkBrown);
        // The dent is a dark bar rather than a hollow: it is half sunk in the crown's top at y =
        // 0.25 and shows 0.02 above it.
        m.Part("Dent", Mesh.Box(new Vector3(0.06f, 0.04f, 0.3f)), DarkBrown, new Vector3(0f, 0.25f, 0f));
    }

    public static void TopHat(HatModel m)
    {
        m.Disc("Brim", 0.4f, 0.03f, -0.01f, Black);
        m.Part("Crown", Mesh.Cylinder(0.24f, 0.48f, 24), Black, new Vector3(0f, 0.24f, 0f));
        // The band's radius is 0.005 more than the crown's; with equal radii the two surfaces
        // would coincide and the red would flicker.
        m.Disc("Band", 0.245f, 0.07f, 0.05f, Red);
    }

    public static void HardHat(HatModel m)
    {
        m.Dome("Shell", 0.31f, 0.72f, -0.02f, Yellow);
        m.Disc("Brim", 0.38f, 0.03f, -0.07f, Yellow);
        m.Part("Ridge", Mesh.Box(new Vector3(0.07f, 0.07f, 0.5f)), Orange, new Vector3(0f, 0.19f, 0f));
    }

    public static void Archer(HatModel m)
    {
        m.Part("Crown", Mesh.Cone(0.33f, 0.42f, 24), Green, new Vector3(0f, 0.14f, -0.05f), new Vector3(1f, 1f, 0.85f), new Vector3(-18f, 0f, 0f));
        m.Disc("Band", 0.29f, 0.06f, -0.03f, DarkGreen);
        m.Part("Feather", Mesh.Capsule(0.03f, 0.46f, 10, 4), Red, new Vector3(0.2f, 0.17f, -0.12f), euler: new Vector3(-30f, 0f, -25f));
    }

    public static void Bunny(HatModel m)
    {
        m.Disc("Band", 0.3f, 0.06f, -0.03f, Pink);
        // The side factor mirrors position and tilt together: -1 gives x = -0.11 with a turn of 12
        // degrees, and 1 gives x = 0.11 with -12.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "Left" : "Right";
            m.Part("Ear" + s, Mesh.Capsule(0.07f, 0.44f, 14, 6), White, new Vector3(0.11f * side, 0.24f, -0.02f), new Vector3(1f, 1f, 0.45f),
                new Vector3(0f, 0f, -12f * side));
            // The inner ear shares the outer one's tilt, so the two must change together.
            // Flattening puts the outer front at z = -0.02 + 0.07 * 0.45 = 0.0115 and the inner
            // front at 0.027, so the pink shows only from the front.
            m.Part("Inner" + s, Mesh.Capsule(0.04f, 0.34f, 12, 4), Pink, new Vector3(0.11f * side, 0.24f, 0.015f), new Vector3(1f, 1f, 0.3f),
                new Vector3(0f, 0f, -12f * side));
        }
    }

    public static void Propeller(HatModel m)
    {
        m.Dome("Crown", 0.28f, 0.62f, 0.01f, Blue);
        // A slightly larger sphere squeezed to 0.35 in width breaks through the dome as a narrow
        // stripe from front to back. Its top is at 0.186 against the dome's 0.184, so resizing the
        // dome means resizing this too.
        m.Part("Quarter", Mesh.Sphere(0.282f, 24, 14), Yellow, new Vector3(0f, 0.011f, 0f), new Vector3(0.35f, 0.62f, 1.004f));
        m.Part("Stick", Mesh.Cylinder(0.02f, 0.13f, 8), Black, new Vector3(0f, 0.23f, 0f));
        m.Part("Blades", Mesh.Box(new Vector3(0.56f, 0.02f, 0.08f)), Red, new Vector3(0f, 0.3f, 0f), euler: new Vector3(0f, 30f, 0f));
    }

    public static void Horns(HatModel m)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            m.Part(side < 0 ? "HornLeft" : "HornRight", Mesh.Cone(0.075f, 0.24f, 14), Red, new Vector3(0.16f * side, 0.06f, 0.06f),
                euler: new Vector3(10f, 0f, -28f * side));
        }
    }

    public static void Knight(HatModel m)
    {
        m.Part("Helm", Mesh.Cylinder(0.35f, 0.56f, 28), Steel, new Vector3(0f, -0.24f, 0f));
        // The dome is centred on the cylinder's top edge, -0.24 + 0.56 / 2 = 0.04, with the same
        // radius of 0.35, so the two join without a step.
        m.Dome("Top", 0.35f, 0.55f, 0.04f, Steel);
        m.Part("Slit", Mesh.Box(new Vector3(0.42f, 0.05f, 0.05f)), Black, new Vector3(0f, -0.22f, 0.34f));
        m.Part("Guard", Mesh.Box(new Vector3(0.05f, 0.3f, 0.05f)), Black, new Vector3(0f, -0.38f, 0.34f));
        m.Part("Plume", Mesh.Capsule(0.06f, 0.4f, 12, 4), Red, new Vector3(0f, 0.3f, -0.1f), euler: new Vector3(-40f, 0f, 0f));
    }

    public static void Spartan(HatModel m)
    {
        m.Dome("Helmet", 0.345f, 0.8f, -0.03f, Bronze);
        m.Disc("Rim", 0.35f, 0.06f, -0.12f, Bronze);
        // The crest's underside at y = 0.2 is sunk below the dome's top at 0.246, which leaves no
        // gap along the middle.
        m.Part("Crest", Mesh.Box(new Vector3(0.07f, 0.2f, 0.62f)), Red, new Vector3(0f, 0.3f, -0.04f));
        m.Part("Nose", Mesh.Box(new Vector3(0.05f, 0.18f, 0.04f)), Bronze, new Vector3(0f, -0.2f, 0.37f));
    }

    public static void Wizard(HatModel m)
    {
        m.Disc("Brim", 0.44f, 0.03f, -0.01f, Purple);
        m.Part("Cone", Mesh.Cone(0.26f, 0.7f, 24), Purple, new Vector3(0f, 0.36f, -0.04f), euler: new Vector3(-10f, 0f, 0f));
        m.Disc("Band", 0.25f, 0.05f, 0.04f, Gold);
        m.Part("Star", Mesh.Sphere(0.05f, 10, 6), Gold, new Vector3(0.08f, 0.22f, 0.2f));
    }

    public static void Laurel(HatModel m)
    {
        const int leaves = 16;
        for (int i = 0; i < leaves; i++)
        {
            // Round the head from one temple to the other, the branches' tips meeting over the brow.
            float angle = 290f / (leaves - 1) * i - 145f + 180f;
            // MathF needs radians, but Part takes degrees, so both forms are kept. The angle runs
            // from 35 degrees at i = 0 to 325 at i = 15, in steps of 290 / 15, about 19.3.
            float a = angle * MathF.PI / 180f;
            // Odd leaves sit 0.035 higher than even ones, so neighbours are staggered instead of
            // forming a flat ring.
            var at = new Vector3(0.3f * MathF.Sin(a), -0.02f + 0.035f * (i % 2), 0.3f * MathF.Cos(a));
            // The leaf is longest along z, and turning it by the angle plus 90 degrees lays that
            // axis along the circle rather than outwards.
            m.Part($"Leaf{i}", Mesh.Sphere(0.1f, 10, 6), i % 2 == 0 ? Gold : Yellow, at, new Vector3(0.45f, 0.5f, 1.3f),
                new Vector3(-25f, angle + 90f, 0f));
        }
        m.Part("Gem", Mesh.Sphere(0.05f, 10, 6), Red, new Vector3(0f, 0.0f, -0.31f));
    }
}
