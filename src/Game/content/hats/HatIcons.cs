/*
 * Paints one hat picture per method onto the canvas of the HatIcon it is given. Hats.All holds
 * these methods as delegates; HatCatalogue.Icons calls each with a fresh HatIcon and builds the
 * sprite afterwards, so nothing carries over between hats. Calls in a chain paint in order, each
 * over the last, so parts that tuck behind come first and bands that hide a seam come later.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.HatModels;

namespace ArenaBrawl;

/// <summary>The hats' icons, in the colours of their models (see <see cref="HatIcon"/>).</summary>
internal static class HatIcons
{
    private static readonly Color Muted = Color.FromBytes(0x9A, 0xA1, 0xB0);

    public static void None(HatIcon i)
    {
        // Both strokes go straight to the sprite and so get no ink outline. The slash ends 28
        // pixels from the centre on each axis, about 39.6 along the diagonal, which meets the ring
        // of radius 40.
        i.Sprite.StrokeCircle(new Vector2(64f), 40f, 12f, Muted);
        i.Sprite.Line(new Vector2(36f, 92f), new Vector2(92f, 36f), 12f, Muted);
    }

    /// <summary>
    /// The dome is a full ellipse cleared from y = 86 to the canvas edge at 128. Erasing removes
    /// its outline there too, so the visor, y 80 to 94, must follow to cover the raw cut.
    /// </summary>
    public static void Cap(HatIcon i) =>
        i.Ellipse(58, 84, 38, 38, Red).Erase(0, 86, 128, 42).Box(22, 80, 94, 14, 7, Red).Ellipse(58, 48, 5, 5, White);

    public static void Beanie(HatIcon i) =>
        i.Ellipse(64, 80, 42, 48, Green).Erase(0, 82, 128, 46).Ellipse(64, 24, 12, 12, White).Box(20, 76, 88, 22, 8, White);

    public static void Party(HatIcon i) =>
        i.Shape(Pink, new(64, 22), new(96, 104), new(32, 104)).Flat(47, 62, 34, 8, 3, Yellow).Flat(41, 82, 46, 8, 3, Yellow)
            .Ellipse(64, 22, 9, 9, Yellow);

    public static void Headband(HatIcon i) =>
        i.Line(new(88, 66), new(112, 96), 10, Red).Line(new(90, 64), new(118, 80), 10, Red).Box(12, 52, 92, 24, 10, Black)
            .Box(46, 56, 24, 16, 3, Steel);

    /// <summary>
    /// The horns come before the helmet so that its ellipse hides their inner corners; the erase
    /// starts at y = 88, below their lowest point at 74.
    /// </summary>
    public static void Viking(HatIcon i) =>
        i.Shape(Horn, new(30, 74), new(8, 30), new(40, 62)).Shape(Horn, new(98, 74), new(120, 30), new(88, 62))
            .Ellipse(64, 86, 40, 46, Steel).Erase(0, 88, 128, 40).Box(22, 80, 84, 14, 6, Gold).Flat(60, 44, 8, 36, 3, Gold);

    public static void Chef(HatIcon i) =>
        i.Box(36, 60, 56, 40, 6, White).Ellipse(40, 46, 20, 20, White).Ellipse(88, 46, 20, 20, White).Ellipse(64, 34, 24, 22, White)
            .Flat(36, 86, 56, 8, 2, Blue);

    public static void Cowboy(HatIcon i) =>
        i.Ellipse(64, 92, 58, 12, Brown).Box(36, 38, 56, 56, 14, Brown).Flat(37, 78, 54, 9, 0, DarkBrown).Flat(60, 40, 8, 20, 4, DarkBrown);

    public static void TopHat(HatIcon i) =>
        i.Ellipse(64, 98, 50, 10, Black).Box(36, 18, 56, 80, 6, Black).Flat(37, 80, 54, 11, 0, Red);

    public static void HardHat(HatIcon i) =>
        i.Ellipse(64, 88, 42, 48, Yellow).Erase(0, 90, 128, 38).Ellipse(64, 92, 56, 10, Yellow).Flat(58, 44, 12, 44, 4, Orange);

    public static void Archer(HatIcon i) =>
        i.Line(new(84, 70), new(116, 18), 8, Red).Shape(Green, new(14, 92), new(60, 30), new(114, 92)).Flat(30, 80, 70, 9, 3, DarkGreen);

    public static void Bunny(HatIcon i) =>
        i.Ellipse(44, 46, 14, 38, White).Ellipse(84, 46, 14, 38, White).Flat(39, 22, 10, 44, 5, Pink).Flat(79, 22, 10, 44, 5, Pink)
            .Box(20, 84, 88, 16, 8, Pink);

    public static void Propeller(HatIcon i) =>
        i.Ellipse(64, 92, 44, 42, Blue).Erase(0, 94, 128, 34).Flat(54, 52, 20, 40, 6, Yellow).Box(20, 88, 88, 8, 4, Blue)
            .Box(60, 30, 8, 20, 3, Black).Box(14, 20, 100, 12, 6, Red);

    public static void Horns(HatIcon i) =>
        i.Shape(Red, new(22, 96), new(14, 26), new(52, 88)).Shape(Red, new(106, 96), new(114, 26), new(76, 88));

    public static void Knight(HatIcon i) =>
        i.Line(new(64, 30), new(90, 16), 12, Red).Box(24, 24, 80, 94, 30, Steel).Flat(30, 60, 68, 10, 4, Black).Flat(59, 66, 10, 34, 3, Black);

    /// <summary>
    /// This erase cuts only a face opening, x 50 to 78; the nose strip must follow it because it
    /// reaches down into the cleared area.
    /// </summary>
    public static void Spartan(HatIcon i) =>
        i.Box(20, 8, 88, 26, 12, Red).Ellipse(64, 70, 44, 48, Bronze).Erase(50, 76, 28, 52).Flat(58, 70, 12, 38, 3, Bronze);

    /// <summary>
    /// Going through Sprite leaves the HatIcon chain, so the star has to be the last call.
    /// </summary>
    public static void Wizard(HatIcon i) =>
        i.Ellipse(64, 98, 56, 11, Purple).Shape(Purple, new(70, 8), new(98, 96), new(30, 96)).Flat(34, 84, 62, 9, 3, Gold)
            .Sprite.RegularPolygon(new Vector2(62f, 60f), 11f, 5, Gold, 0f, 0.45f);

    public static void Laurel(HatIcon i)
    {
        for (int k = 0; k < 6; k++)
        {
            // The left branch climbs from (24, 92) at k = 0 to (46.5, 37) at k = 5, and 128 - x
            // mirrors each leaf about the centre line.
            float y = 92f - k * 11f;
            float x = 24f + k * 4.5f;
            i.Ellipse(x, y, 9, 6, k % 2 == 0 ? Gold : Yellow).Ellipse(128f - x, y, 9, 6, k % 2 == 0 ? Gold : Yellow);
        }
        i.Ellipse(64, 100, 8, 8, Red);
    }
}
