/*
 * Exercises the local ad-board SDK by itself, then the manager that sits on top of it. The SDK
 * tests build a bare world through Scene, tick the SDK by hand and read the lists filled by its
 * Impression and Click events. The manager is tested with StubSdk, whose events are raised on
 * demand, and with a full arena to see where the board is placed. Each Scene world is disposed by
 * the test that asked for it.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Analytics;

/// <summary>In-game ad boards: seen long enough they count one impression, pressed while clicks are on they count a click; the manager reports both.</summary>
[Collection("Game")]
public sealed class InGameAdTests
{
    private static readonly HouseAdCreative Creative = new("test-board", "A BOARD", "Tagline", "GO", null, Color.White, Color.Black);

    // A camera at the origin looking down +z at a board 6 m ahead that faces it.
    private static (World World, LocalInGameAdSdk Sdk, List<InGameAdImpression> Seen, List<int> Clicks) Scene(float boardZ = 6f)
    {
        var world = new World(new WorldOptions { ScreenWidth = 540, ScreenHeight = 1170 });
        var camera = world.CreateObject("Camera").AddComponent<ArenaBrawl.Engine.Camera>();
        // 2.0 is a price per thousand impressions: one impression is worth 2.0 / 1000 = 0.002, as
        // the impression test checks.
        var sdk = new LocalInGameAdSdk([Creative], 2.0, _ => 0);
        sdk.Initialize(camera);
        var placement = world.CreateObject("AdPlacement");
        placement.Node.Position = new Vector3(0f, -2f, boardZ);
        // Half a turn about the vertical axis points the board back at the camera.
        placement.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        sdk.Fill(placement, 3.2f);
        var seen = new List<InGameAdImpression>();
        var clicks = new List<int>();
        sdk.Impression += seen.Add;
        sdk.Click += () => clicks.Add(1);
        return (world, sdk, seen, clicks);
    }

    [Fact]
    public void BoardOnScreen_ForASecond_CountsOneImpressionOnly()
    {
        var (world, sdk, seen, _) = Scene();
        using var _w = world;

        // Fifty ticks of 0.02 s come to about one second and must count nothing yet; the next 200
        // add four seconds and must still give one impression, not one per second.
        for (int i = 0; i < 50; i++) sdk.Tick(world.Input, 0.02f);
        Assert.Empty(seen);
        for (int i = 0; i < 200; i++) sdk.Tick(world.Input, 0.02f);

        var impression = Assert.Single(seen);
        Assert.Equal(("US", "USD", "test-board"), (impression.CountryCode, impression.Currency, impression.CreativeId));
        Assert.Equal(0.002, impression.NetRevenue, 9);
    }

    [Fact]
    public void BoardBehindTheCamera_IsNeverSeen()
    {
        var (world, sdk, seen, _) = Scene(boardZ: -6f);
        using var _w = world;
        for (int i = 0; i < 200; i++) sdk.Tick(world.Input, 0.02f);
        Assert.Empty(seen);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PressOnTheBoard_IsAClickOnlyWhileClicksAreOn(bool enabled, int clicks)
    {
        var (world, sdk, _, clicked) = Scene();
        using var _w = world;
        sdk.SetClicksEnabled(enabled);
        var centre = new Vector2(270f, 1170f / 2f);
        // With the width of 3.2 given to Fill, the height works out at -2 + 1.1 + 0.896 = -0.004,
        // nearly level with the camera, so the press lands close to the middle of the screen.
        var boardMiddle = new Vector3(0f, -2f + 1.1f + 3.2f * 0.56f / 2f, 6f);
        world.Input.SetPointer(ProjectedOr(world, boardMiddle, centre), held: true);

        sdk.Tick(world.Input, 0.02f);

        Assert.Equal(clicks, clicked.Count);
    }

    [Fact]
    public void Manager_ReportsImpressionsAsInappRecords_AndClicksAsEvents()
    {
        var stub = new StubSdk();
        using var run = TestMatch.Boot();
        InGameAdManager.instance!.sdk = stub;
        // The stub is in place before these frames run; the manager must have subscribed by their
        // end, as Raise and RaiseClick do nothing without a handler.
        run.Host.StepFrames(2);

        stub.Raise(new InGameAdImpression("FR", "EUR", 0.0025, "hat-wizard-1"));
        stub.RaiseClick();

        var session = run.Root.analyticsManager.GetSession();
        var record = Assert.Single(session.ads_inapp);
        Assert.Equal(("FR", "EUR", "hat-wizard-1"), (record.country_code, record.currency, record.creative_id));
        Assert.Equal(0.0025f, record.revenue, 6);
        Assert.Equal((1, 1), (run.Root.analyticsManager.GetEventCount("inapp_show"), run.Root.analyticsManager.GetEventCount("inapp_click")));
    }

    [Fact]
    public void PlayStarting_OnAnArenaWithABoard_StandsItBeyondTheFarEdge_AndClicksFollowTheState()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: false, 1);
        Assert.True(InGameAdManager.HasBoard(1, false));
        run.Game.state = ArenaBrawl.Game.States.Playing;

        var placement = map.Object.Find("AdPlacement");
        Assert.NotNull(placement);
        // The far edge lies on the negative z side, so beyond it means a z below minus the map
        // radius.
        Assert.True(placement!.Node.Position.Z < -map.GetMapRadius());
        Assert.NotNull(placement.Find("AdBoard")?.GetComponent<MeshRenderer>());
        Assert.True(InGameAdManager.instance!.ClicksEnabled);
        // Leaving Playing has to switch clicks off again, so that a press on the win screen does
        // not count as an ad click.
        run.Game.state = ArenaBrawl.Game.States.Win;
        Assert.False(InGameAdManager.instance.ClicksEnabled);
    }

    /// <summary>
    /// Projects with the same 540 by 1170 size that Scene gives its world; another size could put
    /// the pointer off the board.
    /// </summary>
    private static Vector2 ProjectedOr(World world, Vector3 point, Vector2 fallback)
    {
        foreach (var root in world.Scenes.ActiveScene.RootObjects)
        {
            if (root.GetComponent<ArenaBrawl.Engine.Camera>() is { } camera)
            {
                var p = camera.WorldToScreenPoint(point, 540, 1170);
                return new Vector2(p.X, p.Y);
            }
        }
        return fallback;
    }

    private sealed class StubSdk : IInGameAdSdk
    {
        public event Action<InGameAdImpression>? Impression;

        public event Action? Click;

        public void Raise(InGameAdImpression impression) => Impression?.Invoke(impression);

        public void RaiseClick() => Click?.Invoke();

        public void Initialize(ArenaBrawl.Engine.Camera camera) { }

        public void Fill(SceneObject placement, float width) { }

        public void SetClicksEnabled(bool enabled) { }

        public void Tick(InputState input, float seconds) { }
    }
}
