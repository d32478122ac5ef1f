/*
 * Checks how a bare fighter's armory gives out and takes back weapons, when it accepts one it
 * touches, and how the spin borrows control. SetWeapon copies a template into the hands, while
 * TryPickUp first runs a short flight during which the fighter is frozen. Calling the armory
 * directly keeps collisions out of the result, so the return value and the state right after the
 * call can be checked.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters.Components;

[Collection("Game")]
public sealed class FighterArmoryTests
{
    [Theory]
    [InlineData(Weapon.WeaponType.Axe, new[] { "mixamorig:RightHand" })]
    [InlineData(Weapon.WeaponType.Shield, new[] { "mixamorig:LeftHand" })]
    [InlineData(Weapon.WeaponType.Knife, new[] { "mixamorig:LeftHand", "mixamorig:RightHand" })]
    public void SetWeapon_PutsAFreshCopyInEachHandThePlacementNames_LeftFirst_AndRemoveWeaponsTakesThemAll(
        Weapon.WeaponType type, string[] hands)
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(Vector3.Zero);
        var template = field.Template(type);

        fighter.armory.SetWeapon(template);
        // ToList takes a snapshot, because RemoveWeapons empties the live list and the destroyed
        // copies still have to be examined afterwards.
        var held = fighter.armory.weapons.ToList();

        // The order matters as well as the hands: a knife must list the left copy first, and
        // GetWeapon returns that first entry.
        Assert.Equal(hands, held.Select(w => w.Node.Parent!.Object.Name));
        Assert.All(held, w => Assert.Equal((Character.WEAPON_NAME, fighter, type), (w.Name, w.character, w.weaponType)));
        Assert.DoesNotContain(template, held);
        Assert.Same(held[0], fighter.armory.GetWeapon());

        fighter.armory.RemoveWeapons();
        // A frame passes before the copies are checked as destroyed.
        field.Run.Host.StepFrames(1);
        Assert.Empty(fighter.armory.weapons);
        Assert.Null(fighter.armory.GetWeapon());
        Assert.All(held, w => Assert.False(EngineObject.Alive(w)));
    }

    [Fact]
    public void TryPickUp_ALyingWeapon_IsTakenWithTheFighterStillAndOutOfReach_UntilItsFlightEnds()
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(Vector3.Zero);
        field.Play();
        var lying = field.Lying(Weapon.WeaponType.Axe, new Vector3(0f, 0.5f, 0.5f));

        // True means the touch has been dealt with. The fighter is frozen at once, before any step
        // runs.
        Assert.True(fighter.armory.TryPickUp(lying));
        Assert.False(fighter.isControlable);
        Assert.True(fighter.body!.IsKinematic);
        Assert.False(fighter.collider!.Enabled);

        field.Seconds(0.2f);
        Assert.Equal(Weapon.WeaponType.Axe, fighter.GetWeapon()!.weaponType);
        Assert.True(fighter.isControlable);
        Assert.False(fighter.body.IsKinematic);
        Assert.True(fighter.collider.Enabled);
    }

    [Theory]
    [InlineData(false, true)]                                // its own copy: ignored
    [InlineData(true, false)]                                // another living fighter's: left to hit
    public void TryPickUp_AHeldWeapon_TakesNothing(bool othersCopy, bool answer)
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(Vector3.Zero);
        var other = field.Add(new Vector3(2f, 0f, 0f));
        field.Play();
        (othersCopy ? other : fighter).SetWeapon(field.Template(Weapon.WeaponType.Axe));
        var copy = (othersCopy ? other : fighter).GetWeapon()!;
        field.Run.Host.StepFrames(1);

        // True tells the caller that nothing is left to do, as with the fighter's own copy. False
        // leaves the touch open to be treated as a hit. In both cases the weapon keeps its owner
        // and the fighter keeps control.
        Assert.Equal(answer, fighter.armory.TryPickUp(copy));
        Assert.True(fighter.isControlable);
        Assert.Same(othersCopy ? other : fighter, copy.character);
        Assert.Equal(othersCopy ? 0 : 1, fighter.armory.weapons.Count);
    }

    [Fact]
    public void Spin_TakesControlAndTheHopForItsSecond_ThenStopsTheFighterAndGivesThemBack()
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(Vector3.Zero);
        field.Play();
        field.Seconds(0.3f);

        fighter.armory.Spin();
        // Five steps put the checks inside the dash, when the speed is above 1 and both control
        // and the hop are withheld.
        field.Steps(5);
        Assert.False(fighter.isControlable);
        Assert.False(fighter.motion.canJump);
        Assert.True(fighter.body!.Velocity.Length() > 1f);

        // With the five steps already taken, another second carries the clock past the end of the
        // spin.
        field.Seconds(1f);
        Assert.True(fighter.isControlable);
        Assert.True(fighter.motion.canJump);
    }
}
