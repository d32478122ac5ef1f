/*
 * Checks that a fighter owns exactly one motion, vitals, armory and animation part, and that a
 * copied fighter gets parts of its own. A copy bound to its source's parts would steer the wrong
 * fighter, so the tests compare object identity as well as values.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters.Components;

[Collection("Game")]
public sealed class FighterPartsTests
{
    [Fact]
    public void BareFighter_GetsOnePartOfEachConcern_EachBoundToIt()
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(Vector3.Zero);

        var parts = new Component[] { fighter.motion, fighter.vitals, fighter.armory, fighter.animation };
        // The animation part is an AnimatorManager and is counted by its own type next to the
        // three FighterPart ones; a part added twice would make the count exceed 4.
        Assert.Equal(4, fighter.Object.Components.Count(c => c is FighterPart or AnimatorManager));
        Assert.All(parts, p => Assert.Same(fighter.Object, p.Object));
        Assert.All(new FighterPart[] { fighter.motion, fighter.vitals, fighter.armory }, p => Assert.Same(fighter, p.character));
    }

    [Fact]
    public void CopyOfAFighter_KeepsOnePartOfEachConcern_BoundToTheCopy_WithTheSourcesState()
    {
        using var field = BareFighters.Start();
        var source = field.Add(Vector3.Zero);
        source.speed = 1.5f;
        source.timerInvicibility = 2f;

        // The source already carries its parts, so they come along with the copy, which must adopt
        // them rather than add a second set.
        var copy = field.World.Instantiate(source, new Vector3(3f, 0f, 0f), Quaternion.Identity, field.Game.map!.Object);

        Assert.Single(copy.Object.GetComponents<FighterMotion>());
        Assert.Single(copy.Object.GetComponents<FighterVitals>());
        Assert.Single(copy.Object.GetComponents<FighterArmory>());
        Assert.Same(copy, copy.motion.character);
        Assert.Same(copy, copy.vitals.character);
        Assert.Same(copy, copy.armory.character);
        Assert.Equal((1.5f, 2f), (copy.speed, copy.timerInvicibility));
        // Writing to the copy and reading the source shows that the two hold separate state after
        // starting with equal values.
        copy.speed = 0f;
        Assert.Equal(1.5f, source.speed);
    }
}
