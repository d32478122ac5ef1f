using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>Bots plan through climbs: over a climbable wall when that is the short way, up a climbable ledge to ground on top.</summary>
[Collection("Game")]
public sealed class ClimbRouteTests
{
    private const float WallZ = 1.5f;
    private const float WallHeight = 0.8f;

    // A climbable wall across the floor at z = 1.5 from the west edge to x = 6: the way round its
    // end is some 16 m, the way over it 7 m and a climb.
    private static void LongWall(TestMatch field) =>
        Climbable(field, new Vector3(-2f, WallHeight / 2f, WallZ), new Vector3(16f, WallHeight, Wall.ClimbableThickness), GameLayers.WallLayer);

    // A climbable block 4 × 4 and 0.8 high whose top is ground, with no other way up.
    private static void Ledge(TestMatch field) =>
        Climbable(field, new Vector3(0f, WallHeight / 2f, WallZ + 2f), new Vector3(4f, WallHeight, 4f), GameLayers.GroundLayer);

    private static void Climbable(TestMatch field, Vector3 centre, Vector3 size, int layer)
    {
        var o = field.World.CreateObject("Climbable", field.Map.Object);
        o.Layer = layer;
        o.Tag = "Climbable";
        o.Node.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
    }

    [Theory]
    [InlineData(false, 5.5f)]
    [InlineData(true, 3.5f)]
    public void BotWhoseShortWayIsAClimb_PlansThroughIt_ClimbsAndEndsAtItsGoal(bool ledge, float goalZ)
    {
        using var field = TestMatch.BotArena([new Vector2(0f, -2f)], wander: [new Vector2(0f, goalZ)],
            before: ledge ? Ledge : LongWall);
        field.GhostPlayer();
        field.Player.Node.Position = new Vector3(-8f, 0f, -8f);
        var bot = field.Fighters[1];
        var agent = field.Agent(1);
        var climb = bot.GetComponent<ClimbBehaviour>()!;
        field.BotsPlay();

        Assert.True(agent.HasPath, "the bot set off");
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        var path = new NavPath();
        agent.CalculatePath(agent.Destination, path);
        var link = Enumerable.Range(0, path.CornerCount).Select(path.LinkAt).FirstOrDefault(l => l?.Owner is ClimbLink);
        Assert.NotNull(link);
        Assert.Equal(ledge, !((ClimbLink)link.Owner!).OverTheTop);

        bool climbed = false;
        float until = field.World.Time.GameTime + 10f;
        var goal = new Vector3(0f, ledge ? WallHeight : 0f, goalZ);
        while (field.World.Time.GameTime < until)
        {
            field.Frames(1);
            climbed |= climb._isClimbing;
            if (climbed && Vector3.Distance(bot.Node.Position, goal) < 0.3f) break;
        }

        Assert.True(climbed, $"the bot never climbed; it is at {bot.Node.Position}");
        Assert.True(Vector3.Distance(bot.Node.Position, goal) < 0.3f, $"the bot ended at {bot.Node.Position}, not at {goal}");
        Assert.Null(field.Brain(1).crossing);
    }
}
