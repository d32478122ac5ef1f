/*
 * Steps particle systems and a trail in a headless world and checks counts, ages and positions
 * after a known time. The hosts run at 50 frames per second, so a frame is 0.02 s and the expected
 * numbers follow from the frames stepped. Make builds the host and an idle system, then lets the
 * test configure and start it before the first frame.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// PlayOnAwake is cleared before setup runs, so emission waits for the test's own Play or Emit.
    /// The caller owns the returned host. If setup throws, the caller never receives it, so it is
    /// disposed here before the exception goes on.
    /// </summary>
    private static HeadlessHost Make(Action<ParticleSystem> setup, out ParticleSystem ps, ulong seed = 3)
    {
        var host = HeadlessHost.Create(seed, fps: 50f);
        try
        {
            ps = host.World.CreateObject("Fx").AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            setup(ps);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    [Fact]
    public void EmissionRate_OverOneSecond_EmitsRateParticles()
    {
        using var host = Make(p =>
        {
            p.EmissionRate = 30f;
            p.StartLifetime = FloatRange.Constant(10f);
            p.Play();
        }, out var ps);

        host.StepFrames(50);

        // 50 frames make 1 s, so 30 particles are due; summing frame times in floats may leave the
        // last one just short. None has reached its 10 s lifetime.
        Assert.InRange(ps.ParticleCount, 29, 30);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Bursts_FireAtTheirTimeEachCycle()
    {
        using var host = Make(p =>
        {
            p.EmissionRate = 0f;
            p.Duration = 1f;
            p.StartLifetime = FloatRange.Constant(100f);
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.Bursts.Add(new ParticleBurst(0.5f, 7));
            p.Play();
        }, out var ps);

        // The first frame fires the burst at 0, giving 5. Frame 26 is at 0.52 s, past the second
        // burst, giving 12. Frame 51 is at 1.02 s, in the next cycle, where the first burst fires
        // again and gives 17.
        host.StepFrames(1);
        Assert.Equal(5, ps.ParticleCount);
        host.StepFrames(25);
        Assert.Equal(12, ps.ParticleCount);
        host.StepFrames(25);
        Assert.Equal(17, ps.ParticleCount);
    }

    [Fact]
    public void Particles_DieAtTheEndOfTheirLifetime_AndANonLoopingSystemStops()
    {
        using var host = Make(p =>
        {
            p.Looping = false;
            p.Duration = 0.2f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 10));
            p.StartLifetime = FloatRange.Constant(0.5f);
            p.Play();
        }, out var ps);

        // 0.22 s is past the 0.2 s duration, so the system has stopped while its particles live
        // on. Twenty frames later, at 0.62 s, they have outlived their 0.5 s and IsAlive turns
        // false.
        host.StepFrames(11);
        Assert.False(ps.IsPlaying);
        Assert.Equal(10, ps.ParticleCount);
        host.StepFrames(20);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Gravity_PullsParticlesDownAndColourAndSizeFollowTheirLife()
    {
        using var host = Make(p =>
        {
            p.Shape = ParticleShape.Point;
            p.StartSpeed = FloatRange.Constant(0f);
            p.GravityModifier = 1f;
            p.StartLifetime = FloatRange.Constant(2f);
            p.StartSize = FloatRange.Constant(1f);
            p.EndSizeMultiplier = 3f;
            p.StartColor = Color.White;
            p.EndColor = Color.Black.WithAlpha(0f);
            p.Emit(1);
        }, out var ps);

        host.StepFrames(50);

        var particle = ps.Particles[0];
        // Free fall for 1 s is about 4.9 m, and the range leaves room for stepping in frames. At
        // half of the 2 s life, size is midway between 1 and 3 and alpha midway between 1 and 0.
        Assert.InRange(particle.Position.Y, -5.2f, -4.7f);
        Assert.Equal(0.5f, particle.LifeFraction, 2);
        Assert.Equal(2f, ps.SizeOf(particle), 2);
        Assert.Equal(0.5f, ps.ColorOf(particle).A, 2);
    }

    [Fact]
    public void MaxParticles_CapsEmission()
    {
        using var host = Make(p =>
        {
            p.MaxParticles = 8;
            p.StartLifetime = FloatRange.Constant(100f);
            p.Emit(50);
        }, out var ps);

        // No frame has been stepped, so Emit itself applies the cap at once.
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void Simulation_SameSeed_GivesTheSameParticles()
    {
        // Each run has a host of its own, and the random speeds and sphere positions make the
        // result depend on the seed.
        Vector3[] Run()
        {
            using var host = Make(p =>
            {
                p.Shape = ParticleShape.Sphere;
                p.StartSpeed = new FloatRange(1f, 4f);
                p.EmissionRate = 20f;
                p.Play();
            }, out var ps, seed: 99);
            host.StepFrames(40);
            return ps.Particles.ToArray().Select(x => x.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void LocalSpace_ParticlesMoveWithTheNode()
    {
        using var host = Make(p =>
        {
            p.WorldSpace = false;
            p.StartSpeed = FloatRange.Constant(0f);
            p.StartLifetime = FloatRange.Constant(10f);
            p.Shape = ParticleShape.Point;
            p.Emit(1);
        }, out var ps);

        // The particle was emitted without speed while the node stood at the origin, so it can
        // reach x = 4 by following the node alone.
        ps.Node.Position = new Vector3(4f, 0f, 0f);
        host.StepFrames(1);

        Assert.Equal(new Vector3(4f, 0f, 0f), ps.WorldPositionOf(ps.Particles[0]));
    }

    [Fact]
    public void Trail_RecordsPointsAsTheNodeMovesAndForgetsOldOnes()
    {
        using var host = HeadlessHost.Create(fps: 50f);
        var trail = host.World.CreateObject("Blade").AddComponent<TrailRenderer>();
        trail.Time = 0.1f;
        trail.MinVertexDistance = 0.05f;

        // Steps of 0.1 m exceed the minimum distance, so each frame may add a point, and all five
        // fit into the 0.1 s memory.
        for (int i = 0; i < 5; i++)
        {
            trail.Node.Position = new Vector3(i * 0.1f, 0f, 0f);
            host.StepFrames(1);
        }
        Assert.InRange(trail.Points.Count, 4, 5);
        Assert.True(trail.Points[^1].Position.X > trail.Points[0].Position.X);

        // 0.2 s at rest outlasts the trail's memory, yet one point stays while it is emitting.
        // Switching Emitting off lets that one expire too.
        host.StepFrames(10);
        Assert.Single(trail.Points);
        trail.Emitting = false;
        host.StepFrames(10);
        Assert.Empty(trail.Points);
    }
}
