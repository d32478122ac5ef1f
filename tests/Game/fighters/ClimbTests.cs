/*
 * Tests climbing from the first contact with a wall to the moment the fighter stands on top or
 * drops off. Playing gives a settled match in play, Wall adds a box to climb, and a climb begins
 * either by running into it with the stick or by calling TryClimb with a contact point and a
 * normal. Two signals are followed separately: _isClimbing on the behaviour and the animator's
 * "Climbing" flag, which goes down earlier. The expected times rest on a climbing speed of 1.3
 * metres per second.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class ClimbTests
{
    // A climbable wall whose near face is at z = 1.8, across the fighter's way along +z.
    private static SceneObject Wall(TestMatch field, float height, string tag = "Climbable", float turn = 0f)
    {
        var wall = field.World.CreateObject("Wall", field.Game.map!.Object);
        wall.Layer = GameLayers.WallLayer;
        wall.Tag = tag;
        // Half the height puts the foot of the wall at y = 0; half the 0.4 depth brings the near
        // face from z = 2 to 1.8.
        wall.Node.Position = new Vector3(0f, height / 2f, 2f);
        wall.Node.Rotation = MathUtil.Euler(0f, turn, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, height, 0.4f);
        return wall;
    }

    /// <summary>
    /// Settling comes before play so that the fighters rest on the floor when the first
    /// measurements are taken.
    /// </summary>
    private static TestMatch Playing(int bots = 0)
    {
        var field = TestMatch.OnFloor(bots);
        field.Settle();
        field.Play();
        return field;
    }

    // The stick that steers the player's fighter along a heading of h degrees.
    private static Vector2 Stick(float h) => new(-MathF.Sin(h * MathF.PI / 180f), -MathF.Cos(h * MathF.PI / 180f));

    /// <summary>
    /// Read from the animator, not from ClimbBehaviour, because the two may differ during the last
    /// half metre.
    /// </summary>
    private static bool ClimbingFlag(Character c) => c.GetComponent<AnimatorManager>()!.animator!.GetBool("Climbing");

    [Fact]
    public void RunningStraightIntoATwoMetreWall_ClimbsItIn2Over1Point3Seconds_TheAnimationEndingHalfAMetreBelowTheTop()
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        Wall(field, 2f);
        field.World.Input.SetStick(Stick(0f));
        // A deadline in game time keeps the loop from running on forever when no climb starts.
        float until = field.World.Time.GameTime + 3f;
        while (!climb._isClimbing && field.World.Time.GameTime < until) field.Host.StepFrames(1);
        Assert.True(climb._isClimbing, $"no climb; the fighter is at {player.Node.Position}");
        float start = field.World.Time.GameTime;
        field.World.Input.ReleaseStick();
        // NaN means "not seen yet", so only the first frame at which each signal drops is
        // recorded.
        float flagDown = float.NaN, done = float.NaN;
        while (float.IsNaN(done) && field.World.Time.GameTime - start < 3f)
        {
            field.Host.StepFrames(1);
            float t = field.World.Time.GameTime - start;
            if (float.IsNaN(flagDown) && !ClimbingFlag(player)) flagDown = t;
            if (!climb._isClimbing) done = t;
        }

        // 2 / 1.3 is about 1.54 s for the whole wall; the flag falls after 1.5 / 1.3, about 1.15
        // s, with half a metre left.
        Assert.InRange(done, 2f / 1.3f - 0.05f, 2f / 1.3f + 0.05f);
        Assert.InRange(flagDown, 1.5f / 1.3f - 0.05f, 1.5f / 1.3f + 0.05f);
        Assert.Equal(2f, climb.top, 2);
        field.Host.StepSeconds(0.3f);
        Assert.True(player.Node.Position.Y > 1.95f, $"on top of the wall: {player.Node.Position}");
        // The wall is 0.4 deep, from z = 1.8 to 2.2, so this range means standing on it and not
        // beyond it.
        Assert.InRange(player.Node.Position.Z, 1.8f, 2.2f);
    }

    [Fact]
    public void RunningIntoTheWallAtFiftyDegrees_DoesNotClimb_TheFighterSlidesAlongIt()
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        Wall(field, 2f);
        field.World.Input.SetStick(Stick(50f));
        // Holds the first climb only, so that a failure reports the frame, place and facing at
        // which it began.
        string climbed = "";
        for (int i = 0; i < 150; i++)
        {
            field.Host.StepFrames(1);
            if (climb._isClimbing && climbed == "") climbed = $"climbed at frame {i}, at {player.Node.Position}, facing {player.Node.Forward}";
        }
        Assert.True(climbed == "", climbed);
        // At 50° the sideways part of the run, sin 50° ≈ 0.77, remains when the wall stops the
        // forward part, so x must grow.
        Assert.True(player.Node.Position.X > 1.5f, $"slid along the wall: {player.Node.Position}");
        Assert.True(player.Node.Position.Y < 0.1f);
    }

    /// <summary>
    /// What counts is the distance from feet to top, not the wall's height: 0.15 is refused, while
    /// 0.3 is accepted both high on a tall wall and at the foot of a low one.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.85f, false)]   // within 0.2 of the top
    [InlineData(2f, 1.7f, true)]
    [InlineData(0.3f, 0f, true)]
    public void Climb_StartsOnlyMoreThanPointTwoBelowTheTop(float wallHeight, float standing, bool climbs)
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        Wall(field, wallHeight);
        player.Node.Position = new Vector3(0f, standing, 1.7f);
        player.Node.Rotation = Quaternion.Identity;
        // The contact lies on the near face, 0.1 above the feet, with a normal pointing back at
        // the fighter.
        bool started = climb.TryClimb(new Vector3(0f, standing + 0.1f, 1.8f), -Vector3.UnitZ);
        Assert.Equal(climbs, started);
        Assert.Equal(climbs, climb._isClimbing);
    }

    [Fact]
    public void ClimbOfLessThanHalfAMetre_DropsTheAnimationFlagAtTheNextFrame()
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        Wall(field, 0.3f);
        player.Node.Position = new Vector3(0f, 0f, 1.7f);
        player.Node.Rotation = Quaternion.Identity;
        Assert.True(climb.TryClimb(new Vector3(0f, 0.1f, 1.8f), -Vector3.UnitZ));
        Assert.True(ClimbingFlag(player));
        // The flag goes down half a metre below the top, a point this 0.3 m wall is already past
        // at the start. The climb itself needs 0.3 / 1.3 ≈ 0.23 s, so it is still going after two
        // frames.
        field.Host.StepFrames(2);
        Assert.False(ClimbingFlag(player));
        Assert.True(climb._isClimbing);
    }

    [Fact]
    public void WallWhoseTopRayMeetsNothing_HasATopOfZero_AndAFighterStandingAboveMinusPointTwoDoesNotClimbIt()
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        // Far from the arena's centre the ray for the top finds nothing and top stays 0, so the
        // rule of 0.2 is measured from height zero.
        player.Node.Position = new Vector3(60f, 0f, 60f);
        Assert.False(climb.TryClimb(new Vector3(60f, 0.1f, 60.1f), -Vector3.UnitZ));
        Assert.Equal(0f, climb.top);
        // Now the feet are 0.5 below a top of zero, more than 0.2, so the climb starts although
        // there is no wall.
        player.Node.Position = new Vector3(60f, -0.5f, 60f);
        Assert.True(climb.TryClimb(new Vector3(60f, -0.4f, 60.1f), -Vector3.UnitZ));
    }

    [Fact]
    public void WhileClimbing_TheFightersWeaponsAndCapsuleAreOff_ItsOwnStepDoesNotMoveIt_AndItDropsNoFootprints()
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        var katana = field.World.Resources.Load<SceneObject>("Weapons/Katana")!.GetComponent<Weapon>()!;
        player.SetWeapon(katana);
        // Leaves time for the weapon to be in the hand before the climb switches its collider off.
        field.Host.StepSeconds(0.1f);
        Wall(field, 2f);
        player.Node.Position = new Vector3(0f, 0f, 1.7f);
        player.Node.Rotation = Quaternion.Identity;
        Assert.True(climb.TryClimb(new Vector3(0f, 0.1f, 1.8f), -Vector3.UnitZ));
        // Steers sideways along the wall, not away from it: a pull away would end the climb, while
        // this would shift x if the fighter's own step still ran.
        field.World.Input.SetStick(Stick(-90f));
        var printsBefore = Prints(field);
        // 0.8 s at 1.3 m/s is about 1.04 m, so the fighter is still on the 2 m wall when the
        // checks run.
        field.Host.StepSeconds(0.8f);

        var held = player.GetWeapon()!;
        Assert.False(held.Object.GetComponentInChildren<Collider>(includeInactive: true)!.Enabled);
        Assert.False(player.GetComponent<Collider>()!.Enabled);
        Assert.InRange(player.Node.Position.X, -0.01f, 0.01f);
        Assert.True(player.Node.Position.Y > 0.8f);
        Assert.Equal(printsBefore, Prints(field));
        field.World.Input.ReleaseStick();
        // Together with the 0.8 s above this makes 1.8 s, past the 1.54 s of the full climb, so
        // the colliders must be on again.
        field.Host.StepSeconds(1f);
        Assert.True(held.Object.GetComponentInChildren<Collider>(includeInactive: true)!.Enabled);
        Assert.True(player.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void Player_PushingTheStickAwayFromTheWall_DropsOffIt_WithAHopBack()
    {
        using var field = Playing();
        var player = field.Player;
        var climb = player.GetComponent<ClimbBehaviour>()!;
        Wall(field, 2f);
        player.Node.Position = new Vector3(0f, 0f, 1.7f);
        player.Node.Rotation = Quaternion.Identity;
        Assert.True(climb.TryClimb(new Vector3(0f, 0.1f, 1.8f), -Vector3.UnitZ));
        field.Host.StepSeconds(0.5f);
        var up = player.Node.Position;
        // Heading 180 is -z, straight away from the wall.
        field.World.Input.SetStick(Stick(180f));
        field.Host.StepFrames(2);
        Assert.False(climb._isClimbing);
        Assert.False(ClimbingFlag(player));
        Assert.True(player.Node.Position.Z < up.Z - 0.1f, $"moved off the wall: {up} → {player.Node.Position}");
        field.World.Input.ReleaseStick();
        // The climb had risen about 0.65 m in half a second; this wait covers the fall back to the
        // floor.
        field.Host.StepSeconds(1.5f);
        Assert.True(player.Node.Position.Y < 0.1f, $"back on the floor: {player.Node.Position}");
    }

    [Fact]
    public void Bot_ClimbsToTheTop_ThenItsBrainGoesBackToWork()
    {
        using var field = Playing(bots: 1);
        var bot = field.Fighters[1];
        var climb = bot.GetComponent<ClimbBehaviour>()!;
        Wall(field, 1f);
        bot.Node.Position = new Vector3(0f, 0f, 1.7f);
        bot.Node.Rotation = Quaternion.Identity;
        field.Steps(1);
        Assert.True(climb.TryClimb(new Vector3(0f, 0.1f, 1.8f), -Vector3.UnitZ));
        var agent = bot.GetComponent<NavAgent>()!;
        Assert.False(agent.Enabled);
        // The same heading makes the player drop off; a bot must carry on to the top regardless.
        bot.Move(180f);
        field.Host.StepSeconds(1f / 1.3f + 0.05f);
        Assert.False(climb._isClimbing);
        Assert.True(bot.Node.Position.Y > 0.95f, $"a bot climbs to the top: {bot.Node.Position}");
        field.Host.StepSeconds(0.3f);
        // The agent comes back on only where it has a navigation mesh under it, so either outcome
        // is accepted.
        Assert.True(agent.Enabled || !agent.IsOnNavMesh);
    }

    // Where the fighter's prints lie now; prints are reused, so a new one shows as one that moved.
    private static string Prints(TestMatch field)
    {
        // Names and positions go into one string in child order, so a moved, added or removed
        // print changes it and comparing two strings is enough.
        var trash = field.Game.trash!;
        var at = new List<string>();
        for (int i = 0; i < trash.ChildCount; i++)
        {
            var o = trash.GetChild(i).Object;
            if (o.Name.StartsWith("FootStep", StringComparison.Ordinal)) at.Add(o.Name + o.Node.Position);
        }
        return string.Join(";", at);
    }
}
