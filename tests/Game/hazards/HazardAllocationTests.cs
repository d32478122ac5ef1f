using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class HazardAllocationTests
{
    private const float LightningPeriod = 3f;

    // A shipped arena whose only hazard is lightning, its bots wandering unarmed: each strike's
    // warning tweens, the strike played again and the knock-outs it deals. Each window is one
    // lightning period, so that every window does the same.
    [Fact]
    public void LightningArena_InItsSteadyState_AllocatesNothing()
    {
        using var run = TestMatch.Shipped();
        run.Game.weaponsGeneration = null;
        var map = LightningOnlyArena(run);
        run.EnterPlayingUnarmed();
        foreach (var fighter in map.GetCharacters()) fighter.timerInvicibility = float.MaxValue;
        run.World.Log.MinimumLevel = LogLevel.Warning;
        run.Host.StepSeconds(6f * LightningPeriod);

        long bytes = SteadyAllocation.Bytes(() => run.Host.StepSeconds(LightningPeriod));

        Assert.Equal(0, bytes);
        Assert.True(map.Object.GetComponentInChildren<ThunderGenerator>()!.Node.ChildCount > 0, "lightning struck");
    }

    // What every hazard does to a fighter it catches, on a fighter standing alone: the knock-out,
    // its stars played again on the head and the wake-up, once per cooldown.
    [Fact]
    public void KnockOut_OverAndOver_AllocatesNothingOnceTheFighterHasItsEffect()
    {
        using var field = TestMatch.Combat(bots: 0);
        var player = field.Player;
        field.PlayVulnerable();
        player.KnockOut(1f);
        field.Host.AdvanceSeconds(Character.KNOCK_COOLDOWN + 0.5f);

        long bytes = SteadyAllocation.Bytes(() =>
        {
            player.KnockOut(1f);
            field.Host.AdvanceSeconds(Character.KNOCK_COOLDOWN + 0.5f);
        });

        Assert.Equal(0, bytes);
        var head = player.Object.FindRecursive("mixamorig:Head")!;
        Assert.Single(head.Node.Children, c => c.Object.Name == "KnockEffect(Clone)");
        Assert.True(player.isControlable);
    }

    private static Map LightningOnlyArena(TestMatch run)
    {
        for (int i = 0; i < run.Game.resourcesManager.MapCount(false); i++)
        {
            var map = run.BuildArena(isEvent: false, i);
            var arena = map.Object;
            if (arena.GetComponentsInChildren<ThunderGenerator>(includeInactive: true).Count == 1
                && arena.GetComponentsInChildren<Canon>(includeInactive: true).Count == 0
                && arena.GetComponentsInChildren<FireEvent>(includeInactive: true).Count == 0
                && arena.GetComponentsInChildren<BoulderGenerator>(includeInactive: true).Count == 0
                && arena.GetComponentsInChildren<Train>(includeInactive: true).Count == 0
                && arena.GetComponentsInChildren<Bouncer>(includeInactive: true).Count == 0)
                return map;
        }
        throw new InvalidOperationException("No shipped arena has lightning alone.");
    }
}
