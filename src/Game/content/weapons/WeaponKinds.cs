/*
 * Holds the data of the thirteen weapon kinds and the lookups over it. WeaponContent walks the
 * list to build each kind's clip, icon, held template and pedestal, and registers them under paths
 * made from the kind's strings. Of uses a type's number directly as an index, and its unsigned
 * comparison rejects negative numbers as well as those past the end. SoundsByKey turns one chosen
 * sound per kind into a table. The model, icon and shot entries are only method references here;
 * they run later, when the templates are built.
 */
using static ArenaBrawl.Weapon;

namespace ArenaBrawl;

/// <summary>
/// The thirteen kinds, in weapon-type order, which is also the order of the weapon supply's list:
/// a weapon id is its type's number. Clip lengths of the shooting kinds are their reload times
/// (one shot per loop, at the blow). Heavy kinds run a little slower, light ones faster.
/// </summary>
internal static class WeaponKinds
{
    /// <summary>
    /// Position in the list is the lookup key: Of returns the entry at the type's number without
    /// comparing its Type, so inserting or moving an entry would hand out the wrong kind for those
    /// after it. Add a kind at the place its enum number gives. Sound keys, names and pedestal
    /// names must each stay distinct, because WeaponContent skips a path that is already registered
    /// and a second kind would silently get the first one's object. A name and a sound key are not
    /// interchangeable: the Katana's key is "Swords", so its clip is "RunSwords".
    /// </summary>
    public static readonly IReadOnlyList<WeaponKind> All =
    [
        new()
        {
            // The strings become resource paths as they stand: this entry gives
            // "Animations/Weapons/RunAxe", "Weapons/Axe" and "WeaponSocles/AxeGrabbable", so a
            // changed spelling moves the resource. BlowAt must lie between 0 and ClipLength, since
            // the clip's poses are placed at fractions of the time before and after it: here the
            // chop is fully raised at 0.7 × 0.48 = 0.336 s, lands at 0.48 s and has 0.32 s left to
            // return. Properties left out take WeaponKind's defaults: right hand, both speed
            // factors 1, no shot and no blocking.
            Type = WeaponType.Axe, Name = "Axe", SoundKey = "Axe", Pedestal = "AxeGrabbable",
            Motion = WeaponMotion.Chop, ClipLength = 0.8f, BlowAt = 0.48f, Zoom = 1.2f,
            Power = WeaponPower.GrowBlade, PowerCd = 6f, KillsToUnlock = 10, Glow = PedestalGlow.Blue,
            GetSound = new("GetAxe", 0.7f, 0.5f), KillSound = new("KillKatana", 0.7f, 0.5f),
            Model = WeaponModels.Axe, Icon = WeaponIcons.Axe,
        },
        new()
        {
            Type = WeaponType.ChainSaw, Name = "ChainSaw", SoundKey = "ChainSaw", Pedestal = "ChainsawGrabbable",
            Motion = WeaponMotion.Saw, ClipLength = 0.5f, BlowAt = 0.25f, Zoom = 1.2f,
            Power = WeaponPower.Sprint, PowerCd = 5f, KillsToUnlock = 10, Glow = PedestalGlow.Own,
            GetSound = new("GetChainsaw", 0.7f, 1f), KillSound = new("KillChainsaw", 0.7f, 1f),
            Model = WeaponModels.ChainSaw, Icon = WeaponIcons.ChainSaw,
        },
        new()
        {
            Type = WeaponType.CrossBow, Name = "CrossBow", SoundKey = "Bow", Pedestal = "CrossbowGrabbable",
            Motion = WeaponMotion.Aim, ClipLength = 1.1f, BlowAt = 0.4f, Zoom = 2f, Shot = ShotTemplates.Arrow,
            Power = WeaponPower.BigShots, PowerCd = 6f, KillsToUnlock = 15, Glow = PedestalGlow.Blue,
            GetSound = new("GetCrossbow", 1f, 1f),
            Model = WeaponModels.CrossBow, Icon = WeaponIcons.CrossBow,
        },
        new()
        {
            Type = WeaponType.Hammer, Name = "Hammer", SoundKey = "Hammer", Pedestal = "HammerGabbable",
            Motion = WeaponMotion.Chop, ClipLength = 0.95f, BlowAt = 0.58f, AnimationSpeed = 0.85f, SpeedDelta = 0.9f, Zoom = 1.3f,
            Power = WeaponPower.Sprint, PowerCd = 5f, KillsToUnlock = 10, Glow = PedestalGlow.Own,
            GetSound = new("GetSpear", 1f, 0.8f), KillSound = new("KillHammer", 0.4f, 1f),
            Model = WeaponModels.Hammer, Icon = WeaponIcons.Hammer,
        },
        new()
        {
            Type = WeaponType.Katana, Name = "Katana", SoundKey = "Swords", Pedestal = "KatanaGrabbable",
            Motion = WeaponMotion.Slash, ClipLength = 0.6f, BlowAt = 0.36f, AnimationSpeed = 1.1f, SpeedDelta = 1.1f, Zoom = 1.3f,
            Power = WeaponPower.Spin, PowerCd = 1f, KillsToUnlock = 12, Glow = PedestalGlow.Orange,
            GetSound = new("GetKatana", 0.7f, 1f), KillSound = new("KillKatana", 0.7f, 1f),
            Model = WeaponModels.Katana, Icon = WeaponIcons.Katana,
        },
        new()
        {
            Type = WeaponType.Knife, Name = "Knife", SoundKey = "Knife", Pedestal = "KnifeGrabbable", Position = WeaponPosition.Both,
            Motion = WeaponMotion.DualThrust, ClipLength = 0.5f, BlowAt = 0.3f, AnimationSpeed = 1.3f, SpeedDelta = 1.2f, Zoom = 1f,
            Power = WeaponPower.Sprint, PowerCd = 5f, KillsToUnlock = 8, Glow = PedestalGlow.Own,
            GetSound = new("GetKnife", 0.7f, 1f), KillSound = new("KillSpear", 0.5f, 1.3f),
            Model = WeaponModels.Knife, Icon = WeaponIcons.Knife,
        },
        new()
        {
            Type = WeaponType.Spear, Name = "Spear", SoundKey = "Spear", Pedestal = "SpearGrabbable",
            Motion = WeaponMotion.Thrust, ClipLength = 0.75f, BlowAt = 0.45f, SpeedDelta = 0.95f, Zoom = 1.6f,
            Power = WeaponPower.GrowBlade, PowerCd = 6f, KillsToUnlock = 10, Glow = PedestalGlow.Blue,
            GetSound = new("GetSpear", 1f, 1f), KillSound = new("KillSpear", 0.8f, 1f),
            Model = WeaponModels.Spear, Icon = WeaponIcons.Spear,
        },
        new()
        {
            Type = WeaponType.Bomb, Name = "Bomb", SoundKey = "Bomb", Pedestal = "BombGrabbable",
            Motion = WeaponMotion.Throw, ClipLength = 1.2f, BlowAt = 0.7f, Zoom = 2f, Shot = ShotTemplates.Bomb,
            Power = WeaponPower.HomingBombs, PowerCd = 8f, KillsToUnlock = 15, Glow = PedestalGlow.Own,
            GetSound = new("GetBomb", 1f, 1f),
            Model = WeaponModels.Bomb, Icon = WeaponIcons.Bomb,
        },
        new()
        {
            Type = WeaponType.Bat, Name = "Bat", SoundKey = "Bat", Pedestal = "BatGrabbable",
            Motion = WeaponMotion.Swing, ClipLength = 0.9f, BlowAt = 0.55f, Zoom = 1.6f, Shot = ShotTemplates.Ball,
            Power = WeaponPower.BigShots, PowerCd = 6f, KillsToUnlock = 12, Glow = PedestalGlow.Own,
            GetSound = new("GetBat", 1f, 1f), KillSound = new("KillBat", 1f, 1f),
            Model = WeaponModels.Bat, Icon = WeaponIcons.Bat,
        },
        new()
        {
            Type = WeaponType.Shield, Name = "Shield", SoundKey = "Shield", Pedestal = "ShieldGrabbable", Position = WeaponPosition.Left,
            Motion = WeaponMotion.Bash, ClipLength = 0.7f, BlowAt = 0.42f, SpeedDelta = 1.05f, Zoom = 1.2f, Blocks = true,
            Power = WeaponPower.GrowShield, PowerCd = 6f, KillsToUnlock = 12, Glow = PedestalGlow.Orange,
            GetSound = new("GetShield", 0.5f, 1f), KillSound = new("KillShield", 1f, 1f),
            Model = WeaponModels.Shield, Icon = WeaponIcons.Shield,
        },
        new()
        {
            Type = WeaponType.Mass, Name = "Mass", SoundKey = "Massue", Pedestal = "MassueGrabbable",
            Motion = WeaponMotion.Chop, ClipLength = 0.85f, BlowAt = 0.52f, AnimationSpeed = 0.9f, SpeedDelta = 0.9f, Zoom = 1.3f,
            Power = WeaponPower.Sprint, PowerCd = 5f, KillsToUnlock = 10, Glow = PedestalGlow.Own,
            GetSound = new("GetMassue", 1f, 0.9f), KillSound = new("KillShield", 1f, 0.7f),
            Model = WeaponModels.Mass, Icon = WeaponIcons.Mass,
        },
        new()
        {
            Type = WeaponType.SawThrower, Name = "SawThrower", SoundKey = "LanceScie", Pedestal = "LanceScieGrabbable",
            Motion = WeaponMotion.Aim, ClipLength = 1.2f, BlowAt = 0.45f, SpeedDelta = 0.95f, Zoom = 2f, Shot = ShotTemplates.Saw,
            Power = WeaponPower.BigShots, PowerCd = 6f, KillsToUnlock = 15, Glow = PedestalGlow.Blue, PropGlow = PedestalGlow.Orange,
            Model = WeaponModels.SawThrower, Icon = WeaponIcons.SawThrower,
        },
        new()
        {
            Type = WeaponType.Scissor, Name = "Scissor", SoundKey = "Scissor", Pedestal = "ScissorGrabbable",
            Motion = WeaponMotion.Thrust, ClipLength = 0.6f, BlowAt = 0.36f, AnimationSpeed = 1.1f, Zoom = 1.2f,
            Power = WeaponPower.GrowBlade, PowerCd = 6f, KillsToUnlock = 8, Glow = PedestalGlow.Blue, PropGlow = PedestalGlow.Orange,
            Model = WeaponModels.Scissor, Icon = WeaponIcons.Scissor,
        },
    ];

