/*
 * Runs shots and hanging targets in arenas from the shipped catalogue. One test builds an arena
 * and compares its target spots with the catalogue entry; the other plays one arena twenty times,
 * fires the shooting kinds in each round, changes the map and counts the world's objects. Both
 * pick the arena through the same helper, so they need a regular arena with at least two target
 * spots.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

/// <summary>Shots and spiked balls in whole matches on a shipped arena.</summary>
[Collection("Game")]
public sealed class ShotMatchTests
{
    private static readonly WeaponType[] Shooting = [WeaponType.CrossBow, WeaponType.Bat, WeaponType.Bomb, WeaponType.SawThrower];

    // A shipped regular arena with more than one target spot.
    private static int ArenaWithTargets() => ArenaCatalogue.Regular.ToList().FindIndex(d => d.Targets.Count > 1);

    [Fact]
    public void ShippedArena_WithTargetSpots_HangsOneSpikedBallOnEachWhenItStarts()
    {
        using var run = TestMatch.Shipped();
        int index = ArenaWithTargets();
        var map = run.BuildArena(false, index);
        run.Host.StepFrames(2);

        var spots = map.shootablePos!.Children;
        Assert.Equal(ArenaCatalogue.Regular[index].Targets.Count, spots.Count);
        Assert.All(spots, s => Assert.Single(s.Object.GetComponentsInChildren<Shootable>()));
        Assert.All(spots, s => Assert.False(s.Object.GetComponentInChildren<Shootable>()!.canHit));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void Shots_GoWithTheirMatch_AndTwentyMatchesLeaveNoMoreObjectsThanOne()
    {
        using var run = TestMatch.Shipped();
        int index = ArenaWithTargets();
        var game = run.Game;
        // Pedestals draw weapon kinds of different sizes; without them the count compares what shots leave.
        game.weaponsGeneration = null;
        game.SetRandomMap((index, false));
        game.Reset();
        run.Host.StepFrames(2);
        var counts = new List<int>();

        for (int match = 0; match < 20; match++)
        {
            game.state = ArenaBrawl.Game.States.Playing;
            var player = ZPBehaviour.PLAYER!.character!;
            run.Host.AdvanceSeconds(1.6f);
            foreach (var type in Shooting)
            {
                player.SetWeapon(run.World.Resources.Load<SceneObject>("Weapons/" + type)!.GetComponent<Weapon>()!);
                run.Host.StepFrames(1);
                for (int shot = 0; shot < 3; shot++)
                {
                    // Three shots 120 degrees apart, turned by 40 more each match: match 1 shoots
                    // at 40, 160 and 280 degrees, and match 3 is back on the directions of match
                    // 0.
                    player.Node.Rotation = MathUtil.Euler(0f, 120f * shot + 40f * match, 0f);
                    player.GetWeapon()!.ShootProjectile();
                }
            }
            Assert.Equal(12, run.World.FindObjectsOfType<Projectile>().Count);
            run.Host.AdvanceSeconds(0.5f);
            // Gives the check after the match its worth: a shot must lie under the trash node now,
            // or finding none later would prove little.
            Assert.Contains(game.trash!.Children, c => c.Object.GetComponent<Projectile>() is not null);

            game.state = ArenaBrawl.Game.States.Win;
            game.SetRandomMap((index, false));
            game.state = ArenaBrawl.Game.States.Home;
            run.Host.StepFrames(2);
            // Inactive objects are searched too, so a shot that was merely switched off would
            // still fail here.
            Assert.Empty(run.World.FindObjectsOfType<Projectile>(includeInactive: true));
            counts.Add(run.World.CountObjects());
        }

        // Only the first and last counts are compared: a leak of one object per match would show
        // as a difference of 19.
        Assert.Equal(counts[0], counts[^1]);
        Assert.DoesNotContain(run.Lines, l => l.Level >= LogLevel.Error);
    }
}
