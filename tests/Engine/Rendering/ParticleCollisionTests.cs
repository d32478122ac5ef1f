/*
 * Drops a burst of particles onto a box in a headless world and checks both the particles left and
 * the collision callbacks. The box's layer, the system's mask and the trigger flag decide which
 * outcome is expected.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class ParticleCollisionTests
{
    /// <summary>
    /// Sits on the particle system's own object and adds one name per callback, so the list's
    /// length counts the reports.
    /// </summary>
    private sealed class Hits : Behaviour
    {
        public readonly List<string> Met = new();

        protected internal override void OnParticleCollision(Collider other) => Met.Add(other.Object.Name);
    }

    // Particles fall 5 m onto a box; the box on the mask stops them and is reported, one that is
    // not on it, or a trigger, lets them pass.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void FallingParticles_MeetingASolidColliderOfTheMask_DieThereAndAreReported(bool onMask, bool trigger, bool stopped)
    {
        using var host = HeadlessHost.Create(3, fps: 60f);
        var world = host.World;
        var block = world.CreateObject("Block");
        block.Layer = 7;
        // With a height of 1 the box spans y from -1 to 0, so a particle below -1 at the end has
        // passed right through.
        block.Node.Position = new Vector3(0f, -0.5f, 0f);
        var box = block.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 1f, 4f);
        box.IsTrigger = trigger;
        var fx = world.CreateObject("Bolt");
        fx.Node.Position = new Vector3(0f, 5f, 0f);
        var hits = fx.AddComponent<Hits>();
        var ps = fx.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0f;
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.1f;
        ps.StartSpeed = FloatRange.Constant(0f);
        ps.StartLifetime = FloatRange.Constant(3f);
        ps.GravityModifier = 4f;
        ps.CollisionMask = onMask ? 1 << 7 : 1 << 8;
        host.StepFrames(2);
        ps.Emit(20);
        // One second, well inside the 3 s lifetime, so a missing particle did not die of age.
        // Fourfold gravity covers nearly 20 m in that time, ample for the 5 m drop.
        host.StepFrames(60);

        if (stopped)
        {
            Assert.Equal(0, ps.ParticleCount);
            Assert.Equal(20, hits.Met.Count);
            Assert.All(hits.Met, name => Assert.Equal("Block", name));
            return;
        }
        Assert.Empty(hits.Met);
        Assert.Equal(20, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Position.Y < -1f));
    }
}
