using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

/// <summary>
/// A booted game at Home with real fighters (the shipped fighter template) on a flat "Ground"
/// floor whose top is at y = 0, built under the current arena. Fighter 0 is the player's.
/// </summary>
internal sealed class FighterField : IDisposable
{
    private FighterField(GameRun run) => Run = run;

    public GameRun Run { get; }

    public World World => Run.World;

    public List<Character> Fighters { get; } = new();

    public Character Player => Fighters[0];

    public static FighterField Start(int bots = 0, string? dataDir = null)
    {
        var field = new FighterField(GameRun.Start(dataDir, fighters: 0));
        field.Run.Host.StepFrames(1);
        field.Floor(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        for (int i = 0; i <= bots; i++) field.Spawn(new Vector3(2f * i, 0f, 0f), i > 0);
        ZPBehaviour.PLAYER!.SetCharacter(field.Fighters[0]);
        return field;
    }

    public Character Spawn(Vector3 at, bool bot)
    {
        var template = World.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        var fighter = World.Instantiate(template, at, Quaternion.Identity, Run.Game.map!.Object).GetComponent<Character>()!;
        fighter.id = Fighters.Count;
        fighter.Init(bot ? "Bot" + Fighters.Count : "You");
        if (bot) fighter.SetIA();
        Fighters.Add(fighter);
        return fighter;
    }

    /// <summary>A static box on the "Ground" layer, centred at <paramref name="centre"/>.</summary>
    public SceneObject Floor(Vector3 centre, Vector3 size, string name = "Floor")
    {
        var o = World.CreateObject(name, Run.Game.map!.Object);
        o.Layer = GameLayers.GroundLayer;
        o.Node.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>Enters Playing and hands every fighter its state change, as the arena does.</summary>
    public void Play()
    {
        Run.EnterPlayingUnarmed();
        foreach (var f in Fighters) f.GameStateChanged(ArenaBrawl.Game.States.Playing);
    }

    /// <summary>Lets the fighters settle on the floor.</summary>
    public void Settle() => Run.Host.AdvanceSeconds(0.5f);

    public void Steps(int n) => Run.Host.AdvanceSteps(n);

    public void Dispose() => Run.Dispose();
}
