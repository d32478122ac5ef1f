/*
 * Checks that a trigger volume tagged "Water" sends a fighter back to its own start point while
 * the match is playing, and leaves it alone otherwise. The helper builds the volume, and the test
 * puts the player inside it and lets physics steps report the contact.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class WaterTests
{
    private static SceneObject Water(TestMatch field, Vector3 centre)
    {
        var water = field.World.CreateObject("Sea", field.Game.map!.Object);
        water.Tag = "Water";
        water.Node.Position = centre;
        var volume = water.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 1f, 4f);
        volume.IsTrigger = true;
        return water;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Water_PutsTheFighterBackAtItsOwnStartPointOnlyWhilePlaying(bool playing, bool returns)
    {
        using var field = TestMatch.OnFloor();
        var player = field.Player;
        var start = field.World.CreateObject("Start", field.Game.map!.Object);
        start.Node.Position = new Vector3(-3f, 0f, 2f);
        player.startPoint = start.Node;
        Water(field, new Vector3(6f, -3f, 0f));
        if (playing) field.Play();

        // The volume is 1 high and centred at y = -3, so it spans -3.5 to -2.5 and y = -2.8 starts
        // inside it.
        player.Node.Position = new Vector3(6f, -2.8f, 0f);
        field.Steps(3);

        // Height is left out, since the steps after the return can still move the fighter
        // vertically.
        if (returns) Assert.Equal(new Vector3(-3f, 0f, 2f), player.Node.Position with { Y = 0f });
        else Assert.True(player.Node.Position.Y < -2f);
    }
}
