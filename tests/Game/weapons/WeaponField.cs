using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Fighters;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

/// <summary>
/// Real fighters on a floor (see <see cref="FighterField"/>), playing, with the shipped weapon
/// content: pedestal templates by kind, pedestals stood in the arena, and the sound lines played.
/// </summary>
internal sealed class WeaponField : IDisposable
{
    private WeaponField(FighterField fighters) => Fighters = fighters;

    public FighterField Fighters { get; }

    public GameRun Run => Fighters.Run;

    public World World => Fighters.World;

    public Character Player => Fighters.Player;

    public Character Bot => Fighters.Fighters[1];

    public WeaponsGeneration Supply => Run.Game.weaponsGeneration!;

    public static WeaponField Start(int bots = 1, bool play = true, string? dataDir = null)
    {
        var field = new WeaponField(FighterField.Start(bots, dataDir));
        field.Fighters.Settle();
        if (play) field.Fighters.Play();
        return field;
    }

    /// <summary>The pedestal template of <paramref name="type"/> (the supply's list is in type order).</summary>
    public SceneObject PedestalTemplate(WeaponType type) => Supply.weapons[(int)type];

    /// <summary>The grabbable weapon of <paramref name="type"/>'s pedestal template; enough to tell a fighter which kind to equip.</summary>
    public Weapon Kind(WeaponType type) => PedestalTemplate(type).GetComponent<WeaponSocle>()!.weapon!;

    /// <summary>A pedestal of <paramref name="type"/> standing at <paramref name="at"/> in the arena.</summary>
    public WeaponSocle StandPedestal(WeaponType type, Vector3 at) =>
        World.Instantiate(PedestalTemplate(type), at, Quaternion.Identity, Run.Game.map!.Object).GetComponent<WeaponSocle>()!;

    /// <summary>Equips <paramref name="fighter"/> with <paramref name="type"/> and returns the copy it holds.</summary>
    public Weapon Arm(Character fighter, WeaponType type)
    {
        fighter.SetWeapon(Kind(type));
        return fighter.GetWeapon()!;
    }

    /// <summary>The positional sounds played since the last call, as "effect volume pitch emitter" ("KillKatana 0.7 0.5 Weapon").</summary>
    public List<string> TakeSounds()
    {
        const string tag = "[SOUNDMANAGER] ";
        var sounds = new List<string>();
        foreach (var (_, message) in Run.Lines)
        {
            if (!message.StartsWith(tag, StringComparison.Ordinal) || !message.Contains(" m, ", StringComparison.Ordinal)) continue;
            // "KillKatana (0.7, pitch 0.5, from 'Weapon', 20 m, loop False, '123', 0.03)"
            var parts = message[tag.Length..].Split(new[] { " (", ", pitch ", ", from '", "', " }, StringSplitOptions.None);
            sounds.Add($"{parts[0]} {parts[1]} {parts[2]} {parts[3]}");
        }
        Run.Lines.RemoveAll(l => l.Message.StartsWith(tag, StringComparison.Ordinal));
        return sounds;
    }

    public void Seconds(float s) => Run.Host.AdvanceSeconds(s);

    public void Frames(int n) => Run.Host.StepFrames(n);

    public void Dispose() => Fighters.Dispose();
}
