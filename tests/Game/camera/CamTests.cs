/*
 * Steps a match by frames or seconds and checks how the camera rig moves, zooms and fades the
 * walls between it and the player's fighter. A test creates a TestMatch first and only then reads
 * the rig from the static ZPBehaviour.CAM. It then sets up positions, steps the host and compares
 * the rig, its camera or the wall materials with what was captured before the step. The fading
 * tests also look into meshsMatsDic, where the rig keeps the own materials of the walls it has
 * faded.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Camera;

/// <summary>
/// The rig is reached through a static, so these tests share the "Game" collection: xUnit runs the
/// tests of one collection one after another, not in parallel.
/// </summary>
[Collection("Game")]
public sealed class CamTests
{
    private const int Ruins = 7;

    /// <summary>
    /// Hands over a match already in play but not stepped since, so a test can still see the first
    /// frame of following. The caller owns it and disposes it.
    /// </summary>
    private static TestMatch Playing() => TestMatch.Shipped().Arena(false, Ruins).With(run => run.EnterPlayingUnarmed());

    /// <summary>
    /// The collider and the mesh have the same box, 2 wide, 3 high and 0.3 thick. Two different
    /// materials let a test see that every slot is swapped and later restored in order.
    /// </summary>
    private static MeshRenderer Wall(TestMatch run, Vector3 at)
    {
        var wall = run.World.CreateObject("TestWall");
        wall.Layer = GameLayers.GroundLayer;
        wall.Node.Position = at;
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 0.3f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(2f, 3f, 0.3f));
        renderer.Materials = [new Material(Color.Red), new Material(Color.Blue)];
        return renderer;
    }

    // A point a share of the way from the camera to the followed fighter.
    private static Vector3 Between(Cam cam, Character player, float share) =>
        Vector3.Lerp(cam.zpCamera!.Node.Position, player.Node.Position, share);

    // Once the rig has settled behind the fighter, a wall a third and another two thirds of the way to it.
    private static (MeshRenderer Near, MeshRenderer Far) TwoWallsHiding(TestMatch run)
    {
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        // The walls are placed from where the camera is now, so the rig has to come to rest first.
        // No frame runs after they are made: they still wear their own materials when the caller
        // gets them.
        run.Host.StepSeconds(3f);
        return (Wall(run, Between(cam, player, 0.3f)), Wall(run, Between(cam, player, 0.6f)));
    }

    [Fact]
    public void Reset_HomeView_GlidesToTheHomeViewFromHalfASecondOnAndArrivesInOneSecond()
    {
        using var run = TestMatch.Shipped();
        var cam = ZPBehaviour.CAM!;
        cam.Node.Position = new Vector3(3f, 0f, -3f);
        cam.Reset();

        // 0.45 s is still inside the half-second delay. The next step brings the total to 1.55 s,
        // just past the delay plus the one-second glide.
        run.Host.StepSeconds(0.45f);
        Assert.Equal(new Vector3(3f, 0f, -3f), cam.Node.Position);
        run.Host.StepSeconds(1.1f);
        Assert.True(Vector3.Distance(cam.HomeView(), cam.Node.Position) < 1e-4f);
        Assert.Equal(CameraRig.HomePosition.Y, cam.Node.Position.Y, 4);
    }

    [Fact]
    public void Follow_FirstFrameOfPlay_MovesTheRigSpeedTimesSixTimesTheFrameTowardsTheFighter()
    {
        using var run = Playing();
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        Assert.Equal(6f, cam.camSpeed);
        var before = cam.Node.Position;

        run.Host.StepFrames(1);

        float moved = Vector3.Distance(before, cam.Node.Position);
        // One frame is 1/60 s, so at camSpeed 6 the rig covers a tenth of Character.SPEED. The dot
        // product of 1 below shows that the step points straight at the follow point.
        Assert.Equal(Character.SPEED * 6f / 60f, moved, 4);
        var towards = Vector3.Normalize(cam.FollowPoint(player.Node.Position, 1f) - before);
        Assert.Equal(1f, Vector3.Dot(towards, Vector3.Normalize(cam.Node.Position - before)), 4);
    }

    [Fact]
    public void Follow_FarBehindSpeedsUpToTwenty_OnTheFighterSlowsDownToTwo()
    {
        using var run = Playing();
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        // Fifteen units behind is far enough for the rig to speed up within 0.1 s; three more
        // seconds let it catch up and slow down.
        cam.Node.Position = player.Node.Position + new Vector3(0f, 0f, -15f);

        run.Host.StepSeconds(0.1f);
        Assert.True(cam.camSpeed > 6f, $"camSpeed {cam.camSpeed}");
        run.Host.StepSeconds(3f);

        Assert.True(Vector3.Distance(cam.Node.Position, cam.FollowPoint(player.Node.Position, 1f)) < 0.5f);
        Assert.Equal(2f, cam.camSpeed, 2);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(1f)]
    public void Zoom_HeldWeapon_PullsTheCameraBackAlongItsViewByTheZoom(float zoom)
    {
        using var run = Playing();
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        var view = cam.zpCamera!.Node;
        var start = view.LocalPosition;  // the default place: no zoom until the match plays
        var held = run.World.CreateObject("Held").AddComponent<Weapon>();
        held.zoom = zoom;
        player._weapons.Add(held);

        run.Host.StepSeconds(3f);

        // The rig starts level, so the camera's local view axis is its world one.
        var back = start - view.LocalPosition;
        // The zoom is a distance, not a factor: zoom 1 already moves the camera one unit back from
        // its default place, and zoom 2 moves it two.
        Assert.Equal(zoom, back.Length(), 3);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(back), view.Forward), 3);
    }

    [Fact]
    public void TPCamera_JumpsTheRigThereAtOnceLevelWithTheCameraAtItsZoomedPlace()
    {
        using var run = Playing();
        var cam = ZPBehaviour.CAM!;
        cam.Node.EulerAngles = new Vector3(0f, 30f, 0f);
        var view = cam.zpCamera!.Node;
        // The expected place is the default one moved a single unit back along the view. Turning
        // the rig by 30 degrees and lifting the camera by 2 give the jump something to undo.
        var zoomed = view.LocalPosition - CameraRig.Forward;
        view.LocalPosition += new Vector3(0f, 2f, 0f);

        cam.TPCamera(new Vector3(2f, 0f, -4f));

        // No frame is stepped before these checks, so the jump has to be complete when TPCamera
        // returns.
        Assert.Equal(cam.FollowPoint(new Vector3(2f, 0f, -4f), 1f), cam.Node.Position);
        Assert.Equal(Vector3.Zero, cam.Node.EulerAngles);
        Assert.True(Vector3.Distance(zoomed, view.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void FullScreenAd_FreezesTheRigWhereItIs()
    {
        using var run = Playing();
        var cam = ZPBehaviour.CAM!;
        run.Root.adsManager.SetFullScreenAdVisible(true);
        var before = cam.Node.Position;

        // The rig would move on the very first frame of play, as the follow test shows, so an
        // unchanged position means that the ad holds it.
        run.Host.StepSeconds(0.5f);

        Assert.Equal(before, cam.Node.Position);
    }

    [Fact]
    public void Walls_TwoHidingTheFighter_BothFadeThenBothComeBackWhenTheyNoLongerHideIt()
    {
        using var run = Playing();
        var cam = ZPBehaviour.CAM!;
        var (near, far) = TwoWallsHiding(run);
        // Taken before the first step, while the walls still have their own materials; afterwards
        // Materials would return the see-through ones.
        var nearOwn = near.Materials;
        var farOwn = far.Materials;

        run.Host.StepFrames(1);

        Assert.Equal(2, cam.meshsMatsDic.Count);
        foreach (var wall in new[] { near, far })
        {
            Assert.Equal(2, wall.Materials.Length);
            Assert.All(wall.Materials, m => Assert.Same(cam.genericMat, m));
        }
        Assert.Equal(Cam.ALPHA_WALL, cam.genericMat!.Color.A);

        // A wall reaches 1 unit to either side of its centre, so after a shift of 6 its nearest
        // edge is 5 units from where it hid the fighter.
        near.Node.Position += new Vector3(6f, 0f, 0f);
        far.Node.Position += new Vector3(6f, 0f, 0f);
        run.Host.StepFrames(1);

        Assert.Empty(cam.meshsMatsDic);
        Assert.Equal(nearOwn, near.Materials);
        Assert.Equal(farOwn, far.Materials);
    }

    [Fact]
    public void Walls_AFighterRightBehindAWall_FadesIt()
    {
        using var run = Playing();
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        run.Host.StepSeconds(3f);
        var towardsCamera = cam.zpCamera!.Node.Position - player.Node.Position;
        towardsCamera = Vector3.Normalize(towardsCamera with { Y = 0f });
        var wall = Wall(run, player.Node.Position + towardsCamera * 0.3f);
        // Centred at -0.5 and 3 high, the wall reaches up to y = 1. It stands only 0.3 from the
        // fighter, measured level because the direction was flattened first.
        wall.Node.Position = wall.Node.Position with { Y = -0.5f };

        run.Host.StepFrames(1);

        Assert.Same(cam.genericMat, wall.Material);
    }

    [Fact]
    public void Walls_OneStopsHiding_GetsItsOwnMaterialsBackThatFrameAndIsRecordedAgainWhenItHidesAgain()
    {
        using var run = Playing();
        var cam = ZPBehaviour.CAM!;
        var (near, far) = TwoWallsHiding(run);
        var nearOwn = near.Materials;
        run.Host.StepFrames(1);

        near.Node.Position += new Vector3(6f, 0f, 0f);
        run.Host.StepFrames(1);
        Assert.Equal(nearOwn, near.Materials);
        Assert.Single(cam.meshsMatsDic);
        Assert.True(cam.meshsMatsDic.ContainsKey(far));

        near.Node.Position -= new Vector3(6f, 0f, 0f);
        run.Host.StepFrames(1);
        Assert.Equal(2, cam.meshsMatsDic.Count);
        // The entry must hold the wall's own materials again. Had the wall been recorded while
        // still faded, genericMat would be stored and the wall could not be restored.
        Assert.Equal(nearOwn, cam.meshsMatsDic[near]);
        Assert.Same(cam.genericMat, near.Material);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walls_AFadedWallDestroyed_DoesNotKeepTheOthersSeeThrough(bool othersStillHidden)
    {
        using var run = Playing();
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        var (near, far) = TwoWallsHiding(run);
        var third = Wall(run, Between(cam, player, 0.8f));
        var farOwn = far.Materials;
        run.Host.StepFrames(1);
        Assert.Equal(3, cam.meshsMatsDic.Count);

        // The wall is destroyed while it still has an entry in the dictionary. The next frame has
        // to drop that entry and still restore the far wall; only the third may stay recorded, and
        // only if it was not moved.
        run.World.DestroyImmediate(near.Object);
        far.Node.Position += new Vector3(6f, 0f, 0f);
        if (!othersStillHidden) third.Node.Position += new Vector3(6f, 0f, 0f);
        run.Host.StepFrames(1);

        Assert.Equal(farOwn, far.Materials);
        Assert.Equal(othersStillHidden ? 1 : 0, cam.meshsMatsDic.Count);
        Assert.DoesNotContain(near, cam.meshsMatsDic.Keys);
    }

    [Fact]
    public void StateChange_StopsTheHomeGlideAndAMatchStartsAtCamSpeedSix()
    {
        using var run = TestMatch.Shipped();
        var cam = ZPBehaviour.CAM!;
        // No Reset is called here: the glide is already under way after set-up, and 0.7 s falls
        // between its start at 0.5 s and its end at 1.5 s.
        run.Host.StepSeconds(0.7f);
        Assert.True(run.World.Tweens.IsTweening(cam.Node));
        cam.camSpeed = 30f;

        // Both effects are checked without stepping a frame, so they must happen during the
        // assignment itself. The 30 set above makes sure that the 6 is newly written.
        run.Game.state = States.Playing;

        Assert.False(run.World.Tweens.IsTweening(cam.Node));
        Assert.Equal(6f, cam.camSpeed);
    }
}
