using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Modes;

/// <summary>Every gap of the sea is water: a fall into it sends the fighter back to its start point, not out of the world.</summary>
[Collection("Game")]
public sealed class SeaFallTests
{
    private const int SteppingStones = 14;

    [Fact]
    public void FallBetweenIslands_OnSteppingStones_IsWater_BackToTheStartPointAlive()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: false, SteppingStones);
        Assert.Equal("Stepping Stones", ArenaCatalogue.Regular[SteppingStones].Name);
        run.Game.state = States.Playing;
        var player = ZPBehaviour.PLAYER!.character!;
        var start = player.startPoint!.Position;
        // Between two islets, where no floor stands: straight down is the sea.
        var gap = new Vector3(7.1f, 0.5f, 0f);
        Assert.False(run.World.Physics.Raycast(gap, -Vector3.UnitY, out _, 5f, 1 << GameLayers.GroundLayer, includeTriggers: false), "no floor in the gap");
        run.Host.AdvanceSeconds(2f);                      // past the start invincibility
        player.Node.Position = gap;

        run.Host.AdvanceSeconds(3f);

        Assert.True(player.isAlive);
        Assert.Equal(States.Playing, run.Game.state);
        Assert.True(Vector2.Distance(new(start.X, start.Z), new(player.Node.Position.X, player.Node.Position.Z)) < 1.5f,
            $"back near the start {start}: at {player.Node.Position}");
        Assert.True(player.Node.Position.Y > -1f);
    }
}
