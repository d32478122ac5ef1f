/*
 * Builds the shipped arenas through RealArenas and compares the result with their catalogue
 * definitions. AllArenas feeds the theory an event flag and an index, each case boots its own run,
 * and the definition is picked from the list the flag names. A separate test holds the number of
 * maps and the uniqueness of names and ground colours.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>Every shipped arena, built in the real game: its shape, its points and its fighters.</summary>
[Collection("Game")]
public sealed class ArenaContentTests
{
    public static TheoryData<bool, int> AllArenas()
    {
        var data = new TheoryData<bool, int>();
        // The index starts again at 0 for the event arenas, because the flag and the index
        // together choose one.
        for (int i = 0; i < ArenaCatalogue.Regular.Count; i++) data.Add(false, i);
        for (int i = 0; i < ArenaCatalogue.Events.Count; i++) data.Add(true, i);
        return data;
    }

    [Fact]
    public void Catalogue_HoldsEighteenRegularAndSixEventArenas_AtLeastOneWithoutBorder()
    {
        using var run = RealArenas.Start();
        Assert.Equal(18, run.Game.resourcesManager.MapCount(false));
        Assert.Equal(6, run.Game.resourcesManager.MapCount(true));
        var all = ArenaCatalogue.Regular.Concat(ArenaCatalogue.Events).ToList();
        Assert.Contains(all, d => d.NoBorder);
        Assert.Equal(all.Count, all.Select(d => d.Name).Distinct().Count());
        Assert.Equal(all.Count, all.Select(d => d.Palette.Ground).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(AllArenas))]
    public void Arena_Built_BakesItsGroundAndPlacesEveryFighterOnItWithItsPointsClear(bool isEvent, int index)
    {
        using var run = RealArenas.Start();
        var map = RealArenas.Build(run, isEvent, index);
        var def = (isEvent ? ArenaCatalogue.Events : ArenaCatalogue.Regular)[index];

        Assert.Empty(run.Warnings);
        var fighters = map.GetCharacters();
        Assert.InRange(fighters.Count, 8, 13);
        // One fighter per start point; the player comes first, then the bots.
        Assert.Equal(def.Starts.Count, fighters.Count);
        Assert.Same(fighters[0], ZPBehaviour.PLAYER!.character);
        Assert.Equal(def.NoBorder, map.noBorder);
        Assert.NotNull(map.waterMaterial);
        Assert.Same(map.waterMaterial, run.Game.water!.Material);

        var surface = map.GetComponent<NavSurface>();
        Assert.True(surface is { IsBaked: true, WalkableCellCount: > 0 }, $"{def.Name}: no walkable ground baked");
        foreach (var fighter in fighters) RealArenas.AssertClearGround(run.World, fighter.Node.Position, def, fighter.Name);
        foreach (var group in new[] { map.positions, map.respawnPositions, map.weaponSpots, map.shootablePos })
        {
            foreach (var point in group!.Children) RealArenas.AssertClearGround(run.World, point.Position, def, point.Object.Name);
        }
        // The player carries a NavAgent like the bots, but that one must be disabled.
        Assert.All(fighters.Skip(1), bot => Assert.True(bot.GetComponent<NavAgent>()!.Enabled));
        Assert.False(fighters[0].GetComponent<NavAgent>()!.Enabled);
        Assert.NotEmpty(map.positions!.Children);
        Assert.NotEmpty(map.respawnPositions!.Children);
        Assert.NotEmpty(map.weaponSpots!.Children);
        Assert.All(map.weaponSpots.Children, spot => Assert.NotNull(spot.Object.GetComponentInChildren<WeaponSocle>()));
        // Straight after the build each pedestal still counts as available, so both numbers agree.
        Assert.Equal(map.weaponSpots.ChildCount, map.GetAvailableWeaponSocles().Length);
        // Where the definition names no weapon, map.weapon must be null too.
        Assert.Equal(def.Weapon, map.weapon?.Object.Name);
    }
}
