namespace ArenaBrawl;

// The fighter's weapons, as the rest of the game calls them; the behaviour is the armory part's.
public sealed partial class Character
{
    /// <inheritdoc cref="FighterArmory.weapons"/>
    internal List<Weapon> _weapons => armory.weapons;

    /// <inheritdoc cref="FighterArmory.GetWeapon"/>
    public Weapon? GetWeapon() => armory.GetWeapon();

    /// <inheritdoc cref="FighterArmory.HasWeapon"/>
    public bool HasWeapon() => armory.HasWeapon();

    /// <inheritdoc cref="FighterArmory.GetWeaponZoom"/>
    public float GetWeaponZoom() => armory.GetWeaponZoom();

    /// <inheritdoc cref="FighterArmory.SetWeapon"/>
    public void SetWeapon(Weapon w) => armory.SetWeapon(w);

    /// <inheritdoc cref="FighterArmory.RemoveWeapons"/>
    public void RemoveWeapons() => armory.RemoveWeapons();

    /// <inheritdoc cref="FighterArmory.WeaponEvent"/>
    public void WeaponEvent() => armory.WeaponEvent();

    /// <inheritdoc cref="FighterArmory.PauseWeapon"/>
    public void PauseWeapon() => armory.PauseWeapon();

    /// <inheritdoc cref="FighterArmory.ResumeWeapon"/>
    public void ResumeWeapon() => armory.ResumeWeapon();

    /// <inheritdoc cref="FighterArmory.DeathTrails"/>
    public void DeathTrails(bool show) => armory.DeathTrails(show);

    /// <inheritdoc cref="FighterArmory.Spin"/>
    public void Spin() => armory.Spin();
}
