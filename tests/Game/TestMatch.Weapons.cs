using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game;

/// <summary>
/// Weapons, shots and their traces: the shipped weapon content or simple stand-ins in its place,
/// arming fighters, pedestals, shots fired, and the sounds and leftovers they make.
/// </summary>
internal sealed partial class TestMatch
{
    // Stand-in kinds: placement, attack clip name ("Run" and the sound key: the fighter attacks as
    // it runs), time of the clip's event.
    private static readonly (WeaponType Type, Weapon.WeaponPosition Position, string Clip, float Event)[] StandInKinds =
    [
        (WeaponType.Axe, Weapon.WeaponPosition.Right, "RunAxe", 0.3f),
        (WeaponType.CrossBow, Weapon.WeaponPosition.Right, "RunBow", 0.6f),
        (WeaponType.Scissor, Weapon.WeaponPosition.Both, "RunScissor", 0.25f),
    ];

    public WeaponsGeneration Supply => Game.weaponsGeneration!;

    public Node Trash => Game.trash!;

    /// <summary>
    /// A booted game with real fighters on a flat floor (see <see cref="OnFloor"/>), each in its own
    /// colour, the HUD's rescue offer, respawn screen and reload gauge in place, and either the
    /// shipped weapons and effects or stand-ins (see <see cref="StandInWeapons"/>, <see cref="StandInEffects"/>).
    /// </summary>
    public static TestMatch Combat(int bots = 1, string? dataDir = null, ArenaBrawl.Game.GameMode mode = ArenaBrawl.Game.GameMode.ROYAL,
        bool shippedWeapons = false, bool ads = false)
    {
        var match = Boot(dataDir, fighters: 0, before: shippedWeapons ? null : StandInWeapons, ads: ads).Home().Mode(mode).Floor();
        if (!shippedWeapons) match.StandInEffects();
        return match.CombatHud().WithFighters(bots, colours: true);
    }

    /// <summary>Real fighters on a floor with the shipped weapon content, settled and (unless told not to) playing.</summary>
    public static TestMatch Armory(int bots = 1, bool play = true, string? dataDir = null)
    {
        var match = OnFloor(bots, dataDir).Settled();
        return play ? match.Playing() : match;
    }

    /// <summary>As <see cref="Armory"/>, played until the player's start invincibility has run out and the bots' timers are below zero.</summary>
    public static TestMatch Shooting(int bots = 1, string? dataDir = null)
    {
        var match = Armory(bots, dataDir: dataDir);
        return match.Step(() => match.Seconds(1.6f));
    }

