using System.Globalization;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Weapon
{
    private const float SoundDistance = 20f;
    private const float SoundInterval = 0.03f;
    private const int ClipPrefixLength = 3;

    // Keyed by the attack clip's name without its three-letter prefix, so that any weapon with a
    // kind's clip sounds as that kind.
    private static readonly Dictionary<string, WeaponSound> GetSounds = WeaponKinds.SoundsByKey(k => k.GetSound);
    private static readonly Dictionary<string, WeaponSound> KillSounds = WeaponKinds.SoundsByKey(k => k.KillSound);

    [NotCopied]
    private string? _soundKey;

    /// <summary>The sound key: the attack clip's name without its three-letter prefix ("" without a clip).</summary>
    public string soundKey
    {
        get
        {
            string name = animationClip?.Name ?? "";
            return name.Length > ClipPrefixLength ? name[ClipPrefixLength..] : "";
        }
    }

    /// <summary>The pick-up sound, heard only when <paramref name="c"/> is the player's fighter; it sounds from the fighter.</summary>
    public void PlayGetSound(Character c)
    {
        if (!EngineObject.Alive(c) || !c.IsPlayer()) return;
        if (GetSounds.TryGetValue(soundKey, out var sound)) Play(sound, c.Node);
    }

    /// <summary>The kill sound, for every owner, bots included; it sounds from this weapon.</summary>
    public void PlayKillSound()
    {
        if (KillSounds.TryGetValue(soundKey, out var sound)) Play(sound, Node);
    }

    /// <summary>The shot sound, heard only when the owner is the player's fighter; chosen by the shot template's name.</summary>
    public void PlayShootSound()
    {
        if (!EngineObject.Alive(character) || !character.IsPlayer() || projectile is null) return;
        string name = projectile.Name;
        if (name.Contains("ball", StringComparison.Ordinal)) Play(new("ShootBat", 1f, 1f), Node);
        else if (name.Contains("Bomb", StringComparison.Ordinal)) Play(new("ShootBomb", 0.8f, 1f), Node);
        else if (name.Contains("Arrow", StringComparison.Ordinal)) Play(new("ShootCrossbow", 1f, 1f), Node);
    }

    private void Play(WeaponSound sound, Node parent)
    {
        _soundKey ??= RuntimeHelpers.GetHashCode(Object).ToString(CultureInfo.InvariantCulture);
        zpManager.soundManager.PlayEffect(sound.Effect, sound.Volume, sound.Pitch, parent, SoundDistance, false, _soundKey, SoundInterval);
    }
}
