using ArenaBrawl.Engine;
using static ArenaBrawl.Weapon;

namespace ArenaBrawl;

/// <summary>
/// Everything that makes one weapon kind, in one place: the templates, clip, icon and pedestal are
/// built from it, and the game's tables by kind (sounds by clip key, pedestal glows by pedestal
/// name, powers and shooting kinds by type) are read off the list of kinds.
/// </summary>
internal sealed record WeaponKind
{
    /// <summary>The kind; its number is also the weapon id and the kind's place in the list.</summary>
    public required WeaponType Type { get; init; }

    /// <summary>The held template's name under "Weapons", the statistics key and the pedestal's label.</summary>
    public required string Name { get; init; }

    /// <summary>The attack clip's name after its "Run" prefix: the key of the sound tables.</summary>
    public required string SoundKey { get; init; }

    /// <summary>The pedestal template's name under "WeaponSocles"; its copies' names are the key of the glow table.</summary>
    public required string Pedestal { get; init; }

    /// <summary>The hand or hands a fighter holds copies in.</summary>
    public WeaponPosition Position { get; init; } = WeaponPosition.Right;

    /// <summary>How the attack clip moves the upper body.</summary>
    public required WeaponMotion Motion { get; init; }

    /// <summary>Seconds of one attack clip loop; for the shooting kinds, the reload time.</summary>
    public required float ClipLength { get; init; }

    /// <summary>Seconds into the clip of the blow: the attack event, the shot.</summary>
    public required float BlowAt { get; init; }

    /// <summary>The fighter's "WalkSpeed" while it holds the kind.</summary>
    public float AnimationSpeed { get; init; } = 1f;

    /// <summary>Multiplier of the holder's running speed.</summary>
    public float SpeedDelta { get; init; } = 1f;

    /// <summary>Camera distance factor while the player holds the kind.</summary>
    public required float Zoom { get; init; }

    /// <summary>Seconds the power runs.</summary>
    public required float PowerCd { get; init; }

    /// <summary>What the power does.</summary>
    public required WeaponPower Power { get; init; }

    /// <summary>Kills with the kind that unlock its power for the player.</summary>
    public required int KillsToUnlock { get; init; }

    /// <summary>Builds the shot template of a shooting kind; none for the others.</summary>
    public Func<World, WeaponPalette, SceneObject>? Shot { get; init; }

    /// <summary>The kind blocks blows (the shield).</summary>
    public bool Blocks { get; init; }

    /// <summary>The pedestal's glow on a weapon spot.</summary>
    public required PedestalGlow Glow { get; init; }

    /// <summary>The pedestal's glow when a broken prop drops it; <see cref="Glow"/> when unset.</summary>
    public PedestalGlow? PropGlow { get; init; }

    /// <summary>Played for the player's fighter when it picks the kind up; none when unset.</summary>
    public WeaponSound? GetSound { get; init; }

    /// <summary>Played at the weapon when it kills; none when unset.</summary>
    public WeaponSound? KillSound { get; init; }

    /// <summary>Builds the model, in hand units.</summary>
    public required Action<WeaponModel> Model { get; init; }

    /// <summary>Draws the menu icon on a <see cref="WeaponIcons.Size"/>-pixel square.</summary>
    public required Action<SpriteBuilder> Icon { get; init; }

    /// <summary>The kind shoots (or throws) on its attack event: the HUD shows its reload gauge.</summary>
    public bool Shoots => Shot is not null;
}