    /// <summary>
    /// Registers held-weapon stand-ins ("Weapons/…": an axe, a crossbow and a pair of scissors, each a
    /// kinematic body with a trigger box around the hand whose size and clip the tests know); pass
    /// it to <see cref="Boot"/> as the content registered before boot.
    /// </summary>
    public static void StandInWeapons(World world)
    {
        foreach (var (type, position, clipName, eventTime) in StandInKinds)
        {
            var clip = new AnimationClip(clipName, 0.8f, loop: true).AddEvent(eventTime, "WeaponEvent");
            var template = world.CreateTemplate(type.ToString());
            template.Tag = "Weapon";
            var body = template.AddComponent<Body>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var blade = template.AddChild("Blade");
            blade.Tag = "Weapon";
            var box = blade.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1.2f);
            var weapon = template.AddComponent<Weapon>();
            weapon.weaponType = type;
            weapon.weaponPosition = position;
            weapon.weaponName = type.ToString();
            weapon.animationClip = clip;
            weapon.killToUnlockSpell = 10;
            world.Resources.Register("Weapons/" + type, template);
        }
    }

    /// <summary>Bare effects (one with particles where the game's has them) in place of the shipped ones.</summary>
    public TestMatch StandInEffects() => Step(() =>
    {
        SceneObject Effect(string name, bool particles)
        {
            var t = World.CreateTemplate(name);
            if (particles) t.AddChild("Particles").AddComponent<ParticleSystem>();
            return t;
        }
        ZPBehaviour.RESOURCESMANAGER!.templates =
        [
            new Dictionary { name = ResourcesManager.ACTIVATE_EFFECT, template = Effect("Activate", false) },
            new Dictionary { name = ResourcesManager.BREAK_EFFECT, template = Effect("BreakArmor", false) },
            new Dictionary { name = ResourcesManager.KNOCK_EFFECT, template = Effect("KnockEffect", true) },
            new Dictionary { name = ResourcesManager.BLOOD_TEMPLATE, template = Effect("Blood", true) },
        ];
    });

    /// <summary>The catalogue's held template of <paramref name="type"/> (the stand-in when there is one).</summary>
    public Weapon Template(WeaponType type) => World.Resources.Load<SceneObject>("Weapons/" + type)!.GetComponent<Weapon>()!;

    /// <summary>A weapon of <paramref name="type"/> lying in the arena at <paramref name="at"/>, owned by nobody.</summary>
    public Weapon Lying(WeaponType type, Vector3 at) => World.Instantiate(Template(type), at, Quaternion.Identity, Map.Object);

    /// <summary>Equips <paramref name="fighter"/> with <paramref name="type"/> and returns the copy it holds.</summary>
    public Weapon Arm(Character fighter, WeaponType type)
    {
        fighter.SetWeapon(Template(type));
        return fighter.GetWeapon()!;
    }

    /// <summary>Equips <paramref name="fighter"/> with <paramref name="type"/> and runs the frame in which its controller restarts.</summary>
    public void Equip(Character fighter, WeaponType type)
    {
        fighter.SetWeapon(Template(type));
        Frames(1);
    }

    /// <summary>The pedestal template of <paramref name="type"/> (the supply's list is in type order).</summary>
    public SceneObject PedestalTemplate(WeaponType type) => Supply.weapons[(int)type];

    /// <summary>The grabbable weapon of <paramref name="type"/>'s pedestal template; enough to tell a fighter which kind to equip.</summary>
    public Weapon Kind(WeaponType type) => PedestalTemplate(type).GetComponent<WeaponSocle>()!.weapon!;

    /// <summary>A pedestal of <paramref name="type"/> standing at <paramref name="at"/> in the arena.</summary>
    public WeaponSocle StandPedestal(WeaponType type, Vector3 at) =>
        World.Instantiate(PedestalTemplate(type), at, Quaternion.Identity, Map.Object).GetComponent<WeaponSocle>()!;

    /// <summary>Moves <paramref name="victim"/> onto <paramref name="killer"/>'s weapon and runs two physics steps.</summary>
    public void Meet(Character killer, Character victim)
    {
        victim.Node.Position = killer.Node.Position + new Vector3(0.2f, 0f, 0f);
        Steps(2);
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
        var weapon = Arm(shooter, type);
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
        var copy = World.Instantiate(Template(type).projectile!, from, MathUtil.LookRotation(direction, Vector3.UnitY), Trash.Object);
        // The size a shot has when a fighter's hand makes it: the fighter's scale times the held weapon's.
        copy.Node.LocalScale = new Vector3(FighterTemplate.Scale * 1.5f);
        var shot = copy.GetComponent<T>()!;
        shot.character = shooter;
        shot.Shoot(direction);
        return shot;
    }

    /// <summary>Objects directly under the match's "Trash" whose name starts with <paramref name="name"/>.</summary>
    public int InTrash(string name) => Trash.Children.Count(c => c.Object.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>How many times the sound manager was asked to play <paramref name="effect"/>.</summary>
    public int Sounds(string effect) => Lines.Count(l => l.Message.StartsWith("[SOUNDMANAGER] " + effect + " (", StringComparison.Ordinal));

    /// <summary>The positional sounds played since the last call, as "effect volume pitch emitter" ("KillKatana 0.7 0.5 Weapon").</summary>
    public List<string> TakeSounds()
    {
        const string tag = "[SOUNDMANAGER] ";
        var sounds = new List<string>();
        foreach (var (_, message) in Lines)
        {
            if (!message.StartsWith(tag, StringComparison.Ordinal) || !message.Contains(" m, ", StringComparison.Ordinal)) continue;
            // "KillKatana (0.7, pitch 0.5, from 'Weapon', 20 m, loop False, '123', 0.03)"
            var parts = message[tag.Length..].Split(new[] { " (", ", pitch ", ", from '", "', " }, StringSplitOptions.None);
            sounds.Add($"{parts[0]} {parts[1]} {parts[2]} {parts[3]}");
        }
        Lines.RemoveAll(l => l.Message.StartsWith(tag, StringComparison.Ordinal));
        return sounds;
    }
}
