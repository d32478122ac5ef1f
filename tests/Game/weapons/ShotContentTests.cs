/*
 * Checks the shipped content that the shot tests rely on: the projectile and sound of each
 * shooting weapon, the effect templates and the shield's behaviour. The first test fires every
 * listed weapon once; the second reads templates from the catalogue and weapon resources without
 * firing.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

/// <summary>The shipped shots and shot effects, as the weapons and the catalogue find them.</summary>
[Collection("Game")]
public sealed class ShotContentTests
{
    [Theory]
    [InlineData(WeaponType.CrossBow, typeof(Arrow), "ShootCrossbow 1 1 Weapon")]
    [InlineData(WeaponType.Bat, typeof(Ball), "ShootBat 1 1 Weapon")]
    [InlineData(WeaponType.Bomb, typeof(ExplosiveBomb), "ShootBomb 0.8 1 Weapon")]
    [InlineData(WeaponType.SawThrower, typeof(Saw), null)]
    public void ShootingKind_FiresItsOwnShot_WithTheShotSoundItsNameCallsFor(WeaponType type, Type shotType, string? sound)
    {
        using var field = TestMatch.Shooting(bots: 0);
        // Empties the list of sounds from the match's start, so that the later call returns only
        // those of arming and firing.
        field.TakeSounds();

        var shot = field.Fire(field.Player, type, new Vector3(0f, 0f, 5f));

        Assert.IsType(shotType, shot);
        // The whole list is compared, so an extra sound fails too; null stands for a silent shot,
        // as with the saw.
        Assert.Equal(sound is null ? [] : [sound], field.TakeSounds());
    }

    [Fact]
    public void Catalogue_HoldsTheShotEffects_AndOnlyTheShieldCarriesTheShieldBehaviour()
    {
        using var field = TestMatch.Shooting(bots: 0);
        var catalogue = ZPBehaviour.RESOURCESMANAGER!;

        foreach (var name in new[] { ResourcesManager.SMALL_EXPLOSION_TEMPLATE, ResourcesManager.EXPLOSION_TEMPLATE, ResourcesManager.BLOCK_EFFECT })
            Assert.NotNull(catalogue.GetTemplate(name));
        // Walks the enum itself, so a newly added kind is checked without editing this test and
        // must have a loadable weapon.
        foreach (WeaponType type in Enum.GetValues<WeaponType>())
        {
            if (type == WeaponType.None) continue;
            var held = field.World.Resources.Load<SceneObject>("Weapons/" + type)!;
            // Comparing the two truths catches a shield that lacks the behaviour as well as
            // another weapon that carries it.
            Assert.Equal(type == WeaponType.Shield, held.GetComponent<ShieldBehaviour>() is not null);
        }
        Assert.DoesNotContain(field.Warnings, w => w.StartsWith("[Catalogue]", StringComparison.Ordinal));
    }
}
