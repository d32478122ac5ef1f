using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// White pictograms of the bonus offer (128 pixels square, tinted by the image that shows them),
/// drawn like the screens' own icons: armour, roller skate, giant, weapon, minis, big weapon,
/// steal weapon, and the check of a taken bonus. Made once and shared.
/// </summary>
internal static class BonusIcons
{
    private static readonly Lazy<Sprite> _armor = new(BuildArmor);
    private static readonly Lazy<Sprite> _speed = new(BuildSpeed);
    private static readonly Lazy<Sprite> _giant = new(BuildGiant);
    private static readonly Lazy<Sprite> _weapon = new(BuildWeapon);
    private static readonly Lazy<Sprite> _minis = new(BuildMinis);
    private static readonly Lazy<Sprite> _bigWeapon = new(BuildBigWeapon);
    private static readonly Lazy<Sprite> _stealWeapon = new(BuildStealWeapon);
    private static readonly Lazy<Sprite> _check = new(BuildCheck);

    /// <summary>The icon of <paramref name="bonus"/>.</summary>
    public static Sprite For(BonusManager.Bonus bonus) => bonus switch
    {
        BonusManager.Bonus.Armor => _armor.Value,
        BonusManager.Bonus.Speed => _speed.Value,
        BonusManager.Bonus.Giant => _giant.Value,
        BonusManager.Bonus.Weapon => _weapon.Value,
        BonusManager.Bonus.Minis => _minis.Value,
        BonusManager.Bonus.BigWeapon => _bigWeapon.Value,
        _ => _stealWeapon.Value,
    };

    /// <summary>A check mark: the bonus is taken.</summary>
    public static Sprite Check => _check.Value;

    // A breastplate: shoulders, a waist and a ridge down the middle.
    private static Sprite BuildArmor()
    {
        var b = new SpriteBuilder(128, 128);
        b.Polygon([new Vector2(20f, 22f), new Vector2(46f, 12f), new Vector2(64f, 24f), new Vector2(82f, 12f), new Vector2(108f, 22f),
            new Vector2(104f, 66f), new Vector2(92f, 100f), new Vector2(64f, 118f), new Vector2(36f, 100f), new Vector2(24f, 66f)], Color.White);
        b.EraseRoundedRect(new Rect(61f, 32f, 6f, 72f), 3f);
        b.EraseRoundedRect(new Rect(34f, 58f, 22f, 5f), 2f).EraseRoundedRect(new Rect(72f, 58f, 22f, 5f), 2f);
        return b.Build("Icon Bonus Armor");
    }

    // A roller skate seen from the side, with speed lines behind it.
    private static Sprite BuildSpeed()
    {
        var b = new SpriteBuilder(128, 128);
        b.Polygon([new Vector2(40f, 14f), new Vector2(70f, 14f), new Vector2(72f, 52f), new Vector2(112f, 62f), new Vector2(116f, 84f),
            new Vector2(40f, 84f)], Color.White);
        foreach (float x in new[] { 52f, 78f, 104f }) b.Circle(new Vector2(x, 102f), 12f, Color.White).EraseCircle(new Vector2(x, 102f), 4f);
        b.Line(new Vector2(6f, 36f), new Vector2(30f, 36f), 8f, Color.White);
        b.Line(new Vector2(12f, 56f), new Vector2(30f, 56f), 8f, Color.White);
        b.Line(new Vector2(6f, 76f), new Vector2(30f, 76f), 8f, Color.White);
        return b.Build("Icon Bonus Speed");
    }

    // A tall figure beside a small one, an arrow rising over the small one.
    private static Sprite BuildGiant()
    {
        var b = new SpriteBuilder(128, 128);
        Figure(b, new Vector2(78f, 10f), 1f);
        Figure(b, new Vector2(24f, 72f), 0.42f);
        b.Line(new Vector2(24f, 62f), new Vector2(24f, 26f), 8f, Color.White);
        b.Polygon([new Vector2(24f, 12f), new Vector2(38f, 30f), new Vector2(10f, 30f)], Color.White);
        return b.Build("Icon Bonus Giant");
    }

