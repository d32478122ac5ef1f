using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters.Components;

/// <summary>
/// A booted game on an arena of its own with a flat "Ground" floor (top at y = 0) and bare
/// fighters: a body, a capsule, two hand bones, a floor-ray origin and a <see cref="Character"/>,
/// which adds its parts. No skeleton, no footprints, no brain, and an animation controller (the
/// shipped one, with no bones to move) or a bonus state only when asked, so that each part is seen
/// on its own. The first fighter added is the player's.
/// </summary>
internal sealed class BareFighters : IDisposable
{
    private BareFighters(TestMatch run) => Run = run;

    public TestMatch Run { get; }

    public World World => Run.World;

    public ArenaBrawl.Game Game => Run.Game;

    public List<Character> Fighters { get; } = new();

    public static BareFighters Start()
    {
        var field = new BareFighters(TestMatch.Boot(fighters: 0));
        field.Run.Host.StepFrames(1);
        var floor = field.World.CreateObject("Floor", field.Game.map!.Object);
        floor.Layer = GameLayers.GroundLayer;
        floor.Node.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        return field;
    }

    public Character Add(Vector3 at, bool animated = false, bool bonuses = false)
    {
        var o = World.CreateObject("Bare" + Fighters.Count, Game.map!.Object);
        o.Layer = GameLayers.CharacterLayer;
        o.Node.Position = at;
        var body = o.AddComponent<Body>();
        body.Mass = FighterRagdoll.FighterMass;
        body.RotationLocks = RotationLocks.Upright;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 0.5f;
        capsule.Center = new Vector3(0f, 0.25f, 0f);
        o.AddChild("mixamorig:RightHand").Node.LocalPosition = new Vector3(0.15f, 0.3f, 0f);
        o.AddChild("mixamorig:LeftHand").Node.LocalPosition = new Vector3(-0.15f, 0.3f, 0f);
        var feet = o.AddChild("GroundCheck");
        feet.Node.LocalPosition = new Vector3(0f, 0.1f, 0f);
        if (animated) o.AddComponent<Animator>().Controller = World.Resources.Load<AnimatorController>(FighterController.Path);
        if (bonuses) o.AddComponent<BonusBehaviour>();
        var fighter = o.AddComponent<Character>();
        fighter.groundCheck = feet.Node;
        fighter.Init(o.Name);
        if (Fighters.Count == 0) ZPBehaviour.PLAYER!.SetCharacter(fighter);
        Fighters.Add(fighter);
        return fighter;
    }

    /// <summary>Enters Playing and hands every fighter the state change, as the arena does.</summary>
    public void Play()
    {
        Run.EnterPlayingUnarmed();
        foreach (var f in Fighters) f.GameStateChanged(ArenaBrawl.Game.States.Playing);
    }

    /// <summary>The catalogue's held weapon of <paramref name="type"/>.</summary>
    public Weapon Template(Weapon.WeaponType type) =>
        World.Resources.Load<SceneObject>("Weapons/" + type)!.GetComponent<Weapon>()!;

    /// <summary>A copy of the catalogue's <paramref name="type"/> lying in the arena with no owner.</summary>
    public Weapon Lying(Weapon.WeaponType type, Vector3 at) =>
        World.Instantiate(Template(type), at, Quaternion.Identity, Game.map!.Object);

    public void Steps(int n) => Run.Host.AdvanceSteps(n);

    public void Seconds(float s) => Run.Host.AdvanceSeconds(s);

    public void Dispose() => Run.Dispose();
}