    /// <summary>The kind of <paramref name="type"/>; none for <see cref="WeaponType.None"/> or a number no kind has.</summary>
    public static WeaponKind? Of(WeaponType type) => (uint)type < (uint)All.Count ? All[(int)type] : null;

    /// <summary>A table keyed by sound key of the kinds that have a <paramref name="sound"/>.</summary>
    public static Dictionary<string, WeaponSound> SoundsByKey(Func<WeaponKind, WeaponSound?> sound)
    {
        // Keys are compared exactly, case included, so "ChainSaw" is found but "Chainsaw" is not.
        // Each call builds a new table, so a caller that changes its own does not affect
        // another's.
        var table = new Dictionary<string, WeaponSound>(StringComparer.Ordinal);
        foreach (var kind in All)
        {
            // The pattern both skips a kind whose selector gives null and unwraps the value for
            // the others. Picking GetSound leaves out SawThrower and Scissor and yields 11
            // entries; picking KillSound also leaves out CrossBow and Bomb and yields 9. Add
            // throws on a repeated key, so two kinds with sounds cannot share a sound key.
            if (sound(kind) is { } s) table.Add(kind.SoundKey, s);
        }
        // A kind without the sound has no entry at all, so a lookup by its key must allow for a
        // miss. If the selector gives null for all kinds, the table is empty, not null.
        return table;
    }
}
