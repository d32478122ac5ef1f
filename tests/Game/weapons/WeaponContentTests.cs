/*
 * Checks the weapon and prop templates themselves, without playing a match. Starting from the
 * supply's pedestal for a kind, the first test follows the links to the lying weapon, the held
 * template, its clip and its icon, then instantiates both weapons to inspect their colliders. The
 * other tests cover the order of the loaded lists, the effects, the fighter's own wiring and the
 * breakable props.
 */
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class WeaponContentTests
{
    // The sound keys are the ones the weapon's sound tables read; the pedestal names are the ones the glow tables read.
    [Theory]
    [InlineData(WeaponType.Axe, "Axe", "AxeGrabbable", false)]
    [InlineData(WeaponType.ChainSaw, "ChainSaw", "ChainsawGrabbable", false)]
    [InlineData(WeaponType.CrossBow, "Bow", "CrossbowGrabbable", true)]
    [InlineData(WeaponType.Hammer, "Hammer", "HammerGabbable", false)]
    [InlineData(WeaponType.Katana, "Swords", "KatanaGrabbable", false)]
    [InlineData(WeaponType.Knife, "Knife", "KnifeGrabbable", false)]
    [InlineData(WeaponType.Spear, "Spear", "SpearGrabbable", false)]
    [InlineData(WeaponType.Bomb, "Bomb", "BombGrabbable", true)]
    [InlineData(WeaponType.Bat, "Bat", "BatGrabbable", true)]
    [InlineData(WeaponType.Shield, "Shield", "ShieldGrabbable", false)]
    [InlineData(WeaponType.Mass, "Massue", "MassueGrabbable", false)]
    [InlineData(WeaponType.SawThrower, "LanceScie", "LanceScieGrabbable", true)]
    [InlineData(WeaponType.Scissor, "Scissor", "ScissorGrabbable", false)]
    public void EveryKind_HasItsHeldTemplateClipIconAndPedestal(WeaponType type, string soundKey, string pedestalName, bool shoots)
    {
        using var run = TestMatch.Boot();
        var supply = run.Game.weaponsGeneration!;
        // The enum value is used as the index, so this holds only while the supply's list stands
        // in type order, which the catalogue test checks.
        var pedestal = supply.weapons[(int)type];
        var socle = pedestal.GetComponent<WeaponSocle>()!;
        var lying = socle.weapon!;
        var held = run.Game.resourcesManager.GetWeapon(lying)!;

        Assert.Equal(pedestalName, pedestal.Name);
        Assert.Same(held, AResourcesManager.Load<Weapon>("Weapons/" + held.weaponName));
        Assert.Equal(type, held.weaponType);
        Assert.Equal(type, lying.weaponType);
        Assert.Equal(held.weaponName, socle.weaponLabel);
        Assert.Same(socle, lying.weaponSocle);

        var clip = held.animationClip!;
        Assert.Equal("Run" + soundKey, clip.Name);
        Assert.Equal(soundKey, held.soundKey);
        Assert.True(clip.Loop);
        var blow = Assert.Single(clip.Events, e => e.MethodName == nameof(WeaponEvents.WeaponEvent));
        // A blow within 0.05 s of either end fails; a clip of 1 s allows 0.05 to 0.95.
        Assert.InRange(blow.Time, 0.05f, clip.Length - 0.05f);

        var icon = held.iconWeapon!;
        int opaque = 0;
        // Every fourth pixel both ways is sampled, one in sixteen. A 128 by 128 icon gives 1024
        // samples, of which 40 to 924 must be opaque, so neither a blank picture nor one without a
        // clear background passes.
        for (int y = 0; y < icon.Height; y += 4)
            for (int x = 0; x < icon.Width; x += 4)
                if (icon.GetPixel(x, y).A > 0.5f) opaque++;
        Assert.InRange(opaque, 40, icon.Width * icon.Height / 16 - 100);

        // A touching collider leads to the weapon through its body, held or lying.
        foreach (var template in new[] { held, lying })
        {
            var weapon = run.World.Instantiate(template);
            var collider = weapon.Object.GetComponentInChildren<Collider>(includeInactive: true)!;
            Assert.True(collider.IsTrigger);
            // With a single collider in the whole tree, the one picked above can't be just the
            // first of several.
            Assert.Single(weapon.Object.GetComponentsInChildren<Collider>(includeInactive: true));
            Assert.Same(weapon.GetComponent<Body>(), collider.AttachedBody);
            Assert.True(collider.AttachedBody!.IsKinematic);
            weapon.Object.VisitTree(o => Assert.Equal(("Weapon", GameLayers.WeaponLayer), (o.Tag, o.Layer)));
        }
        // The part that powers scale and the collider sit on one object, so the two can't drift
        // apart.
        Assert.Same(held.partToScale!.Object, held.Object.GetComponentInChildren<Collider>(includeInactive: true)!.Object);
        // The action is a method name held as text; nameof keeps the expected value in step when
        // the method is renamed. Kinds that don't shoot have an empty action and no spot.
        Assert.Equal(shoots ? nameof(Weapon.ShootProjectile) : "", held.weaponAction);
        Assert.Equal(shoots, held.projectileSpot is not null);

        // The glow is reached by position, not by name: first child, its first child, then
        // children 0 and 1. Putting another node ahead of these in a pedestal breaks the path.
        var glowParent = pedestal.Node.GetChild(0).GetChild(0);
        Assert.Same(socle.fxWeapon, glowParent.Object);
        Assert.NotNull(glowParent.GetChild(0).Object.GetComponent<ParticleSystem>());
        Assert.NotNull(glowParent.GetChild(1).Object.GetComponent<ParticleSystem>());
        Assert.True(socle.timer > 0f);
    }

    [Fact]
    public void Catalogue_LoadsTheThirteenKindsAndTheCombatEffects_TheFighterCarriesItsWeaponEventsAndWinEffect()
    {
        using var run = TestMatch.Boot();
        var catalogue = run.Game.resourcesManager;

        Assert.Equal(Enumerable.Range(0, 13).Select(i => (WeaponType)i),
            AResourcesManager.LoadAll<Weapon>("Weapons").Select(w => w.weaponType));
        Assert.Equal(Enumerable.Range(0, 13).Select(i => (WeaponType)i),
            run.Game.weaponsGeneration!.weapons.Select(p => p.GetComponent<WeaponSocle>()!.weapon!.weaponType));
        // Searching inactive objects lets a particle system count even when it is switched off in
        // its template.
        foreach (var name in new[] { "Activate", "KnockEffect", "Blood", "BreakArmor" })
            Assert.NotNull(catalogue.GetTemplate(name)!.GetComponentInChildren<ParticleSystem>(includeInactive: true));

        var fighter = run.World.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        var character = fighter.GetComponent<Character>()!;
        Assert.NotNull(character.fxWin!.GetComponentInChildren<ParticleSystem>(includeInactive: true));
        var events = fighter.Find(FighterTemplate.Model)!.GetComponent<WeaponEvents>()!;
        // The event receiver on the model must point back at this fighter's character, since the
        // blow events of a clip reach the weapon through it.
        Assert.Same(character, events.character);
        Assert.DoesNotContain(run.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Weapon"));
    }

    [Theory]
    [InlineData("Crate")]
    [InlineData("Barrel")]
    [InlineData("Vase")]
    public void EveryProp_HasItsModelSolidBoxAndHiddenPiecesAndDropsAnyKind(string name)
    {
        using var run = TestMatch.Boot();
        var prop = run.World.Resources.Load<SceneObject>("Props/" + name)!;
        var destroyable = prop.GetComponent<Destroyable>()!;

        Assert.NotNull(prop.GetComponent<Body>());
        Assert.False(prop.Find("Box")!.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotEmpty(destroyable.model!.GetComponentsInChildren<MeshRenderer>());
        // The pieces are hidden as a group, so the count below has to include inactive bodies or
        // it would miss them.
        Assert.False(destroyable.fractures!.ActiveSelf);
        var pieces = destroyable.fractures.GetComponentsInChildren<Body>(includeInactive: true);
        Assert.InRange(pieces.Count, 4, 12);
        Assert.Equal(run.Game.weaponsGeneration!.weapons, destroyable.weapons);
        Assert.NotNull(destroyable.fx);
    }
}
