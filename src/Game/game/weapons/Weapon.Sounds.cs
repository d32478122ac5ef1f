using System.Globalization;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Weapon
{
    private const float SoundDistance = 20f;
    private const float SoundInterval = 0.03f;
    private const int ClipPrefixLength = 3;

    private readonly record struct WeaponSound(string Effect, float Volume, float Pitch);

    // Keyed by the attack clip's name without its three-letter prefix.
    private static readonly Dictionary<string, WeaponSound> GetSounds = new(StringComparer.Ordinal)
    {
        ["Swords"] = new("GetKatana", 0.7f, 1f),
        ["Spear"] = new("GetSpear", 1f, 1f),
        ["Bomb"] = new("GetBomb", 1f, 1f),
        ["Massue"] = new("GetMassue", 1f, 0.9f),
        ["ChainSaw"] = new("GetChainsaw", 0.7f, 1f),
        ["Knife"] = new("GetKnife", 0.7f, 1f),
        ["Shield"] = new("GetShield", 0.5f, 1f),
        ["Axe"] = new("GetAxe", 0.7f, 0.5f),
        ["Hammer"] = new("GetSpear", 1f, 0.8f),
        ["Bat"] = new("GetBat", 1f, 1f),
        ["Bow"] = new("GetCrossbow", 1f, 1f),
    };

    private static readonly Dictionary<string, WeaponSound> KillSounds = new(StringComparer.Ordinal)
    {
        ["Swords"] = new("KillKatana", 0.7f, 1f),
        ["Spear"] = new("KillSpear", 0.8f, 1f),
        ["Massue"] = new("KillShield", 1f, 0.7f),
        ["ChainSaw"] = new("KillChainsaw", 0.7f, 1f),
        ["Knife"] = new("KillSpear", 0.5f, 1.3f),
        ["Shield"] = new("KillShield", 1f, 1f),
        ["Axe"] = new("KillKatana", 0.7f, 0.5f),
        ["Hammer"] = new("KillHammer", 0.4f, 1f),
        ["Bat"] = new("KillBat", 1f, 1f),
    };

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
