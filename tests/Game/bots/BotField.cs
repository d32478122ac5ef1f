using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>
/// A booted game with real fighters (the shipped template) on a flat 20 × 20 "Ground" floor whose
/// top is at y = 0, its walkable ground baked for the bots, wander points, respawn points and
/// weapon spots under the arena, and the weapon supply filled with the shipped pedestals. Fighter
/// 0 is the player's, standing at the origin; the bots have brains and stand where the caller
/// puts them.
/// </summary>
internal sealed class BotField : IDisposable
{
    public const float FloorHalf = 10f;

    private BotField(GameRun run) => Run = run;

    public GameRun Run { get; }

    public World World => Run.World;

    public ArenaBrawl.Game Game => Run.Game;

    public Map Map => Game.map!;

    public List<Character> Fighters { get; } = new();

    public Character Player => Fighters[0];

    public IAPlayer Brain(int fighter) => Fighters[fighter].GetComponent<IAPlayer>()!;

    public NavAgent Agent(int fighter) => Fighters[fighter].GetComponent<NavAgent>()!;

    /// <param name="bots">Where each bot stands (x, z).</param>
    /// <param name="wander">The arena's wander points (x, z); one at (-6, -6) when none are given.</param>
    /// <param name="weaponSpots">The arena's weapon spots (x, z); none when none are given.</param>
    /// <param name="before">Runs after the floor is made and before the bake (scenery the bots must know about).</param>
    public static BotField Start(Vector2[] bots, Vector2[]? wander = null, Vector2[]? weaponSpots = null,
        ArenaBrawl.Game.GameMode mode = ArenaBrawl.Game.GameMode.ROYAL, Action<BotField>? before = null)
    {
        var field = new BotField(GameRun.Start(fighters: 0));
        field.Run.Host.StepFrames(1);
        field.Game.gameMode = mode;
        field.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * FloorHalf, 1f, 2f * FloorHalf));
        var map = field.Map;
        map.positions = field.Points("Positions", wander ?? [new Vector2(-6f, -6f)]);
        map.respawnPositions = field.Points("RespawnPositions", [new Vector2(6f, 6f)]);
        map.weaponSpots = field.Points("WeaponSpots", weaponSpots ?? []);
        before?.Invoke(field);
        map.GetComponent<NavSurface>()!.Bake();
        var supply = field.Game.weaponsGeneration!;
        supply.Reset();
        supply.Init(map.weaponSpots);
        field.Spawn(Vector3.Zero, bot: false);
        foreach (var at in bots) field.Spawn(new Vector3(at.X, 0f, at.Y), bot: true);
        ZPBehaviour.PLAYER!.SetCharacter(field.Fighters[0]);
        return field;
    }

    /// <summary>A static box on the "Ground" layer.</summary>
    public SceneObject Box(string name, Vector3 centre, Vector3 size)
    {
        var o = World.CreateObject(name, Map.Object);
        o.Layer = GameLayers.GroundLayer;
        o.Node.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Lets the fighters settle, then enters Playing (the player's fighter unarmed, so that only the
    /// bots' own weapons are about) and steps past the fighters' first invincible step.
    /// </summary>
    public void Play()
    {
        Run.Host.AdvanceSeconds(0.3f);
        Run.EnterPlayingUnarmed();
        Steps(2);
    }

    public void Steps(int n) => Run.Host.AdvanceSteps(n);

    public void Seconds(float s) => Run.Host.AdvanceSeconds(s);

    /// <summary>Equips <paramref name="fighter"/> with a fresh copy of the shipped held weapon <paramref name="kind"/>.</summary>
    public void Arm(Character fighter, string kind = "Axe") =>
        fighter.SetWeapon(World.Resources.Load<SceneObject>("Weapons/" + kind)!.GetComponent<Weapon>()!);

    /// <summary>Makes the player's fighter a ghost: nothing touches it and it stays where it is put.</summary>
    public void GhostPlayer()
    {
        Player.body!.IsKinematic = true;
        Player.body.UseGravity = false;
        Player.GetComponent<Collider>()!.Enabled = false;
    }

    public void Dispose() => Run.Dispose();

    private Node Points(string name, Vector2[] points)
    {
        var parent = World.CreateObject(name, Map.Object);
        for (int i = 0; i < points.Length; i++)
            parent.AddChild(name + i).Node.Position = new Vector3(points[i].X, 0f, points[i].Y);
        return parent.Node;
    }

    private void Spawn(Vector3 at, bool bot)
    {
        var template = World.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        var fighter = World.Instantiate(template, at, Quaternion.Identity, Map.Object).GetComponent<Character>()!;
        fighter.id = Fighters.Count;
        fighter.Init(bot ? "Bot" + Fighters.Count : "You");
        if (bot) fighter.SetIA();
        Fighters.Add(fighter);
    }
}
