using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A shot of a shooting weapon: the crossbow's <see cref="Arrow"/>, the bat's <see cref="Ball"/>,
/// the thrown <see cref="ExplosiveBomb"/> and the <see cref="Saw"/>. The weapon creates it under
/// its shot point, sets <see cref="character"/> and calls <see cref="Shoot"/> once; the shot then
/// lives under the match's "Trash" container, so it goes with the match at the latest. A fighter
/// other than the shooter that the shot's trigger enters is hit by the fighter's own rules.
/// </summary>
public class Projectile : ZPBehaviour
{
    /// <summary>The shot's own collider, found when the shot is enabled.</summary>
    protected Collider? _collider;

    /// <summary>The shot's own body, found when the shot is enabled.</summary>
    protected Body? _rigidbody;

    /// <summary>The shooter, set by the weapon right after the shot is created.</summary>
    public Character? character;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _rigidbody = GetComponent<Body>();
        _collider = GetComponent<Collider>();
    }

    /// <summary>Launches the shot along <paramref name="direction"/> (the shooter's forward axis); the base shot does nothing.</summary>
    public virtual void Shoot(Vector3? direction)
    {
    }

    /// <summary>Moves the shot under the match's "Trash" container, keeping where it is in the world.</summary>
    protected void MoveToTrash()
    {
        if (GAME?.trash is { } trash && EngineObject.Alive(trash)) Node.SetParent(trash);
        else World.Log.Warning($"[Projectile] No match is running to hold '{Name}'; it stays where it was made.");
    }
}
