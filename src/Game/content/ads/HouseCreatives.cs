/*
 * Joins short tables of ad texts with the game's catalogues to make the list of creatives. The
 * first read of All runs Build, which adds arenas, weapons, hats and last the wardrobe; later
 * reads get the same array. A row whose arena, weapon or hat is not in its catalogue is left out
 * without a message. The wardrobe depends on no lookup, so the list is never empty.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The house network's promotions, made from the game's own art: event arenas to discover, weapons
/// to try, hats to win and the colour wardrobe. Texts are the ads' own, in English like any
/// network's creatives; colours come from each arena's palette or each weapon's look.
/// </summary>
internal static class HouseCreatives
{
    /// <summary>
    /// Lazy also matters for order: static fields are set from top to bottom, and the tables below
    /// are still null when this line runs.
    /// </summary>
    private static readonly Lazy<HouseAdCreative[]> _all = new(Build);

    /// <summary>Every creative, in a fixed order; the network draws among them.</summary>
    public static HouseAdCreative[] All => _all.Value;

    /// <summary>
    /// The arena must equal the catalogue's name, capitals included. It also makes the id and
    /// headline: "SugarRush" gives "arena-sugarrush" and "NEW ARENA: SUGAR RUSH".
    /// </summary>
    private static readonly (string Arena, string Tagline)[] ArenaLines =
    [
        ("Atoll", "Brawl on a ring of white sand"),
        ("SugarRush", "A candy arena. Sweet. Deadly."),
        ("Lanterns", "Fight under a thousand lights"),
        ("Glacier", "Keep your footing on the ice"),
        ("Volcano", "The floor is lava. Almost."),
        ("Colosseum", "The crowd wants a champion"),
    ];

    private static readonly (Weapon.WeaponType Type, string Headline, string Tagline, string Accent)[] WeaponLines =
    [
        (Weapon.WeaponType.Katana, "TRY THE KATANA", "One clean swing. One less rival.", "#E53935"),
        (Weapon.WeaponType.ChainSaw, "REV THE CHAINSAW", "Loud, fast and unstoppable", "#FB8C00"),
        (Weapon.WeaponType.CrossBow, "TRY THE CROSSBOW", "Hit them before they get close", "#43A047"),
        (Weapon.WeaponType.Hammer, "SWING THE HAMMER", "Send them flying off the edge", "#1E88E5"),
    ];

    /// <summary>
    /// The kill counts are plain text, not read from the hats' own rules, so the two have to be
    /// kept in step by hand.
    /// </summary>
    private static readonly (string Hat, string Headline, string Tagline, string Accent)[] HatLines =
    [
        ("Viking", "WIN THE VIKING HAT", "20 axe kills and it is yours", "#FFC22E"),
        ("Wizard", "BECOME THE WIZARD", "100 kills for the rarest hat", "#8E24AA"),
        ("Cowboy", "SHERIFF IN TOWN", "50 kills unlock the cowboy hat", "#D9834A"),
    ];

    private static HouseAdCreative[] Build()
    {
        var creatives = new List<HouseAdCreative>();
        var events = ArenaCatalogue.Events;
        var icons = ArenaIcons.Events;
        foreach (var (arena, tagline) in ArenaLines)
        {
            // One index serves both the events and their icons, so the two lists must keep the
            // same order.
            int i = IndexOf(events, arena);
            if (i < 0) continue;
            var palette = events[i].Palette;
            creatives.Add(new HouseAdCreative("arena-" + arena.ToLowerInvariant(), "NEW ARENA: " + Spaced(arena).ToUpperInvariant(), tagline,
                "PLAY NOW", icons[i], palette.Accent, ArenaPalette.Shade(palette.Sea, 0.55f)));
        }
        foreach (var (type, headline, tagline, accent) in WeaponLines)
        {
            // The table names the weapon's type; its name and icon come from the matching kind,
            // the first one if several share the type.
            var kind = WeaponKinds.All.FirstOrDefault(k => k.Type == type);
            if (kind is null) continue;
            var color = ArenaPalette.Hex(accent);
            creatives.Add(new HouseAdCreative("weapon-" + kind.Name.ToLowerInvariant(), headline, tagline, "PICK IT UP",
                WeaponIcons.Build(kind.Icon, "Ad " + kind.Name), color, ArenaPalette.Shade(color, 0.3f)));
        }
        var hatIcons = HatCatalogue.Icons();
        foreach (var (hat, headline, tagline, accent) in HatLines)
        {
            // The position in Hats.All also picks the icon, so HatCatalogue.Icons must follow that
            // order.
            int i = Hats.All.ToList().FindIndex(h => h.Name == hat);
            if (i < 0) continue;
            var color = ArenaPalette.Hex(accent);
            creatives.Add(new HouseAdCreative("hat-" + hat.ToLowerInvariant(), headline, tagline, "GET IT", hatIcons[i], color,
                ArenaPalette.Shade(color, 0.32f)));
        }
        var wardrobe = ArenaPalette.Hex("#EC407A");
        // The 12 is fixed text and matches the length of the skin table; a change to that table
        // needs a change here.
        creatives.Add(new HouseAdCreative("skins-colours", "12 COLOURS TO WEAR", "Make your fighter stand out", "DRESS UP", Wardrobe(),
            wardrobe, ArenaPalette.Shade(wardrobe, 0.3f)));
        return creatives.ToArray();
    }

    // The skin table's colours as a ring of paint dots around the fighter's own blue.
    private static Sprite Wardrobe()
    {
        const int size = 256;
        var colors = SkinTable.Colors();
        var s = new SpriteBuilder(size, size);
        var centre = new Vector2(size / 2f);
        for (int i = 1; i < colors.Length; i++)
        {
            // Colour 0 sits in the centre, so the other eleven share the circle at steps of about
            // 32.7 degrees, starting at angle 0 with i = 1.
            float angle = MathF.Tau * (i - 1) / (colors.Length - 1);
            var at = centre + 86f * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // The ring reaches from 86 - 27 = 59 to 86 + 27 = 113 from the centre: clear of the
            // middle dot's 52 and inside the sprite's 128.
            s.Circle(at, 27f, new Color(0.08f, 0.06f, 0.12f)).Circle(at, 22f, colors[i]);
        }
        s.Circle(centre, 52f, new Color(0.08f, 0.06f, 0.12f)).Circle(centre, 46f, colors[0]);
        return s.Build("Ad Wardrobe");
    }

    /// <summary>
    /// Gives the first exact match, or -1, which the caller takes as a reason to skip the row.
    /// </summary>
    private static int IndexOf(IReadOnlyList<ArenaDef> defs, string name)
    {
        for (int i = 0; i < defs.Count; i++)
        {
            if (defs[i].Name == name) return i;
        }
        return -1;
    }

    // "SugarRush" reads "Sugar Rush".
    private static string Spaced(string name)
    {
        var text = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            // The length check keeps a space from going before the first letter.
            if (char.IsUpper(c) && text.Length > 0) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }
}
