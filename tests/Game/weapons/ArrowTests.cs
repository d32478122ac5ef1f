/*
 * Exercises crossbow arrows in a running match, with real fighters and physics. Each test sets up
 * a field, fires through the player's weapon or launches arrows straight into the lane, advances a
 * fixed number of physics steps and then reads parents, positions and life flags. An arrow's
 * parent tells its state: the trash node while it flies, the thing it hit once it sticks.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class ArrowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrow_FromTheCrossbow_LeavesItsShooterAlone_KillsTheBotItMeets_AndSticksInItUntilItShrinksAway(bool powered)
    {
        using var field = TestMatch.Shooting(bots: 1);
        var (player, bot) = (field.Player, field.Fighters[1]);

        var arrow = field.Fire(player, WeaponType.CrossBow, bot.Node.Position, powered);
        // Read right after firing, because the arrow is destroyed before the last assertion.
        // Powering doubles the size: 0.375 becomes 0.75.
        float size = arrow.Node.LossyScale.Z;
        Assert.Same(player, arrow.character);
        Assert.Same(field.Trash, arrow.Node.Parent);
        field.Steps(25);

        Assert.True(player.isAlive);
        Assert.False(bot.isAlive);
        Assert.Equal(1f, player.infos.score);
        Assert.True(arrow.Node.IsChildOf(bot.Node), "stuck in the bot");
        field.Seconds(1.05f);
        Assert.False(EngineObject.Alive(arrow));
        Assert.Equal(powered ? 0.75f : 0.375f, size, 3);
    }

    [Theory]
    [InlineData(GameLayers.GroundLayer, "Untagged", false)]
    [InlineData(GameLayers.WeaponLayer, "Untagged", false)]
    [InlineData(Layers.Default, "Weapon", false)]
    [InlineData(Layers.Default, "Untagged", true)]
    public void Arrow_MeetingAPanel_FliesThroughTheFloorLayerAndWeapons_SticksInAnythingElse(int layer, string tag, bool sticks)
    {
        using var field = TestMatch.Shooting(bots: 0);
        var panel = field.World.CreateObject("Panel", field.Game.map!.Object);
        panel.Layer = layer;
        panel.Tag = tag;
        // The panel spans x 0.95 to 1.05, across the shot's path. An arrow that sticks stays short
        // of 1.5. One that passes must be beyond 1.5 after 15 steps, so an arrow that merely
        // stopped would fail.
        panel.Node.Position = new Vector3(1f, 0.5f, 0f);
        panel.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 1f);

        var arrow = field.Fire(field.Player, WeaponType.CrossBow, new Vector3(5f, 0f, 0f));
        field.Steps(15);

        Assert.Equal(sticks, arrow.Node.Parent == panel.Node);
        Assert.Equal(sticks, arrow.Node.Position.X < 1.5f);
    }

    [Fact]
    public void Arrows_ThatMeetInFlight_PassEachOther()
    {
        using var field = TestMatch.Shooting(bots: 0);
        var lane = new Vector3(0f, 0.3f, 3f);

        // The arrows start two units apart and face each other. After 12 steps each must be past
        // the other's starting point.
        var east = field.Launch<Arrow>(WeaponType.CrossBow, null, lane - Vector3.UnitX, Vector3.UnitX);
        var west = field.Launch<Arrow>(WeaponType.CrossBow, null, lane + Vector3.UnitX, -Vector3.UnitX);
        field.Steps(12);

        Assert.Same(field.Trash, east.Node.Parent);
        Assert.Same(field.Trash, west.Node.Parent);
        Assert.True(east.Node.Position.X > 1f && west.Node.Position.X < -1f);
        Assert.DoesNotContain(field.Lines, l => l.Message.StartsWith("Arrow.", StringComparison.Ordinal));
    }
}
