/*
 * Exercises a breakable crate: what breaks it, what it leaves behind and how it keeps supplying
 * weapons. One test sweeps weapon colliders through the crate, the other breaks it directly and
 * follows its pedestals through pick-ups and a game reset. Pedestals are found by searching the
 * trash node, so they must be counted before and after each event.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class PropTests
{
    private static readonly Vector3 PropAt = new(0f, 0f, -3f);

    private static Destroyable Crate(TestMatch field)
    {
        var template = field.World.Resources.Load<SceneObject>("Props/Crate")!;
        // Made under the map object, so that it belongs to the arena; the half second afterwards
        // lets it come to rest before anything touches it.
        var prop = field.World.Instantiate(template, PropAt, Quaternion.Identity, field.Game.map!.Object).GetComponent<Destroyable>()!;
        field.Seconds(0.5f);
        return prop;
    }

    // Carries a weapon's collider through the prop, a little further every physics step, as a swing would.
    private static void Sweep(TestMatch field, Weapon weapon)
    {
        var collider = weapon.Object.GetComponentInChildren<Collider>()!;
        for (float x = -0.8f; x <= 0.8f; x += 0.1f)
        {
            // Measured anew for each position: the collider's centre sits away from the weapon's
            // node, and it is the centre that must pass through the crate. One physics step per
            // tenth of a unit keeps the weapon from jumping over it.
            var reach = collider.Bounds.Center - weapon.Node.Position;
            weapon.Node.Position = PropAt + new Vector3(x, 0.2f, 0f) - reach;
            field.Host.AdvanceSteps(1);
        }
    }

    /// <summary>
    /// Inactive pedestals count, while those already queued for destruction do not, so one on its
    /// way out is not mistaken for a second.
    /// </summary>
    private static List<WeaponSocle> Dropped(TestMatch field) =>
        field.Game.trash!.Object.GetComponentsInChildren<WeaponSocle>(includeInactive: true).FindAll(s => !s.Object.IsDestroyQueued);

    [Fact]
    public void Prop_ALyingWeaponPassesThrough_TheFirstHeldWeaponBreaksItOnceAndItDropsOnePedestal()
    {
        using var field = TestMatch.Armory();
        var prop = Crate(field);
        var lying = field.StandPedestal(WeaponType.Spear, new Vector3(2f, 0f, -3f)).weapon!;

        Sweep(field, lying);
        Assert.True(prop.canHit);
        Assert.Empty(Dropped(field));

        var held = field.World.Instantiate(field.Game.resourcesManager.GetWeapon(field.Kind(WeaponType.Axe))!);
        // Having a fighter is what separates this weapon from the lying one, which passed through
        // without effect.
        held.SetCharacter(field.Player);
        held.Node.LocalScale = new Vector3(FighterTemplate.Scale);
        Sweep(field, held);
        field.Frames(1);

        Assert.False(prop.canHit);
        Assert.Null(prop.GetComponent<Body>());
        Assert.Null(prop.Object.Find("Box")!.GetComponent<BoxCollider>());
        Assert.False(prop.model!.ActiveSelf);
        Assert.True(prop.fractures!.ActiveSelf);
        var pedestal = Assert.Single(Dropped(field));
        Assert.Same(prop, pedestal.destroyable);
        Assert.Null(pedestal.generatedBy);
        Assert.Equal(prop.Node.Position, pedestal.Node.Position);
        var pieces = prop.fractures.GetComponentsInChildren<Body>();
        // Resting places of the pieces before the second sweep, which must push at least one by
        // more than 0.05 yet drop no further pedestal.
        var rest = pieces.Select(p => p.Node.Position).ToArray();

        Sweep(field, held);
        Assert.Single(Dropped(field));
        Assert.Contains(pieces, p => Vector3.Distance(p.Node.Position, rest[pieces.IndexOf(p)]) > 0.05f);
        field.Seconds(4.1f);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void BrokenProp_SuppliesANewWeaponTimerSecondsAfterEveryPickUp_AndItsPedestalsGoWithTheArena()
    {
        using var field = TestMatch.Armory();
        var prop = Crate(field);
        prop.Shoot();
        field.Frames(1);

        // The second round starts from the pedestal that the first round's pick-up produced, which
        // shows that the supply repeats and is not a single replacement.
        for (int pickUp = 0; pickUp < 2; pickUp++)
        {
            var pedestal = Assert.Single(Dropped(field));
            Assert.True(pedestal.hasWeapon);
            pedestal.weapon!.GiveTo(field.Player);
            // The wait comes from the pedestal's own timer, with a small margin, so the test
            // follows a changed delay.
            field.Seconds(pedestal.timer + 0.05f);
            field.Frames(1);

            Assert.True(pedestal.IsDestroyed);
            var next = Assert.Single(Dropped(field));
            Assert.Equal(prop.Node.Position, next.Node.Position);
        }

        var last = Dropped(field)[0];
        field.Game.Reset();
        Assert.True(last.IsDestroyed);
        Assert.True(prop.IsDestroyed);
    }
}
