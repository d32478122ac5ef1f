using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

/// <summary>
/// A booted game with real fighters (the shipped template) on a flat "Ground" floor, the HUD's
/// rescue offer, respawn screen and reload gauge in place, and either the shipped weapons and
/// effects or simple stand-ins in their place: held-weapon templates ("Weapons/…": an axe, a
/// crossbow and a pair of scissors, each a kinematic body with a trigger box around the hand
/// whose size and clip the tests know) and bare effects. Fighter 0 is the player's;
/// fighter i stands at (2i, 0, 0), each in its own colour.
/// </summary>
internal sealed class CombatField : IDisposable
{
    // Kind, placement, attack clip name ("Run" and the sound key: the fighter attacks as it runs), time of the clip's event.
    private static readonly (Weapon.WeaponType Type, Weapon.WeaponPosition Position, string Clip, float Event)[] Kinds =
    [
        (Weapon.WeaponType.Axe, Weapon.WeaponPosition.Right, "RunAxe", 0.3f),
        (Weapon.WeaponType.CrossBow, Weapon.WeaponPosition.Right, "RunBow", 0.6f),
        (Weapon.WeaponType.Scissor, Weapon.WeaponPosition.Both, "RunScissor", 0.25f),
    ];

    private static readonly Color[] Colors = [new(0.9f, 0.2f, 0.2f), new(0.2f, 0.4f, 0.9f), new(0.2f, 0.8f, 0.3f), new(0.9f, 0.8f, 0.1f)];

    private CombatField(GameRun run) => Run = run;

    public GameRun Run { get; }

    public World World => Run.World;

    public ArenaBrawl.Game Game => Run.Game;

    public Map Map => Game.map!;

    public List<Character> Fighters { get; } = new();

    public Character Player => Fighters[0];

    public UIRescue Rescue { get; private set; } = null!;

    public static CombatField Start(int bots = 1, string? dataDir = null, ArenaBrawl.Game.GameMode mode = ArenaBrawl.Game.GameMode.ROYAL,
        bool shippedWeapons = false)
    {
        var field = new CombatField(GameRun.Start(dataDir, fighters: 0, before: shippedWeapons ? null : RegisterWeapons));
        field.Run.Host.StepFrames(1);
        field.Game.gameMode = mode;
        field.Floor();
        if (!shippedWeapons) field.Effects();
        field.Hud();
        for (int i = 0; i <= bots; i++) field.Spawn(new Vector3(2f * i, 0f, 0f), bot: i > 0);
        ZPBehaviour.PLAYER!.SetCharacter(field.Fighters[0]);
        return field;
    }

    /// <summary>The catalogue's held template of <paramref name="type"/>.</summary>
    public Weapon Template(Weapon.WeaponType type)
    {
        string name = type.ToString();
        return World.Resources.Load<SceneObject>("Weapons/" + name)!.GetComponent<Weapon>()!;
    }

    /// <summary>A weapon of <paramref name="type"/> lying in the arena at <paramref name="at"/>, owned by nobody.</summary>
    public Weapon Lying(Weapon.WeaponType type, Vector3 at) =>
        World.Instantiate(Template(type), at, Quaternion.Identity, Map.Object);

    /// <summary>Equips <paramref name="fighter"/> with <paramref name="type"/> and lets the controller restart.</summary>
    public void Arm(Character fighter, Weapon.WeaponType type)
    {
        fighter.SetWeapon(Template(type));
        Run.Host.StepFrames(1);
    }

    /// <summary>Enters Playing and hands every fighter its state change.</summary>
    public void Play()
    {
        Run.EnterPlayingUnarmed();
        foreach (var f in Fighters) f.GameStateChanged(ArenaBrawl.Game.States.Playing);
    }

    /// <summary>Lets the fighters settle on the floor, then plays until the player's start invincibility has run out.</summary>
    public void PlayVulnerable()
    {
        Run.Host.AdvanceSeconds(0.5f);
        Play();
        Run.Host.AdvanceSeconds(1.6f);
    }

    /// <summary>Moves <paramref name="victim"/> onto <paramref name="killer"/>'s weapon and runs two physics steps.</summary>
    public void Meet(Character killer, Character victim)
    {
        victim.Node.Position = killer.Node.Position + new Vector3(0.2f, 0f, 0f);
        Steps(2);
    }

    public void Steps(int n) => Run.Host.AdvanceSteps(n);

    /// <summary>Objects directly under the match's "Trash" whose name starts with <paramref name="name"/>.</summary>
    public int InTrash(string name) => Game.trash!.Children.Count(c => c.Object.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>How many times the sound manager was asked to play <paramref name="effect"/>.</summary>
    public int Sounds(string effect) => Run.Lines.Count(l => l.Message.StartsWith("[SOUNDMANAGER] " + effect + " (", StringComparison.Ordinal));

    public void Dispose() => Run.Dispose();

    private static void RegisterWeapons(World world)
    {
        foreach (var (type, position, clipName, eventTime) in Kinds)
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

    private void Floor()
    {
        var o = World.CreateObject("Floor", Map.Object);
        o.Layer = GameLayers.GroundLayer;
        o.Node.Position = new Vector3(0f, -0.5f, 0f);
        o.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
    }

    private void Effects()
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
    }

    private void Hud()
    {
        var hud = Game.menuGame;
        var rescue = hud.Object.AddChild("UIRescue");
        rescue.SetActive(false);
        Rescue = rescue.AddComponent<UIRescue>();
        hud.uiRescue = Rescue;
        var respawn = hud.Object.AddChild("MenuRespawn");
        respawn.SetActive(false);
        hud.menuRespawn = respawn.AddComponent<MenuRespawn>();
        hud.reloadUI = hud.Object.AddUiChild("ReloadUI").AddComponent<Image>();
        var outline = hud.Object.AddUiChild("OutlineReloadGun");
        outline.SetActive(false);
        hud.outlineReloadGun = outline.Rect();
    }

    private void Spawn(Vector3 at, bool bot)
    {
        var template = World.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        var fighter = World.Instantiate(template, at, Quaternion.Identity, Map.Object).GetComponent<Character>()!;
        fighter.id = Fighters.Count;
        fighter.Init(bot ? "Bot" + Fighters.Count : "You");
        fighter.InitColor(new Material(Colors[Fighters.Count % Colors.Length]));
        if (bot) fighter.SetIA();
        Fighters.Add(fighter);
    }
}
