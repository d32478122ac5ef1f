using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

/// <summary>
/// Real fighters on a floor with the shipped weapon and shot content, playing (see
/// <see cref="WeaponField"/>): fighter 0 is the player's, fighter i stands at (2i, 0, 0). Shots are
/// fired through the weapon's own attack action or made straight from a weapon's shot template.
/// </summary>
internal sealed class ShotField : IDisposable
{
    private ShotField(WeaponField weapons) => Weapons = weapons;

    public WeaponField Weapons { get; }

    public GameRun Run => Weapons.Run;

    public World World => Weapons.World;

    public Character Player => Weapons.Player;

    public IReadOnlyList<Character> Fighters => Weapons.Fighters.Fighters;

    public Node Trash => Run.Game.trash!;

    public static ShotField Start(int bots = 1, string? dataDir = null)
    {
        var field = new ShotField(WeaponField.Start(bots, dataDir: dataDir));
        // The player's start invincibility runs out, and the bots' timers go below zero.
        field.Seconds(1.6f);
        return field;
    }

    /// <summary>Turns <paramref name="fighter"/> to face <paramref name="at"/> on the ground.</summary>
    public void Face(Character fighter, Vector3 at)
    {
        var d = at - fighter.Node.Position;
        fighter.Node.Rotation = MathUtil.LookRotation(d with { Y = 0f }, Vector3.UnitY);
    }

    /// <summary>Arms <paramref name="shooter"/> with <paramref name="type"/>, faces it at <paramref name="at"/> and fires one shot through the weapon (its power first when asked); returns the shot.</summary>
    public Projectile Fire(Character shooter, WeaponType type, Vector3 at, bool powered = false)
    {
        var weapon = Weapons.Arm(shooter, type);
        Face(shooter, at);
        if (powered) weapon.ActivePower();
        int before = Trash.ChildCount;
        weapon.ShootProjectile();
        Assert.Equal(before + 1, Trash.ChildCount);
        return Trash.GetChild(Trash.ChildCount - 1).Object.GetComponent<Projectile>()!;
    }

    /// <summary>A shot of <paramref name="type"/>'s template made at <paramref name="from"/> for <paramref name="shooter"/> and shot along <paramref name="direction"/>.</summary>
    public T Launch<T>(WeaponType type, Character? shooter, Vector3 from, Vector3 direction) where T : Projectile
    {
        var template = World.Resources.Load<SceneObject>("Weapons/" + type)!.GetComponent<Weapon>()!.projectile!;
        var copy = World.Instantiate(template, from, MathUtil.LookRotation(direction, Vector3.UnitY), Trash.Object);
        // The size a shot has when a fighter's hand makes it: the fighter's scale times the held weapon's.
        copy.Node.LocalScale = new Vector3(FighterTemplate.Scale * 1.5f);
        var shot = copy.GetComponent<T>()!;
        shot.character = shooter;
        shot.Shoot(direction);
        return shot;
    }

    /// <summary>Direct children of "Trash" whose name starts with <paramref name="name"/>.</summary>
    public int InTrash(string name) => Trash.Children.Count(c => c.Object.Name.StartsWith(name, StringComparison.Ordinal));

    public void Seconds(float s) => Weapons.Seconds(s);

    public void Steps(int n) => Run.Host.AdvanceSteps(n);

    public void Dispose() => Weapons.Dispose();
}
