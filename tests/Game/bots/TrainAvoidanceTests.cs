using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>Bots keep clear of a passing train: they wait short of its rails, or step off them, and go on once it is by.</summary>
[Collection("Game")]
public sealed class TrainAvoidanceTests
{
    private const float RailZ = 1f;
    private const float TrainSpeed = 2.4f;

    // A train as the arenas run one: a kinematic body round a closed track, here along z = 1 from
    // its start towards +x, then round the far half of the floor and back.
    private static Action<TestMatch> Train(float startX) => field =>
    {
        var train = field.World.CreateObject("Train", field.Map.Object);
        train.Node.Position = new Vector3(startX, 0f, RailZ);
        train.Node.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var body = train.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = train.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.55f, 1.1f);
        box.Center = new Vector3(0f, 0.33f, 0f);
        var follower = train.AddComponent<PathFollower>();
        follower.Points = [new(startX, 0f, RailZ), new(9f, 0f, RailZ), new(9f, 0f, 9f), new(-9f, 0f, 9f), new(-9f, 0f, RailZ)];
        follower.Speed = TrainSpeed;
        train.AddComponent<Train>();
    };

    [Theory]
    [InlineData(0f, -1f, 0f, 5f, -2.9f, false)]   // its way crosses the rails as the train comes: it waits
    [InlineData(-3f, RailZ, 7f, RailZ, -6.5f, true)] // its way runs along the rails ahead of the train: it steps off
    public void BotInATrainsWay_KeepsClearUntilItPasses_ThenReachesItsGoal(float x, float z, float goalX, float goalZ, float trainX, bool steps)
    {
        using var field = TestMatch.BotArena([new Vector2(x, z)], wander: [new Vector2(goalX, goalZ)], before: Train(trainX));
        field.GhostPlayer();
        field.Player.Node.Position = new Vector3(-8f, 0f, -8f);
        var bot = field.Fighters[1];
        var brain = field.Brain(1);
        var goal = new Vector3(goalX, 0f, goalZ);
        field.BotsPlay();

        bool waited = false, stepped = false, knocked = false;
        float until = field.World.Time.GameTime + 15f;
        while (field.World.Time.GameTime < until && Vector3.Distance(bot.Node.Position, goal) > 0.2f)
        {
            field.Frames(1);
            waited |= brain.waitingForTrain;
            stepped |= brain.dodgingTrain;
            knocked |= !bot.isControlable;
        }

        Assert.False(knocked, "the train knocked the bot out");
        Assert.Equal(steps, stepped);
        Assert.True(waited || stepped);
        Assert.True(Vector3.Distance(bot.Node.Position, goal) <= 0.2f, $"the bot ended at {bot.Node.Position}, not at {goal}");
    }
}
