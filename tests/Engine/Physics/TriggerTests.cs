/*
 * Covers trigger and contact notifications, layer filtering, ignored collider pairs and layer
 * names. Tests place bodies and PhysicsRecorder components in a PhysicsScene, step it, then count
 * the recorded events. The weapon tests share Arm, which builds the fighter and the blade, and
 * Swing, which moves the weapon one physics step at a time; Arm has to run first because Swing
 * starts from the weapon's current position.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class TriggerTests
{
    public enum Ending
    {
        WeaponLeaves,
        BladeDisabled,
        WeaponDeactivated,
        WeaponDestroyed,
    }

    /// <summary>A kinematic weapon with a trigger blade on a child object, 3 m in front of a fighter.</summary>
    private static (Body Weapon, BoxCollider Blade, PhysicsRecorder OnBlade, PhysicsRecorder OnWeapon, PhysicsRecorder OnFighter) Arm(PhysicsScene scene)
    {
        scene.Floor();
        var fighter = scene.Fighter("Fighter", Vector3.Zero);
        var onFighter = fighter.Object.AddComponent<PhysicsRecorder>();
        var weaponObject = scene.World.CreateObject("Weapon");
        weaponObject.Node.Position = new Vector3(0f, 1f, 3f);
        var weapon = weaponObject.AddComponent<Body>();
        weapon.IsKinematic = true;
        var onWeapon = weaponObject.AddComponent<PhysicsRecorder>();
        // The blade has a collider but no body of its own; the body sits on its parent. Recorders
        // on both objects show that one overlap is reported to the collider's object and to the
        // body's object.
        var bladeObject = weaponObject.AddChild("Blade");
        var blade = bladeObject.AddComponent<BoxCollider>();
        blade.Size = new Vector3(0.1f, 0.1f, 0.8f);
        blade.IsTrigger = true;
        var onBlade = bladeObject.AddComponent<PhysicsRecorder>();
        return (weapon, blade, onBlade, onWeapon, onFighter);
    }

    private static void Swing(PhysicsScene scene, Body weapon, float toZ, int steps)
    {
        var from = weapon.Node.Position;
        var to = new Vector3(from.X, from.Y, toZ);
        for (int i = 1; i <= steps; i++)
        {
            // Only Z changes, and the last pass has a fraction of exactly 1, so the target is toZ
            // itself. Going from 3 to 0 in 10 steps moves the weapon 0.3 m a step. Each target
            // needs its own step, or the next one would replace it.
            weapon.MovePosition(Vector3.Lerp(from, to, i / (float)steps));
            scene.Steps(1);
        }
    }

    [Theory]
    [InlineData(Ending.WeaponLeaves)]
    [InlineData(Ending.BladeDisabled)]
    [InlineData(Ending.WeaponDeactivated)]
    [InlineData(Ending.WeaponDestroyed)]
    public void KinematicTriggerBlade_EntersFighter_OneEnterEachSideAndOneExit(Ending ending)
    {
        using var scene = new PhysicsScene();
        var (weapon, blade, onBlade, onWeapon, onFighter) = Arm(scene);
        Swing(scene, weapon, 0f, 10);
        scene.Steps(60);

        Assert.Equal(1, onFighter.Count("TriggerEnter"));
        Assert.Equal(1, onBlade.Count("TriggerEnter"));
        Assert.Equal(1, onWeapon.Count("TriggerEnter"));
        // The fighter stands on the floor and so records collision events too; these are skipped
        // to find the first trigger event.
        Assert.Equal("TriggerEnter:Blade", onFighter.Events.First(e => !e.StartsWith("Collision")));
        Assert.Equal("TriggerEnter:Fighter", onBlade.Events[0]);
        // Both bodies rest during the 60 steps, so this fails if stay events stop once nothing
        // moves.
        Assert.True(onFighter.Count("TriggerStay") >= 60, "the overlap was not kept while both rested");
        Assert.Equal(0, onFighter.Count("TriggerExit"));

        switch (ending)
        {
            // Passes on through the fighter to the far side, 3 m behind it.
            case Ending.WeaponLeaves: Swing(scene, weapon, -3f, 10); break;
            case Ending.BladeDisabled: blade.Enabled = false; break;
            case Ending.WeaponDeactivated: weapon.Object.SetActive(false); break;
            case Ending.WeaponDestroyed: scene.World.Destroy(weapon.Object); break;
        }
        scene.Steps(5);

        Assert.Equal(1, onFighter.Count("TriggerExit"));
        Assert.Equal(1, onFighter.Count("TriggerEnter"));
        Assert.Equal("TriggerExit:Blade", onFighter.Events.Last(e => !e.StartsWith("Collision")));
        // The fighter gets its exit in all four endings. The blade gets one only while its object
        // is still active: leaving or disabling the collider gives 1, deactivating or destroying
        // the weapon gives 0.
        int bladeExits = ending is Ending.WeaponLeaves or Ending.BladeDisabled ? 1 : 0;
        Assert.Equal(bladeExits, onBlade.Count("TriggerExit"));
    }

    [Fact]
    public void DisabledBehaviour_ReceivesNothing()
    {
        using var scene = new PhysicsScene();
        var (weapon, _, onBlade, _, onFighter) = Arm(scene);
        // Only the fighter's recorder is off; the blade's count below proves that the overlap did
        // take place.
        onFighter.Enabled = false;
        Swing(scene, weapon, 0f, 10);
        Assert.Empty(onFighter.Events);
        Assert.Equal(1, onBlade.Count("TriggerEnter"));
    }

    [Fact]
    public void RestingBodyInStaticTrigger_StaysInsideWhileAsleep()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The box spans y = 0 to 1 and 2 m to each side, so a ball at rest on the floor stays
        // inside it.
        var water = scene.StaticBox("Water", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        water.IsTrigger = true;
        water.Object.Layer = 4;
        var onWater = water.Object.AddComponent<PhysicsRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        scene.Steps(200);
        Assert.True(ball.IsSleeping);
        Assert.Equal(1, onWater.Count("TriggerEnter"));
        Assert.Equal(0, onWater.Count("TriggerExit"));
        int stays = onWater.Count("TriggerStay");
        scene.Steps(10);
        // One stay per step, also for a sleeping ball: 10 steps add exactly 10.
        Assert.Equal(stays + 10, onWater.Count("TriggerStay"));

        // Writing the node moves the sleeping ball 10 m away, well past the box's edge at x = 2,
        // and the exit has to be noticed without any push to wake it.
        ball.Node.Position = new Vector3(10f, 0.25f, 0f);
        scene.Steps(3);
        Assert.Equal(1, onWater.Count("TriggerExit"));
    }

    [Fact]
    public void LayersThatDoNotCollide_NeitherTriggerNorTouch()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Layers.SetCollision(0, 9, false);
        var floor = scene.Floor(layer: 9);
        var onFloor = floor.Object.AddComponent<PhysicsRecorder>();
        var zone = scene.StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        zone.Object.Layer = 9;
        var onZone = zone.Object.AddComponent<PhysicsRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        scene.Steps(60);
        // From 2 m up, the ball has to drop more than 4 m in 60 steps, which takes it through both
        // the zone and the floor.
        Assert.True(ball.Node.Position.Y < -2f, "the ball should fall through a floor it does not collide with");
        Assert.Empty(onFloor.Events);
        Assert.Empty(onZone.Events);
        // Set as (0, 9) and read as (9, 0): the order of the two layers does not matter.
        Assert.False(scene.Physics.Layers.GetCollision(9, 0));
    }

    [Fact]
    public void IgnoredColliderPair_PassesThroughWhileOthersStillCollide()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var ghost = scene.Ball("Ghost", new Vector3(0f, 1f, 0f));
        var ball = scene.Ball("Ball", new Vector3(2f, 1f, 0f));
        scene.Physics.IgnoreCollision(ghost.Object.GetComponent<Collider>()!, floor);
        scene.Steps(60);
        Assert.True(ghost.Node.Position.Y < -1f);
        // The second ball is the control: it comes to rest with its centre about 0.25 m up, so the
        // floor still works for other colliders.
        Assert.InRange(ball.Node.Position.Y, 0.2f, 0.26f);
    }

    [Fact]
    public void Layers_NamesAndMasks()
    {
        using var scene = new PhysicsScene();
        var layers = scene.Physics.Layers;
        layers.SetName(8, "Floor");
        Assert.Equal(8, layers.NameToLayer("Floor"));
        Assert.Equal("Water", layers.NameOf(4));
        // Bits 8 and 4 give 256 + 16 = 272. The unknown name adds no bit and leaves the single log
        // line checked next.
        Assert.Equal((1 << 8) | (1 << 4), layers.GetMask("Floor", "Water", "Nowhere"));
        Assert.Single(scene.Lines);
        Assert.Equal(-1, layers.NameToLayer("Nowhere"));
    }
}
