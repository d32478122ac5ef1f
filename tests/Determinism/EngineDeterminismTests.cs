/*
 * Plays a seeded match on a headless host and hashes the world it ends in, to show that the
 * outcome depends on the seed and frame count. Run boots twelve wanderers sharing one template,
 * steps the frames and takes the hash before the host is disposed.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Determinism;

public class EngineDeterminismTests
{
    // Wanderers pick random headings, spawn and destroy copies and use timed calls: everything a
    // match does with randomness and time, without physics.
    private sealed class Wanderer : Behaviour
    {
        public SceneObject? Spawn;
        private Vector3 _heading;

        protected internal override void OnStart() => InvokeRepeating(nameof(Turn), 0.1f, 0.25f);

        protected internal override void OnUpdate()
        {
            Node.Position += _heading * Time.DeltaTime;
            if (Spawn is not null && World.Random.Chance(0.02f))
            {
                // The spark template has no Wanderer on it, so copies never spawn copies of their
                // own.
                var copy = World.Instantiate(Spawn, Node.Position, Quaternion.Identity);
                World.Destroy(copy, World.Random.Range(0.1f, 1f));
            }
        }

        private void Turn()
        {
            var d = World.Random.InsideUnitCircle();
            _heading = new Vector3(d.X, 0f, d.Y) * 3f;
        }
    }

    private static ulong Run(ulong seed, int frames)
    {
        using var host = HeadlessHost.Create(seed: seed, boot: w =>
        {
            var spark = w.CreateTemplate("Spark");
            for (int i = 0; i < 12; i++)
            {
                w.CreateObject($"Wanderer{i}").AddComponent<Wanderer>().Spawn = spark;
            }
        });
        host.StepFrames(frames);
        return StateHash.Compute(host.World);
    }

    [Fact]
    public void SameSeed_TwoRuns_SameStateHash()
    {
        Assert.Equal(Run(42, 600), Run(42, 600));
        // Guards the check above: a hash that ignored the world's state would be equal there too,
        // but would fail here.
        Assert.NotEqual(Run(42, 600), Run(43, 600));
    }
}
