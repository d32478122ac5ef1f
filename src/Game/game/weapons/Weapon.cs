namespace ArenaBrawl;

/// <summary>
/// A weapon, held or lying in the arena. Only its identity is here so far: a weapon kind is known
/// by its attack animation clip. Everything else comes with issue #10.
/// </summary>
public sealed class Weapon : ZPBehaviour
{
    /// <summary>The attack animation clip; weapons of one kind share the same clip object.</summary>
    // TODO(#5): type this as the engine's animation clip once the animation system lands.
    public object? animationClip;

    /// <summary>Multiplier of the holder's running speed while held.</summary>
    public float speedDelta = 1f;

    /// <summary>Metres the camera pulls back along its view while the player holds this weapon (1 for none held).</summary>
    public float zoom = 1f;
}
