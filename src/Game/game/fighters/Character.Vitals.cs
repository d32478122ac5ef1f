using System.Numerics;

namespace ArenaBrawl;

// The fighter's vitals, as the rest of the game calls them; the behaviour is the vitals part's.
public sealed partial class Character
{
    /// <inheritdoc cref="FighterVitals.isAlive"/>
    public bool isAlive
    {
        get => vitals.isAlive;
        set => vitals.isAlive = value;
    }

    /// <inheritdoc cref="FighterVitals.timerInvicibility"/>
    public float timerInvicibility
    {
        get => vitals.timerInvicibility;
        set => vitals.timerInvicibility = value;
    }

    /// <inheritdoc cref="FighterVitals.isOutOfWorld"/>
    public bool isOutOfWorld => vitals.isOutOfWorld;

    /// <inheritdoc cref="FighterVitals.KnockOut"/>
    public void KnockOut(float seconds) => vitals.KnockOut(seconds);

    /// <inheritdoc cref="FighterVitals.Die"/>
    public void Die(Vector3 fx, Weapon? weapon, float deathForce = FighterVitals.DefaultDeathForce) => vitals.Die(fx, weapon, deathForce);

    /// <inheritdoc cref="FighterVitals.Respawn"/>
    public void Respawn() => vitals.Respawn();

    /// <inheritdoc cref="FighterVitals.Ragdoll"/>
    public void Ragdoll(bool on) => vitals.Ragdoll(on);
}
