using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

/// <summary>
/// Effects are made and destroyed all match long; a new one must take over the particle buffer of
/// a spent one instead of growing its own, and must still show exactly the particles it emits.
/// </summary>
public class ParticleBufferReuseTests
{
    private static ParticleSystem Effect(World world)
    {
        var ps = world.CreateObject("Fx").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.StartLifetime = FloatRange.Constant(10f);
        return ps;
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(40, 25)]
    [InlineData(300, 120)]
    public void Burst_OfAnEffectMadeAfterASpentOne_AllocatesNothing(int spentBurst, int burst)
    {
        using var host = HeadlessHost.Create(3, fps: 50f);
        var spent = Effect(host.World);
        spent.Emit(spentBurst);
        host.StepFrames(2);
        host.World.DestroyImmediate(spent.Object);
        var fresh = Effect(host.World);
        host.StepFrames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Emit(burst);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(burst, fresh.ParticleCount);
        Assert.Equal(burst, fresh.Particles.Length);
        Assert.All(fresh.Particles.ToArray(), p => Assert.Equal(0f, p.Age));
    }

    [Fact]
    public void Burst_LargerThanEverySpareBuffer_GetsItsOwnAndKeepsMaxParticles()
    {
        using var host = HeadlessHost.Create(3, fps: 50f);
        var spent = Effect(host.World);
        spent.Emit(10);
        host.World.DestroyImmediate(spent.Object);
        var fresh = Effect(host.World);
        fresh.MaxParticles = 70;

        fresh.Emit(100);

        Assert.Equal(70, fresh.ParticleCount);
    }
}
