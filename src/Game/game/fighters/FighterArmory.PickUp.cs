using System.Collections;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterArmory
{
    private const float ShakeScale = 0.7f;
    private const float ShakeSeconds = 1f;

    /// <summary>
    /// A weapon touched the fighter: one it holds is ignored and one lying in the arena (no living
    /// owner) is taken; both answer true. A weapon in another fighter's hands answers false: it hits.
    /// </summary>
    public bool TryPickUp(Weapon weapon)
    {
        if (weapons.Contains(weapon)) return true;
        if (EngineObject.Alive(weapon.character)) return false;
        EquipWeapon(weapon);
        return true;
    }

    /// <summary>
    /// The thief takes the victim's first copy. The copy has no pedestal, so the weapon removes it
    /// when its flight stops; control comes back however the flight stops, completed or killed.
    /// </summary>
    public void StealWeapon(Character victim)
    {
        if (victim.GetWeapon() is not { } stolen) return;
        var motion = character.motion;
        motion.isMoving = false;
        motion.isControlable = false;
        character.animation.SetAnimationTrigger("NewWeapon");
        Shake();
        DropWeapons();
        WhenFlightEnds(stolen.GiveTo(character), () => motion.isControlable = true);
    }

    // Takes a weapon lying in the arena: the fighter stands still, out of reach and out of
    // control, while the weapon flies into its hands.
    private void EquipWeapon(Weapon w)
    {
        var motion = character.motion;
        var collider = character.collider;
        var rigidbody = body;
        motion.isMoving = false;
        if (collider is not null) collider.Enabled = false;
        if (rigidbody is not null) rigidbody.IsKinematic = true;
        motion.isControlable = false;
        Shake();
        DropWeapons();
        WhenFlightEnds(w.GiveTo(character), () =>
        {
            if (rigidbody is not null) rigidbody.IsKinematic = false;
            if (collider is not null) collider.Enabled = true;
            motion.isControlable = true;
            SpawnEffect(ResourcesManager.ACTIVATE_EFFECT);
        });
    }

    private void Shake()
    {
        Node.TweenKill(complete: true);
        var scale = Node.LocalScale;
        Node.LocalScale = scale * ShakeScale;
        Node.TweenScale(scale, ShakeSeconds).SetEase(Ease.OutElastic);
    }

    private void DropWeapons()
    {
        foreach (var held in weapons)
        {
            if (EngineObject.Alive(held)) held.Drop();
        }
    }

    private void WhenFlightEnds(Tween flight, Action done) => StartRoutine(AfterFlight(flight, done));

    private static IEnumerator AfterFlight(Tween flight, Action done)
    {
        while (flight.IsActive) yield return null;
        done();
    }
}
