/*
 * Drives fighters step by step on shipped arenas and measures where the arena's limits leave them.
 * Playing builds the arena and switches the match to Playing; the tests then place a fighter by
 * hand, steer it with the stick or hold it still, and advance physics steps. Distance and Yaw turn
 * its node into a radius around the arena's centre and a heading in degrees. The cases are a round
 * border that holds the fighter, an event arena where it can run into the sea, and a pond that
 * sends fighters back to their start points.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Fighters;

/// <summary>Fighters on the shipped arenas: the boundary, the arena without one, and the water.</summary>
[Collection("Game")]
public sealed class ArenaLocomotionTests
{
    private const int Meadow = 0;   // regular: round, 12 start points, a pond in the middle
    private const int Atoll = 0;    // event: no border, the sea all round

    /// <summary>
    /// Order matters: beforeBuild runs ahead of Arena, so it can still change the map template that
    /// the arena is built from; the state is set once the map exists.
    /// </summary>
    private static TestMatch Playing(bool isEvent, int index, Action<TestMatch>? beforeBuild = null) =>
        TestMatch.Shipped().With(run => beforeBuild?.Invoke(run)).Arena(isEvent, index).With(run => run.Game.state = States.Playing);

    /// <summary>
    /// Height is left out, so a bumpy floor does not alter the radius.
    /// </summary>
    private static float Distance(Character c) => new Vector2(c.Node.Position.X, c.Node.Position.Z).Length();

    /// <summary>
    /// Zero looks along +z and angles grow towards +x: a forward of (1, 0, 0) gives atan2(1, 0),
    /// which is 90.
    /// </summary>
    private static float Yaw(Character c) => MathF.Atan2(c.Node.Forward.X, c.Node.Forward.Z) * 180f / MathF.PI;

    [Fact]
    public void Boundary_AFighterRunningOutwardsPastEightAndAHalf_IsPutBackOnTheCircleButStillTurns()
    {
        using var run = Playing(false, Meadow);
        var player = ZPBehaviour.PLAYER!.character!;
        float y = player.Node.Position.Y;
        player.Node.SetPositionAndRotation(new Vector3(6.8f, y, 0f), Quaternion.Identity);
        run.World.Input.SetStick(new Vector2(-1f, 0f));       // left: heading +90, towards +x
        float farthest = 0f;
        for (int i = 0; i < 90; i++)
        {
            run.Host.AdvanceSteps(1);
            farthest = MathF.Max(farthest, Distance(player));
        }
        Assert.Equal(90f, player.angle, 3);
        Assert.InRange(farthest, 8.4f, 8.5f + 1e-3f);

        // Placed just outside the 8.5 circle and turned to 60°, so one step shows both the pull
        // back and the turn.
        player.Node.SetPositionAndRotation(new Vector3(8.6f, y, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f));
        run.Host.AdvanceSteps(1);

        float step = player.speed * 0.02f;
        // The expected radius is the old one scaled by 8.5 over the radius after the step. With a
        // step of 0.1 that is 8.6 × 8.5 / 8.7 ≈ 8.40, a little inside the circle rather than on
        // it.
        Assert.Equal(8.6f * 8.5f / (8.6f + step), Distance(player), 2);
        Assert.InRange(Yaw(player), 70.5f, 74f);              // 12° towards +90; the floor's rim nudges it a little
    }

    [Fact]
    public void NoBorder_AFighterRunsOffTheIslandIntoTheSeaAndTheWaterBringsItBackToItsStart()
    {
        using var run = Playing(true, Atoll);
        var map = run.Map;
        Assert.True(map.noBorder);
        var player = ZPBehaviour.PLAYER!.character!;
        var start = player.startPoint!.Position;
        player.Node.SetPositionAndRotation(new Vector3(7.4f, start.Y, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        run.World.Input.SetStick(new Vector2(-1f, 0f));
        float farthest = 0f;
        bool back = false;
        // Stops at the first step that finds the fighter home; otherwise the stick, still held,
        // would run it away from its start again.
        for (int i = 0; i < 300 && !back; i++)
        {
            run.Host.AdvanceSteps(1);
            farthest = MathF.Max(farthest, Distance(player));
            back = Vector3.Distance(player.Node.Position, start) < 0.05f;
        }

        // 8.6 lies beyond the 8.5 at which the bordered arena holds a fighter, so passing it shows
        // that no border acted.
        Assert.True(farthest > 8.6f, $"reached {farthest}");
        Assert.True(back);
        Assert.Equal(ZPBehaviour.CAM!.FollowPoint(start, player.GetWeaponZoom()), ZPBehaviour.CAM.Node.Position);
    }

    [Fact]
    public void Water_WithAnInactiveStartPoint_SendsEveryFighterBackToTheStartPointItWasMadeAt()
    {
        using var run = Playing(false, Meadow, r =>
        {
            var template = r.World.Resources.Load<SceneObject>("Maps/Map0")!;
            template.FindRecursive("StartPoints")!.Node.GetChild(1).Object.SetActive(false);
        });
        var map = run.Map;
        var fighters = map.GetCharacters();
        // Twelve start points less the one switched off above leave eleven fighters.
        Assert.Equal(11, fighters.Count);
        var made = fighters.Select(f => f.Node.Position).ToList();
        var starts = fighters[0].startPoint!.Parent!;
        var pond = map.Object.GetComponentsInChildren<Collider>().First(c => c.IsTrigger && c.Object.CompareTag("Water"));

        foreach (int k in new[] { 0, 1, 5, 10 })
        {
            var fighter = fighters[k];
            // Child 1 is skipped, so fighter 0 keeps child 0 while later ones shift by one:
            // fighter 1 stands at child 2, fighter 10 at child 11.
            Assert.Same(starts.GetChild(k == 0 ? 0 : k + 1), fighter.startPoint);
            // A bot's brain would walk it on from its start point; held, only the water moves it.
            fighter.GetComponent<IAPlayer>()?.Stop();
            fighter.Node.Position = pond.Bounds.Center;
            run.Host.AdvanceSteps(2);
            Assert.Equal(made[k].X, fighter.Node.Position.X, 3);
            Assert.Equal(made[k].Z, fighter.Node.Position.Z, 3);
        }
        // Three other fighters were sent back after fighter 0, yet the camera must still be at
        // fighter 0's start.
        Assert.Equal(ZPBehaviour.CAM!.FollowPoint(made[0], fighters[0].GetWeaponZoom()), ZPBehaviour.CAM.Node.Position);
    }
}
