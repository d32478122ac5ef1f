using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A pedestal: a glowing stand holding one grabbable weapon, on a weapon spot (made by the
/// <see cref="WeaponsGeneration"/>) or where a prop broke (made by a <see cref="Destroyable"/>).
/// When its weapon is taken it waits <see cref="timer"/> seconds of game time, asks its creator for
/// a new pedestal in its place and destroys itself with the deactivated weapon.
/// </summary>
public sealed class WeaponSocle : ZPBehaviour
{
    private bool _hasWeapon = true;
    private int _indexSocle;
    private WeaponsGeneration? _generatedBy;

    /// <summary>The prop that made this pedestal; none for a pedestal on a spot.</summary>
    public Destroyable? destroyable;

    /// <summary>Scene data: seconds of game time between the weapon being taken and the replacement.</summary>
    public float timer = 5f;

    /// <summary>Scene data: the effect shown while the pedestal holds its weapon.</summary>
    public SceneObject? fxWeapon;

    /// <summary>Scene data: the pedestal's grabbable weapon.</summary>
    public Weapon? weapon;

    /// <summary>Scene data: the weapon's key in the player's statistics; the same text as the weapon's name.</summary>
    public string weaponLabel = "";

    /// <summary>True from creation until the weapon is taken.</summary>
    public bool hasWeapon => _hasWeapon;

    /// <summary>The spot index (0 for a pedestal from a prop).</summary>
    public int indexSocle => _indexSocle;

    /// <summary>The generator that made this pedestal, if it stands on a spot.</summary>
    public WeaponsGeneration? generatedBy => _generatedBy;

    /// <summary>Sets the creator: the generator <paramref name="generate"/> and its spot <paramref name="index"/>, or the prop <paramref name="destroy"/>.</summary>
    public void Init(WeaponsGeneration? generate, int index, Destroyable? destroy)
    {
        _generatedBy = generate;
        _indexSocle = index;
        destroyable = destroy;
    }

    /// <summary>Whether the pedestal still holds its weapon.</summary>
    public bool HasWeapon() => _hasWeapon;

    /// <summary>The weapon has been taken: the glow goes and the replacement follows after <see cref="timer"/> seconds.</summary>
    public void RemoveWeapon()
    {
        fxWeapon?.SetActive(false);
        _hasWeapon = false;
        InvokeCallback(timer, ReactivateWeapon);
    }

    /// <summary>Asks the creator for a new pedestal in this one's place, then destroys this one.</summary>
    public void ReactivateWeapon()
    {
        if (EngineObject.Alive(_generatedBy)) _generatedBy.GenerateWeapon(_indexSocle);
        else if (EngineObject.Alive(destroyable)) destroyable.GenerateWeapon();
        Destroy(Object);
    }
}
