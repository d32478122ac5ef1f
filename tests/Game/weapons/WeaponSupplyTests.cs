/*
 * Checks how the supply fills weapon spots with pedestals, replaces a taken one and clears them,
 * and how a pedestal's glow gets its colour. Tests on a small field hang their own spot nodes
 * under the map and pass them to Init; the last one goes through the arenas of the catalogue
 * instead. The pedestals are then read back with GetWeaponSocles, whose order is expected to
 * follow the spots.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class WeaponSupplyTests
{
    /// <summary>
    /// Spots lie 1.5 apart on x, starting at -3, with z = 4: three of them stand at -3, -1.5 and 0.
    /// Their child order is the order the tests expect of the pedestals.
    /// </summary>
    private static Node Spots(TestMatch field, int count)
    {
        var spots = field.World.CreateObject("WeaponSpots", field.Game.map!.Object);
        for (int i = 0; i < count; i++) spots.AddChild("Spot" + i).Node.Position = new Vector3(-3f + 1.5f * i, 0f, 4f);
        return spots.Node;
    }

    [Fact]
    public void Init_PutsOneRandomPedestalOnEverySpotInSpotOrder()
    {
        using var field = TestMatch.Armory();
        var spots = Spots(field, 3);
        field.Supply.Reset();
        field.Supply.Init(spots);

        var socles = field.Supply.GetWeaponSocles();
        Assert.Equal(3, socles.Length);
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(spots.GetChild(i), socles[i].Node.Parent);
            Assert.Equal((i, field.Supply, true), (socles[i].indexSocle, socles[i].generatedBy, socles[i].hasWeapon));
            Assert.Equal(Vector3.Zero, socles[i].Node.LocalPosition);
        }
    }

    [Fact]
    public void TakenWeapon_ItsPedestalIsReplacedAfterItsTimer_OnePedestalPerSpotAndNoneDestroyedInTheList()
    {
        using var field = TestMatch.Armory();
        var spots = Spots(field, 3);
        field.Supply.Init(spots);
        // The last of three is taken, so a replacement appended to the list instead of put in its
        // place would show in the length.
        var taken = field.Supply.GetWeaponSocles()[2];

        taken.weapon!.GiveTo(field.Player);
        // A look 0.1 s before the timer ends finds the old, empty pedestal still listed; the next
        // wait ends 0.05 s past it.
        field.Seconds(taken.timer - 0.1f);
        Assert.Same(taken, field.Supply.GetWeaponSocles()[2]);
        Assert.False(taken.hasWeapon);
        field.Seconds(0.15f);
        field.Frames(1);

        var socles = field.Supply.GetWeaponSocles();
        Assert.Equal(3, socles.Length);
        Assert.True(taken.IsDestroyed);
        Assert.All(socles, s => Assert.True(EngineObject.Alive(s) && s.hasWeapon));
        Assert.Equal(2, socles[2].indexSocle);
        Assert.Same(spots.GetChild(2), socles[2].Node.Parent);
        Assert.Equal(1, spots.GetChild(2).ChildCount);
    }

    [Fact]
    public void Reset_DestroysEverythingOnTheSpotsAtOnceAndForgetsThePedestals()
    {
        using var field = TestMatch.Armory();
        var spots = Spots(field, 2);
        field.Supply.Init(spots);
        // An object the supply didn't make: Reset has to clear the spot of that too, not just of
        // its own pedestals.
        field.World.CreateObject("Litter", spots.GetChild(1).Object);

        field.Supply.Reset();

        // No time is advanced after Reset, so the children have to be gone within the call.
        Assert.All(spots.Children, s => Assert.Equal(0, s.ChildCount));
        Assert.Empty(field.Supply.GetWeaponSocles());
    }

    [Theory]
    [InlineData(WeaponType.Scissor, "blue", "orange")]
    [InlineData(WeaponType.SawThrower, "blue", "orange")]
    [InlineData(WeaponType.Axe, "blue", "blue")]
    [InlineData(WeaponType.Knife, "own", "own")]
    [InlineData(WeaponType.Hammer, "own", "own")]
    [InlineData(WeaponType.Katana, "orange", "orange")]
    public void PedestalGlow_IsColouredByTheCopysName_PropsHaveTheShorterBlueList(WeaponType type, string onSpot, string fromProp)
    {
        using var field = TestMatch.Armory();
        var template = field.PedestalTemplate(type);
        // With one template in the list, the random draw can only give this kind. The prop below
        // gets the same list, so a difference in glow comes from the way the copy was made.
        field.Supply.weapons = [template];
        field.Supply.Init(Spots(field, 1));
        var prop = field.World.Instantiate(field.World.Resources.Load<SceneObject>("Props/Crate")!, new Vector3(3f, 0f, -3f),
            Quaternion.Identity, field.Game.map!.Object).GetComponent<Destroyable>()!;
        prop.weapons = [template];
        prop.GenerateWeapon();

        Assert.Equal(Expected(onSpot), Glow(field.Supply.GetWeaponSocles()[0].Object));
        Assert.Equal(Expected(fromProp), Glow(field.Game.trash!.Object.GetComponentInChildren<WeaponSocle>()!.Object));
    }

    /// <summary>
    /// Works out the three colours of a glow from its base. Start is the base with 0.3 added to
    /// each channel and capped at 1 (0.2 gives 0.5, 0.8 gives 1), end is the base itself, and faint
    /// is the base at alpha 15/255, about 0.0588. A word other than blue or orange means the
    /// template's own colour.
    /// </summary>
    private static (Color Start, Color End, Color Faint) Expected(string glow)
    {
        var c = glow switch
        {
            "blue" => WeaponGlow.BLUE,
            "orange" => WeaponGlow.ORANGE,
            _ => WeaponTemplates.OwnGlow,
        };
        var light = new Color(Math.Min(1f, c.R + 0.3f), Math.Min(1f, c.G + 0.3f), Math.Min(1f, c.B + 0.3f));
        return (Round(light), Round(c), Round(c.WithAlpha(15f / 255f)));
    }

    /// <summary>
    /// Reads the colours from a pedestal by child position, in the order start, end, faint that
    /// Expected returns.
    /// </summary>
    private static (Color, Color, Color) Glow(SceneObject socle)
    {
        var parent = socle.Node.GetChild(0).GetChild(0);
        var glow = parent.GetChild(0).Object.GetComponent<ParticleSystem>()!;
        var faint = parent.GetChild(1).Object.GetComponent<ParticleSystem>()!;
        return (Round(glow.StartColor), Round(glow.EndColor), Round(faint.StartColor));
    }

    /// <summary>
    /// Four decimals hide float noise, as the tuples are compared for exact equality.
    /// </summary>
    private static Color Round(Color c) => new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));

    [Fact]
    public void GetWeaponById_GivesAnInactiveCopyOfThatKindUnderTrashOnNoPedestal()
    {
        using var field = TestMatch.Armory();

        var bat = field.Supply.GetWeaponById((int)WeaponType.Bat)!;
        var any = field.Supply.GetRandomWeapon()!;

        foreach (var copy in new[] { bat, any })
        {
            Assert.False(copy.Object.ActiveSelf);
            Assert.Same(field.Game.trash, copy.Node.Parent);
            Assert.Null(copy.weaponSocle);
        }
        Assert.Equal(WeaponType.Bat, bat.weaponType);
        // Ids run from 0 to 12, so 13 is the first one past the end and must give null and a
        // warning, not an exception.
        Assert.Null(field.Supply.GetWeaponById(13));
        Assert.Contains(field.Warnings, w => w.StartsWith("[WeaponsGeneration] No weapon: no weapon id 13"));
    }

    [Fact]
    public void EveryShippedArena_AfterResetAndInit_HasAPedestalWithAWeaponOnEachOfItsSpots()
    {
        using var run = TestMatch.Shipped();
        var supply = run.Game.weaponsGeneration!;
        foreach (var (isEvent, count) in new[] { (false, ArenaCatalogue.Regular.Count), (true, ArenaCatalogue.Events.Count) })
        {
            for (int i = 0; i < count; i++)
            {
                var spots = run.BuildArena(isEvent, i).weaponSpots!;
                // One supply serves the whole loop, so the pedestals of the arena before are
                // cleared before the new spots are filled.
                supply.Reset();
                supply.Init(spots);

                var socles = supply.GetWeaponSocles();
                Assert.Equal(spots.ChildCount, socles.Length);
                Assert.All(spots.Children, s => Assert.True(s.Object.GetComponentInChildren<WeaponSocle>() is { hasWeapon: true }));
            }
        }
        Assert.Empty(run.Warnings);
    }
}
