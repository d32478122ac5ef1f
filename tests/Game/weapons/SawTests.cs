/*
 * Exercises the saw that the saw thrower shoots along the ground. One test sends it through two
 * bots in a row, the other against a climbable wall, and both measure its speed from positions
 * between physics steps. Ten steps covering two units at ten units a second make a step 0.02 s.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class SawTests
{
    [Fact]
    public void Saw_RunsTheWayItsShooterFacesAtTenUnitsASecond_ThroughEveryBotOnItsWay()
    {
        using var field = TestMatch.Shooting(bots: 3);
        var (player, aside, first, second) = (field.Player, field.Fighters[1], field.Fighters[2], field.Fighters[3]);
        // Moved off the line, so that only the other two bots are in the way and the score must be
        // exactly 2.
        aside.Node.Position = new Vector3(0f, 0f, -4f);

        var saw = (Saw)field.Fire(player, WeaponType.SawThrower, first.Node.Position);
        var start = saw.Node.Position;
        Assert.Same(field.Trash, saw.Node.Parent);
        field.Steps(10);

        Assert.Equal(start.X + 2f, saw.Node.Position.X, 0.02f);
        field.Seconds(0.6f);
        // An unchanged z shows that running into the bots did not deflect the saw.
        Assert.True(MathF.Abs(saw.Node.Position.Z - start.Z) < 0.02f, $"straight on past the bots: {start} → {saw.Node.Position}");
        Assert.False(first.isAlive);
        Assert.False(second.isAlive);
        Assert.True(player.isAlive);
        Assert.Equal(2f, player.infos.score);
        Assert.True(EngineObject.Alive(saw));
    }

    [Fact]
    public void Saw_MeetingAClimbableWall_ClimbsItAtTenUnitsASecondAndRunsOnOverTheTop()
    {
        using var field = TestMatch.Shooting(bots: 0);
        var wall = field.World.CreateObject("Wall", field.Game.map!.Object);
        wall.Tag = "Climbable";
        // The wall covers x 1.8 to 2.2 and its top is at 0.8.
        wall.Node.Position = new Vector3(2f, 0.4f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.8f, 2f);

        var saw = (Saw)field.Fire(field.Player, WeaponType.SawThrower, new Vector3(5f, 0f, 0f));
        var climb = new List<float>();
        // Ends once the saw is clear of the wall; the limit of 60 steps, 1.2 s, keeps a stuck saw
        // from looping forever.
        for (int i = 0; i < 60 && saw.Node.Position.X < 3f; i++)
        {
            field.Steps(1);
            if (saw.clim) climb.Add(saw.Node.Position.Y);
        }

        // Needed before the checks below: with no climbing steps recorded, the loop would test
        // nothing and the last height could not be read.
        Assert.True(climb.Count >= 3, $"climbed for {climb.Count} steps");
        // Ten units a second times 0.02 s gives a rise of 0.2 per step.
        for (int i = 1; i < climb.Count; i++) Assert.Equal(0.2f, climb[i] - climb[i - 1], 0.02f);
        Assert.True(climb[^1] > 0.75f, $"up to the top: {climb[^1]}");
        Assert.True(saw.Node.Position.X >= 3f, $"over the top and on: {saw.Node.Position}");
    }
}
