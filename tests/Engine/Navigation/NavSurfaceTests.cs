/*
 * Checks what baking a NavSurface makes of the scenery: islands, headroom, step height, slope and
 * which colliders count. Tests change the scene or the settings first and then call Bake, because
 * queries keep answering from the last bake until the next one. The results are read through
 * arena.Mesh, by sampling a point with a small radius or by asking for a path. The remaining tests
 * cover disabled surfaces, instantiated copies and refused settings.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

public class NavSurfaceTests
{
    /// <summary>
    /// West and East stand on opposite sides of the wall at x = 0, so a path between them has to go
    /// through the passage around z = 0.
    /// </summary>
    private static readonly Vector3 West = new(-4f, 0f, -5f);
    private static readonly Vector3 East = new(4f, 0f, -5f);

    [Fact]
    public void Bake_TestArena_GapAndWaterKeepTheCapSeparate()
    {
        using var arena = new NavArena();
        var surface = arena.Bake();

        Assert.True(surface.IsBaked);
        Assert.Equal(2, surface.IslandCount);
        // x = 6 lies over the gap with no walkable ground within 0.5 m, while x = 8 is on the cap,
        // the second island.
        Assert.False(arena.Mesh.SamplePosition(new Vector3(6f, 0f, 0f), 0.5f, out _));
        Assert.True(arena.Mesh.SamplePosition(new Vector3(8f, 0f, 0f), 0.1f, out _));
        Assert.Empty(arena.Lines);
    }

    [Fact]
    public void Bake_Twice_GivesTheSameDataAsInAnotherWorld()
    {
        using var arena = new NavArena();
        // The other world gets its own seed, so equal hashes at the end show that a bake depends
        // on the scenery alone.
        using var other = new NavArena(seed: 99);
        ulong first = arena.Bake().Data!.Hash;
        int cells = arena.Surface.WalkableCellCount;

        arena.Bake();

        Assert.Equal(first, arena.Surface.Data!.Hash);
        Assert.Equal(cells, arena.Surface.WalkableCellCount);
        Assert.Equal(first, other.Bake().Data!.Hash);
    }

    [Fact]
    public void Bake_AfterSceneryChanged_UpdatesTheSurface()
    {
        using var arena = new NavArena();
        ulong original = arena.Bake().Data!.Hash;
        var path = new NavPath();
        // The plug is as thick as the wall and 2 m wide, which leaves no opening in the passage
        // that an agent could use.
        var plug = arena.Box("Plug", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 2f));

        // Still complete although the plug already stands there, since nothing has been baked
        // since it was added.
        Assert.Equal(NavPathStatus.Complete, Status(arena, path));
        arena.Bake();
        Assert.Equal(NavPathStatus.Partial, Status(arena, path));
        Assert.NotEqual(original, arena.Surface.Data!.Hash);

        // The plug must be gone at once, because the bake on the next line collects the colliders
        // without a step or frame in between.
        arena.World.DestroyImmediate(plug.Object);
        arena.Bake();
        Assert.Equal(NavPathStatus.Complete, Status(arena, path));
        // The same hash as before the plug shows that nothing of it lingers from the earlier bake.
        Assert.Equal(original, arena.Surface.Data!.Hash);
    }

    /// <summary>
    /// The default agent height is 1.8 m, so 1.0 m under the slab is too low and 2.5 m is enough.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.5f, true)]
    public void Bake_FloorUnderASlab_IsWalkableOnlyWithTheAgentHeightOfHeadroom(float underside, bool walkable)
    {
        using var arena = new NavArena();
        // The slab is 0.2 m thick, so its centre sits 0.1 m above its underside.
        arena.Box("Slab", new Vector3(-4f, underside + 0.1f, 4f), new Vector3(3f, 0.2f, 3f));
        arena.Bake();

        // The tiny radius keeps the sample from finding the slab's top or the open floor beside
        // it.
        Assert.Equal(walkable, arena.Mesh.SamplePosition(new Vector3(-4f, 0f, 4f), 0.05f, out _));
    }

    [Theory]
    [InlineData(0.3f, NavPathStatus.Complete)]
    [InlineData(0.6f, NavPathStatus.Partial)]
    public void Bake_BlockTop_IsReachedFromTheFloorOnlyWithinTheStepHeight(float height, NavPathStatus expected)
    {
        using var arena = new NavArena();
        // Centred at half its height, the block stands on the floor with its top at exactly y =
        // height.
        arena.Box("Block", new Vector3(-4f, height * 0.5f, 4f), new Vector3(3f, height, 3f));
        arena.Bake();
        var path = new NavPath();

        Assert.True(arena.Mesh.SamplePosition(new Vector3(-4f, height, 4f), 0.05f, out _));
        // True for both heights. The top of the 0.6 m block is walkable in itself, as the sample
        // above shows, but no step leads up to it, so the path ends short with Partial.
        Assert.True(arena.Mesh.CalculatePath(West, new Vector3(-4f, height, 4f), path));
        Assert.Equal(expected, path.Status);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Bake_Ramp_IsWalkableUpToTheMaximumSlope(float degrees, bool walkable)
    {
        using var arena = new NavArena();
        var ramp = arena.Box("Ramp", new Vector3(-4f, 1.5f, 4f), new Vector3(3f, 0.2f, 6f));
        // A positive pitch turns forward downwards, so the minus sign raises the ramp's +Z end.
        ramp.Node.Rotation = MathUtil.Euler(-degrees, 0f, 0f);
        arena.Bake();
        // The middle of the upper face: half the 0.2 m thickness along the ramp's own up. It has
        // to be read after the rotation is set.
        var top = ramp.Node.Position + ramp.Node.Up * 0.1f;

        Assert.Equal(walkable, arena.Mesh.SamplePosition(top, 0.1f, out _));
    }

    [Fact]
    public void Bake_BodiesAndCollidersOutsideTheArena_AreNotScenery()
    {
        using var arena = new NavArena();
        // The ball rests on the floor inside the arena but has a Body, which makes it a moving
        // thing. The stranger has only a collider but does not belong to the arena's objects.
        // Neither may cut a hole in the mesh.
        var ball = arena.World.CreateObject("Ball");
        ball.Node.Position = new Vector3(-4f, 0.5f, 4f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Body>();
        var stranger = arena.World.CreateObject("Stranger");
        stranger.Node.Position = new Vector3(-4f, 1f, -4f);
        stranger.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        arena.Bake();

        Assert.True(arena.Mesh.SamplePosition(new Vector3(-4f, 0f, 4f), 0.05f, out _));
        Assert.True(arena.Mesh.SamplePosition(new Vector3(-4f, 0f, -4f), 0.05f, out _));

        // Collecting everything brings the stranger in, so the floor beneath it is lost, but the
        // ball's Body still keeps it out.
        arena.Surface.Collect = NavCollect.All;
        arena.Bake();
        Assert.True(arena.Mesh.SamplePosition(new Vector3(-4f, 0f, 4f), 0.05f, out _));
        Assert.False(arena.Mesh.SamplePosition(new Vector3(-4f, 0f, -4f), 0.05f, out _));
    }

    [Fact]
    public void DisabledSurface_IsNotQueried()
    {
        using var arena = new NavArena();
        arena.Bake();

        arena.Surface.Enabled = false;
        Assert.False(arena.Mesh.SamplePosition(West, 1f, out _));
        Assert.Equal(0, arena.Mesh.SurfaceCount);

        // Enabling brings the baked data back into the queries without another Bake.
        arena.Surface.Enabled = true;
        Assert.True(arena.Mesh.SamplePosition(West, 1f, out _));
    }

    [Fact]
    public void Instantiate_BakedSurface_CopyStartsWithoutData()
    {
        using var arena = new NavArena();
        arena.Bake();

        // The copy takes over settings such as CellSize but no baked cells, so it needs a Bake of
        // its own.
        var copy = arena.World.Instantiate(arena.Root).GetComponent<NavSurface>()!;

        Assert.False(copy.IsBaked);
        Assert.Equal(0, copy.WalkableCellCount);
        Assert.Equal(arena.Surface.CellSize, copy.CellSize);
    }

    [Fact]
    public void BadSettingsAndEmptyScenery_LogOneLineEachAndKeepSafeValues()
    {
        using var arena = new NavArena();
        var lone = arena.World.CreateObject("Lone").AddComponent<NavSurface>();

        // Each refused value logs one line and leaves the default in place: 0.2 for the cell size
        // and 1.8 for the agent height.
        lone.CellSize = -1f;
        lone.AgentHeight = float.NaN;
        // Finding no colliders is no failure: the surface counts as baked, with zero cells, and
        // the log gets its third line.
        lone.Bake();

        Assert.Equal(0.2f, lone.CellSize);
        Assert.Equal(1.8f, lone.AgentHeight);
        Assert.True(lone.IsBaked);
        Assert.Equal(0, lone.WalkableCellCount);
        Assert.Equal(3, arena.Lines.Count);
        Assert.Contains("no static colliders", arena.Lines[2]);
    }

    /// <summary>
    /// Drops the returned bool on purpose, because it is true for Partial too and only Status tells
    /// the cases apart.
    /// </summary>
    private static NavPathStatus Status(NavArena arena, NavPath path)
    {
        arena.Mesh.CalculatePath(West, East, path);
        return path.Status;
    }
}
