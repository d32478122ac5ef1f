using System.Numerics;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class FighterDeterminismTests
{
    // Runs the player and two bots through turns, a hop off a ledge and a landing; returns every
    // fighter's final position and rotation.
    private static List<(Vector3, Quaternion)> Run()
    {
        using var field = TestMatch.OnFloor(bots: 2);
        field.Box("Step", new Vector3(0f, 0.5f, -3f), new Vector3(3f, 1f, 2f));
        field.Settle();
        field.Play();
        var input = field.World.Input;
        input.SetStick(new Vector2(0f, 1f));
        field.Host.StepSeconds(1.5f);
        input.SetStick(new Vector2(-0.6f, -0.8f));
        field.Fighters[1].Move(0f);
        field.Fighters[2].Move(0f);
        field.Host.StepSeconds(2f);
        input.ReleaseStick();
        field.Host.StepSeconds(1f);
        return field.Fighters.Select(f => (f.Node.Position, f.Node.Rotation)).ToList();
    }

    [Fact]
    public void SameInputs_GiveTheSameFighterPosesInTwoRuns()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
        Assert.True(first[0].Item1.Length() > 1f);
    }
}
