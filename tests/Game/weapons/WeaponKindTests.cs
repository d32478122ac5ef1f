/*
 * Checks the WeaponKinds table and the sounds that a weapon's pick-up and kill methods log. The
 * first test compares the table's entries with one another and with the enum; the second calls the
 * two sound methods on a lying weapon and reads the run's log. Sounds both reads and clears the
 * log's sound lines, so each call reports only what was logged since the one before.
 */
using System.Numerics;
using ArenaBrawl.Tests.Game.Fighters.Components;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class WeaponKindTests
{
    [Fact]
    public void Kinds_StandInTypeOrder_WithOneNameSoundKeyAndPedestalEach_AndABlowInsideTheirClip()
    {
        var kinds = WeaponKinds.All;

        Assert.Equal(Enumerable.Range(0, 13).Select(i => (WeaponType)i), kinds.Select(k => k.Type));
        Assert.All(kinds, k => Assert.Same(k, WeaponKinds.Of(k.Type)));
        Assert.Null(WeaponKinds.Of(WeaponType.None));
        Assert.Equal(13, kinds.Select(k => k.Name).Distinct().Count());
        Assert.Equal(13, kinds.Select(k => k.SoundKey).Distinct().Count());
        Assert.Equal(13, kinds.Select(k => k.Pedestal).Distinct().Count());
        Assert.All(kinds, k => Assert.InRange(k.BlowAt, 0.05f, k.ClipLength - 0.05f));
        // Shooting and these two powers go together both ways: a shooting kind with another power
        // fails, and so does a non-shooting kind with one of them.
        Assert.All(kinds, k => Assert.Equal(k.Shoots, k.Power is WeaponPower.BigShots or WeaponPower.HomingBombs));
    }

    // The pick-up sound is the player's alone and sounds from the fighter; the kill sound from the weapon.
    [Theory]
    [InlineData(WeaponType.Axe, "GetAxe 0.7 0.5", "KillKatana 0.7 0.5")]
    [InlineData(WeaponType.ChainSaw, "GetChainsaw 0.7 1", "KillChainsaw 0.7 1")]
    [InlineData(WeaponType.CrossBow, "GetCrossbow 1 1", null)]
    [InlineData(WeaponType.Hammer, "GetSpear 1 0.8", "KillHammer 0.4 1")]
    [InlineData(WeaponType.Katana, "GetKatana 0.7 1", "KillKatana 0.7 1")]
    [InlineData(WeaponType.Knife, "GetKnife 0.7 1", "KillSpear 0.5 1.3")]
    [InlineData(WeaponType.Spear, "GetSpear 1 1", "KillSpear 0.8 1")]
    [InlineData(WeaponType.Bomb, "GetBomb 1 1", null)]
    [InlineData(WeaponType.Bat, "GetBat 1 1", "KillBat 1 1")]
    [InlineData(WeaponType.Shield, "GetShield 0.5 1", "KillShield 1 1")]
    [InlineData(WeaponType.Mass, "GetMassue 1 0.9", "KillShield 1 0.7")]
    [InlineData(WeaponType.SawThrower, null, null)]
    [InlineData(WeaponType.Scissor, null, null)]
    public void EveryKind_SoundsItsPickUpAndItsKill_ByItsClipKey(WeaponType type, string? pickUp, string? kill)
    {
        using var field = BareFighters.Start();
        var player = field.Add(Vector3.Zero);
        var bot = field.Add(new Vector3(2f, 0f, 0f));
        var lying = field.Lying(type, new Vector3(0f, 0f, 3f));
        // Drops whatever the set-up logged, so the first check below starts from an empty list.
        Sounds(field);

        lying.PlayGetSound(bot);
        Assert.Empty(Sounds(field));
        lying.PlayGetSound(player);
        Assert.Equal(pickUp is null ? [] : [pickUp + " " + player.Name], Sounds(field));
        lying.PlayKillSound();
        Assert.Equal(kill is null ? [] : [kill + " " + lying.Name], Sounds(field));
    }

    // The positional sounds logged since the last call, as "effect volume pitch emitter".
    private static List<string> Sounds(BareFighters field)
    {
        const string tag = "[SOUNDMANAGER] ";
        var lines = field.Run.Lines;
        // Only lines with a distance part such as "20 m, " are kept. The split leaves effect,
        // volume, pitch and emitter as the first four pieces, so "GetAxe (0.7, pitch 0.5, from
        // 'Bot', 20 m, ..." becomes GetAxe, 0.7, 0.5 and Bot.
        var sounds = lines.Where(l => l.Message.StartsWith(tag, StringComparison.Ordinal) && l.Message.Contains(" m, ", StringComparison.Ordinal))
            .Select(l => l.Message[tag.Length..].Split(new[] { " (", ", pitch ", ", from '", "', " }, StringSplitOptions.None))
            .Select(p => $"{p[0]} {p[1]} {p[2]} {p[3]}")
            .ToList();
        // The query above ends in ToList, so its result is fixed before the lines go; left lazy,
        // it would run later on a log without them.
        lines.RemoveAll(l => l.Message.StartsWith(tag, StringComparison.Ordinal));
        return sounds;
    }
}