    private static Sprite BuildWeapon()
    {
        var b = new SpriteBuilder(128, 128);
        Sword(b, new Vector2(64f, 64f), 1f);
        return b.Build("Icon Bonus Weapon");
    }

    // Three little round creatures with ears, the middle one in front.
    private static Sprite BuildMinis()
    {
        var b = new SpriteBuilder(128, 128);
        Mini(b, new Vector2(30f, 70f), 0.8f);
        Mini(b, new Vector2(98f, 70f), 0.8f);
        Mini(b, new Vector2(64f, 82f), 1f);
        return b.Build("Icon Bonus Minis");
    }

    // A large sword with arrows pointing outwards at two corners.
    private static Sprite BuildBigWeapon()
    {
        var b = new SpriteBuilder(128, 128);
        Sword(b, new Vector2(64f, 64f), 1.1f);
        b.Polygon([new Vector2(4f, 4f), new Vector2(34f, 4f), new Vector2(4f, 34f)], Color.White);
        b.Polygon([new Vector2(124f, 124f), new Vector2(94f, 124f), new Vector2(124f, 94f)], Color.White);
        return b.Build("Icon Bonus Big Weapon");
    }

    // A sword with a curved arrow sweeping it towards the taker.
    private static Sprite BuildStealWeapon()
    {
        var b = new SpriteBuilder(128, 128);
        Sword(b, new Vector2(76f, 56f), 0.78f);
        var arc = new Vector2[10];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / (arc.Length - 1));
            arc[i] = new Vector2(64f, 70f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 48f;
        }
        b.StrokePolygon(arc, 10f, Color.White, closed: false);
        var tip = arc[^1];
        b.Polygon([tip + new Vector2(-6f, -20f), tip + new Vector2(-18f, 10f), tip + new Vector2(14f, 2f)], Color.White);
        return b.Build("Icon Bonus Steal Weapon");
    }

    private static Sprite BuildCheck()
    {
        var b = new SpriteBuilder(128, 128);
        b.StrokePolygon([new Vector2(24f, 66f), new Vector2(52f, 94f), new Vector2(106f, 36f)], 20f, Color.White, closed: false);
        return b.Build("Icon Bonus Check");
    }

    // A standing figure whose head's top is at top, scaled by s (full size is 118 pixels tall).
    private static void Figure(SpriteBuilder b, Vector2 top, float s)
    {
        b.Circle(top + new Vector2(0f, 14f) * s, 14f * s, Color.White);
        b.RoundedRect(new Rect(top.X - 20f * s, top.Y + 32f * s, 40f * s, 50f * s), 12f * s, Color.White);
        b.RoundedRect(new Rect(top.X - 18f * s, top.Y + 76f * s, 14f * s, 42f * s), 6f * s, Color.White);
        b.RoundedRect(new Rect(top.X + 4f * s, top.Y + 76f * s, 14f * s, 42f * s), 6f * s, Color.White);
    }

    // A diagonal sword round centre c, blade up-right, scaled by s.
    private static void Sword(SpriteBuilder b, Vector2 c, float s)
    {
        var along = Vector2.Normalize(new Vector2(1f, -1f));
        var across = new Vector2(-along.Y, along.X);
        var tip = c + along * 52f * s;
        var guard = c - along * 18f * s;
        b.Polygon([tip, guard + across * 10f * s, guard - across * 10f * s], Color.White);
        b.Line(guard + across * 22f * s, guard - across * 22f * s, 10f * s, Color.White);
        b.Line(guard, guard - along * 26f * s, 10f * s, Color.White);
        b.Circle(guard - along * 32f * s, 8f * s, Color.White);
    }

    // A round mini with two ears and two eyes cut out, centred at c.
    private static void Mini(SpriteBuilder b, Vector2 c, float s)
    {
        b.Circle(c + new Vector2(-14f, -24f) * s, 8f * s, Color.White);
        b.Circle(c + new Vector2(14f, -24f) * s, 8f * s, Color.White);
        b.Circle(c, 26f * s, Color.White);
        b.EraseCircle(c + new Vector2(-9f, -4f) * s, 5f * s).EraseCircle(c + new Vector2(9f, -4f) * s, 5f * s);
    }
}
