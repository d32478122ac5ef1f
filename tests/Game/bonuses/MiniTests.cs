/*
 * Tests the minis, the small helpers that run with the player, chase a bot they bump into and
 * cling to it to slow it down. StillBotBeside builds an arena with a motionless bot, Mini creates
 * a helper from the game's template, and Bump presses helpers against the bot until they cling.
 * The tests then step the match and read the mini's state, target and grabbed spot, the bot's
 * agent speed and the spots of its MiniManager. Most effects show only after a step, so the steps
 * between a change and its check matter.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

[Collection("Game")]
public sealed class MiniTests
{
    /// <summary>
    /// Speed of a bot's agent with nothing clinging to it: 0.9 × 1.75 = 1.575.
    /// </summary>
    private static readonly float NormalSpeed = 0.9f * 1.75f;
    /// <summary>
    /// What one clinging mini takes off, 0.35. Two of them leave 1.575 - 0.7 = 0.875.
    /// </summary>
    private static readonly float OneSlow = 0.2f * 1.75f;

    [Fact]
    public void ClingingMinis_TakeDifferentSpots_EachSlowsTheBot_AndEachGivesItsShareBack()
    {
        using var match = StillBotBeside(new Vector2(0.3f, 0f));
        var bot = match.Fighters[1];
        var agent = match.Agent(1);
        var spots = bot.GetComponent<MiniManager>()!;

        var first = Mini(match, bot.Node.Position);
        var second = Mini(match, bot.Node.Position);
        Bump(match, bot, first, second);

        Assert.NotNull(first.grabbing);
        Assert.NotNull(second.grabbing);
        Assert.NotSame(first.grabbing, second.grabbing);
        Assert.Same(first.grabbing, first.Node.Parent);
        Assert.Equal(NormalSpeed - 2f * OneSlow, agent.Speed, 3);
        // Spots 0 and 1 are taken, so the next free one is spot 2. Once both minis let go, spot 0
        // is offered again.
        Assert.Equal(spots.spots[2], spots.GetEmptySpot());

        // The bot strays beyond the leash: both let go and the speed comes back.
        bot.Node.Position = new Vector3(3f, 0f, 0f);
        match.Steps(2);

        Assert.Null(first.grabbing);
        Assert.Null(second.grabbing);
        Assert.Equal(NormalSpeed, agent.Speed, 3);
        Assert.Same(match.Game.trash, first.Node.Parent);
        Assert.Equal(spots.spots[0], spots.GetEmptySpot());
    }

    [Fact]
    public void EnemyDyingUnderAMini_IsLetGoAtTheNextStep_AndTheMiniFollowsThePlayerAgain()
    {
        using var match = StillBotBeside(new Vector2(0.3f, 0f));
        var bot = match.Fighters[1];
        var mini = Mini(match, bot.Node.Position);
        Bump(match, bot, mini);
        Assert.NotNull(mini.grabbing);

        bot.Die(bot.Node.Position, null);
        // Die alone does not free the mini; it notices the death when it next runs.
        match.Steps(1);

        Assert.Null(mini.grabbing);
        Assert.Same(match.Game.trash, mini.Node.Parent);
        Assert.Same(match.Player, mini.target);
        Assert.Equal(MiniMoy.States.Move, mini.state);
        // Counting children over the spots shows that no mini is left hanging under the dead bot.
        Assert.Equal(0, bot.GetComponent<MiniManager>()!.spots.Sum(s => s.ChildCount));
    }

    [Fact]
    public void BotBumpedThreeUnitsFromThePlayer_IsChased_ThenGivenUpAtTheNextStep()
    {
        using var match = StillBotBeside(new Vector2(3f, 0f));
        var bot = match.Fighters[1];
        var mini = Mini(match, bot.Node.Position);
        // Bump is not used here, because it would keep pressing until the mini clings. Starting on
        // the bot and running two steps is enough to begin a chase.
        match.Steps(2);
        Assert.Same(bot, mini.target);
        Assert.Equal(MiniMoy.States.Chase, mini.state);

        // This puts the mini about 5.4 from the bot, out of contact, so no new bump can renew the
        // chase during the step that should end it.
        mini.Node.Position = new Vector3(-2f, 0f, -2f);
        match.Steps(1);

        Assert.Same(match.Player, mini.target);
        Assert.Equal(MiniMoy.States.Move, mini.state);
        Assert.Null(mini.grabbing);
        Assert.Equal(NormalSpeed, match.Agent(1).Speed, 3);
    }

    [Fact]
    public void Mini_NeverChasesNorClingsToThePlayer()
    {
        using var match = StillBotBeside(new Vector2(6f, 6f));
        // The mini starts right on the player, where a bump would happen if the player counted as
        // prey. The bot is far off at (6, 6).
        var mini = Mini(match, match.Player.Node.Position);

        match.Seconds(1f);

        Assert.Same(match.Player, mini.target);
        Assert.Equal(MiniMoy.States.Move, mini.state);
        Assert.Null(mini.grabbing);
        Assert.Equal(0, match.Player.GetComponent<MiniManager>()!.spots.Sum(s => s.ChildCount));
    }

    [Fact]
    public void WhileThePlayerIsKnockedOut_MinisStandStill_AndRunAgainAfter()
    {
        using var match = StillBotBeside(new Vector2(6f, 6f));
        var mini = Mini(match, new Vector3(-3f, 0f, 2f));
        match.Steps(2);
        match.Player.isControlable = false;
        // The mini needs this step to notice the knock-out, so its resting place is recorded only
        // afterwards.
        match.Steps(1);
        var standing = mini.Node.Position;

        match.Seconds(1f);

        Assert.True(Vector3.Distance(standing, mini.Node.Position) < 0.01f);
        Assert.False(mini.navAgent!.HasPath);

        match.Player.isControlable = true;
        match.Seconds(1f);
        // It must have come more than half a unit nearer, which tells running from mere drift.
        Assert.True(Vector3.Distance(mini.Node.Position, match.Player.Node.Position) < Vector3.Distance(standing, match.Player.Node.Position) - 0.5f);
    }

    [Fact]
    public void Minis_RunAt1Point3TimesThePlayersBaseSpeed_BoostIncluded()
    {
        using var match = StillBotBeside(new Vector2(6f, 6f));
        match.Player.AddBonusSpeed(BonusBehaviour.SPEED_BOOST);

        // Created after the boost and checked without a step, so the speed must be worked out as
        // the mini is set up. The 2.5 is the player's base speed with the boost added.
        var mini = Mini(match, new Vector3(-3f, 0f, 2f));

        Assert.Equal(MiniMoy.SPEED_FACTOR * 2.5f, mini.navAgent!.Speed, 4);
    }

    [Fact]
    public void PlayerDead_EveryMiniStopsThinking()
    {
        using var match = StillBotBeside(new Vector2(6f, 6f));
        var mini = Mini(match, new Vector3(-1f, 0f, 1f));
        // The object is kept apart from its MiniMoy component, since the two end differently: the
        // component is destroyed and the body stays in the scene.
        var body = mini.Object;
        match.Steps(2);

        match.Player.isAlive = false;
        match.Steps(1);

        Assert.False(EngineObject.Alive(mini));
        Assert.True(EngineObject.Alive(body));
    }

    // A playing bot arena whose bot (fighter 1) stands still at its place, its brain asleep,
    // tagged as the arena tags its bots.
    private static TestMatch StillBotBeside(Vector2 at) => TestMatch.BotArena([at, new Vector2(-8f, 8f)]).With(m =>
    {
        m.Fighters[1].Object.Tag = "Enemy";
        m.BotsPlay();
        m.GhostPlayer();
        var brain = m.Brain(1);
        // Disabling the brain is not relied on to stop its timed calls, so those are cancelled
        // too, and the agent loses its path and is halted. This comes after BotsPlay, which puts
        // brain and agent to work.
        brain.Enabled = false;
        brain.CancelInvoke();
        m.Agent(1).ResetPath();
        m.Agent(1).IsStopped = true;
        // Play may already have moved the bot, so it is put back once nothing drives it any more.
        m.Fighters[1].Node.Position = new Vector3(at.X, 0f, at.Y);
        m.Steps(1);
    });

    // Holds the minis against the bot, as a bot running into them would, until each clings (or 30 steps).
    private static void Bump(TestMatch match, Character bot, params MiniMoy[] minis)
    {
        // Running out of steps raises no failure here; callers check grabbing themselves.
        for (int i = 0; i < 30 && minis.Any(m => m.grabbing is null); i++)
        {
            // Only loose minis are put back on the bot. One that clings hangs under its spot and
            // must keep that place.
            foreach (var mini in minis)
                if (mini.grabbing is null) mini.Node.Position = bot.Node.Position;
            match.Steps(1);
        }
    }

    private static MiniMoy Mini(TestMatch match, Vector3 at)
    {
        // The global manager is the fallback both when the game object has no ResourcesManager and
        // when that one has no such template.
        var template = match.Game.GetComponent<ResourcesManager>()?.GetTemplate(ResourcesManager.MINI_MOY)
            ?? ZPBehaviour.RESOURCESMANAGER!.GetTemplate(ResourcesManager.MINI_MOY)!;
        return match.World.Instantiate(template, at, Quaternion.Identity, match.Game.trash!.Object).GetComponent<MiniMoy>()!;
    }
}
