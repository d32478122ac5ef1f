using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.IAPlayer.States;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>Two armed bots chasing each other on shipped arenas, every other fighter parked out of everyone's reach.</summary>
[Collection("Game")]
public sealed class ChaseFightTests
{
    // Running at each other from neighbouring start points takes about a second. Stepping aside
    // from each other they passed shoulder to shoulder and circled for 4 to 27 s on these arenas.
    private const float FightSeconds = 3f;

    [Theory]
    [InlineData(false, 0)]   // Meadow: open ground round a pond
    [InlineData(false, 5)]   // Blossom
    [InlineData(false, 7)]   // Ruins
    [InlineData(true, 5)]    // Colosseum
    public void TwoArmedBots_ChasingEachOther_OneKillsTheOtherWithinThreeSeconds(bool isEvent, int arena)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, arena);
        var fighters = map.GetCharacters();
        var first = fighters[1];
        var second = fighters[2];
        for (int i = 0; i < fighters.Count; i++)
        {
            if (fighters[i] != first && fighters[i] != second) Park(fighters[i], i);
        }
        foreach (var bot in new[] { first, second })
            bot.SetWeapon(run.World.Resources.Load<SceneObject>("Weapons/Axe")!.GetComponent<Weapon>()!);
        run.EnterPlayingUnarmed();
        run.Host.AdvanceSteps(2);
        var firstBrain = first.GetComponent<IAPlayer>()!;
        var secondBrain = second.GetComponent<IAPlayer>()!;
        firstBrain.state = States.Chase;
        secondBrain.state = States.Chase;
        Assert.Same(second, firstBrain.target);
        Assert.Same(first, secondBrain.target);

        var time = run.World.Time;
        float start = time.GameTime;
        while (first.isAlive && second.isAlive && time.GameTime - start < FightSeconds) run.Host.StepFrames(1);

        var (killer, victim) = first.isAlive ? (first, second) : (second, first);
        Assert.False(victim.isAlive, $"both alive after {FightSeconds} s, {Vector3.Distance(first.Node.Position, second.Node.Position)} apart");
        Assert.True(killer.isAlive);
        Assert.Equal(1, killer.killCounter);
        Assert.False(victim.isOutOfWorld);
    }

    // Out of everyone's reach and too far to be anyone's nearest fighter: high above the arena,
    // held there, touched by nothing, its brain (if any) off.
    private static void Park(Character fighter, int index)
    {
        fighter.body!.IsKinematic = true;
        fighter.body.UseGravity = false;
        fighter.GetComponent<Collider>()!.Enabled = false;
        if (fighter.GetComponent<IAPlayer>() is { } brain)
        {
            brain.Stop();
            brain.Enabled = false;
        }
        fighter.Node.Position = new Vector3(3f * index, 30f + 3f * index, 0f);
    }
}
