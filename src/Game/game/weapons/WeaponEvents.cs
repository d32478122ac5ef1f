namespace ArenaBrawl;

/// <summary>
/// Sits on the fighter's animated model, where the attack clips' events land, and forwards the
/// blow to the fighter, which runs the attack action of its weapon.
/// </summary>
public sealed class WeaponEvents : ZPBehaviour
{
    /// <summary>The fighter this model belongs to.</summary>
    public Character? character;

    /// <summary>The attack clip's event: the blow.</summary>
    public void WeaponEvent() => character?.WeaponEvent();
}
