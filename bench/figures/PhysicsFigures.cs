using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Engine.Physics;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of one 0.02 s physics step of a match-sized scene, single-threaded: 13 upright capsule
/// fighters walking by position moves, 40 static boxes, a triangle-mesh arena, 30 small dynamic
/// bodies and 10 trigger volumes; then the same with 6 ragdolls of 11 bones kept falling; then the
/// bare arena with 6 dead fighters, each a body made kinematic while it still turned a little with
/// its ragdoll pushed over below it, left lying for 10 s (<c>physics.step.rested_ragdolls_us</c>):
/// little more than the bare arena costs, as long as resting ragdolls fall asleep.
/// </summary>
public static class PhysicsFigures
{
    public static IEnumerable<Figure> Run()
    {
        using (var world = MakeWorld())
        {
            BuildMatch(world);
            void Frame() => world.RunFrame(0.02f);
            for (int i = 0; i < 500; i++) Frame();
            yield return new Figure("physics.step.match_us", Measure.MedianMicroseconds(Frame, warmup: 200, samples: 2000), "us");
            // Jitter's pools (arbiters, islands, per-body contact sets) grow while new pairings first
            // occur, a few hundred bytes now and then over the first minutes of play; the steady
            // state, measured after about seven minutes of simulated play, allocates nothing.
            for (int i = 0; i < 20000; i++) Frame();
            yield return new Figure("physics.step.alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 3000), "bytes");
        }
        using (var world = MakeWorld())
        {
            BuildMatch(world);
            var dropper = world.CreateObject("Dropper").AddComponent<RagdollDropper>();
            for (int i = 0; i < 6; i++) dropper.Ragdolls.Add(Hips(world, new Vector3(-10f + 4f * i, 1.2f, 8f)));
            void Frame() => world.RunFrame(0.02f);
            for (int i = 0; i < 500; i++) Frame();
            yield return new Figure("physics.step.ragdolls_us", Measure.MedianMicroseconds(Frame, warmup: 200, samples: 2000), "us");
        }
        using (var world = MakeWorld())
        {
            Arena(world);
            var fighters = new List<Body>();
            var ragdolls = new List<Body>();
            for (int i = 0; i < 6; i++)
            {
                var fighter = world.CreateObject($"Dead{i}");
                fighter.Node.Position = new Vector3(-10f + 4f * i, 0f, 8f);
                var body = fighter.AddComponent<Body>();
                body.UseGravity = false;
                body.RotationLocks = RotationLocks.Upright;
                fighters.Add(body);
                var hips = Hips(world, new Vector3(-10f + 4f * i, 1.2f, 8f));
                hips.Node.SetParent(fighter.Node);
                ragdolls.Add(hips);
            }
            void Frame() => world.RunFrame(0.02f);
            Frame();
            for (int i = 0; i < fighters.Count; i++)
            {
                fighters[i].AngularVelocity = new Vector3(0f, 0.01f * (i + 1), 0f);
                fighters[i].IsKinematic = true;
                ragdolls[i].AddForce(new Vector3(0f, 0f, 30f), ForceMode.Impulse);
            }
            for (int i = 0; i < 500; i++) Frame();
            yield return new Figure("physics.step.rested_ragdolls_us", Measure.MedianMicroseconds(Frame, warmup: 200, samples: 2000), "us");
        }
    }

    // An eleven-bone ragdoll with its hips at the point; the hips' body, which the others hang from.
    private static Body Hips(World world, Vector3 at) => RagdollBuilder.Build(world, at, withHead: true)[0];

    private static World MakeWorld()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        return new World(new WorldOptions { Seed = 11, Logger = log });
    }

    private static void BuildMatch(World world)
    {
        var random = world.Random;
        Arena(world);
        for (int i = 0; i < 40; i++)
        {
            var box = world.CreateObject($"Prop{i}");
            box.Node.Position = new Vector3(random.Range(-18f, 18f), 0.6f, random.Range(-18f, 18f));
            box.Node.Rotation = MathUtil.Euler(0f, random.Range(0f, 90f), 0f);
            box.AddComponent<BoxCollider>().Size = new Vector3(random.Range(0.5f, 2f), 1.2f, random.Range(0.5f, 2f));
        }
        for (int i = 0; i < 10; i++)
        {
            var zone = world.CreateObject($"Zone{i}");
            zone.Node.Position = new Vector3(random.Range(-15f, 15f), 0.5f, random.Range(-15f, 15f));
            var trigger = zone.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(3f, 1f, 3f);
            trigger.IsTrigger = true;
        }
        for (int i = 0; i < 13; i++)
        {
            var fighter = world.CreateObject($"Fighter{i}");
            fighter.Node.Position = new Vector3(random.Range(-15f, 15f), 0f, random.Range(-15f, 15f));
            var capsule = fighter.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            var body = fighter.AddComponent<Body>();
            body.Mass = 800f;
            body.RotationLocks = RotationLocks.Upright;
            fighter.AddComponent<Wanderer>().Body = body;
        }
        for (int i = 0; i < 30; i++)
        {
            var item = world.CreateObject($"Item{i}");
            item.Node.Position = new Vector3(random.Range(-15f, 15f), random.Range(1f, 4f), random.Range(-15f, 15f));
            switch (i % 3)
            {
                case 0: item.AddComponent<SphereCollider>().Radius = 0.25f; break;
                case 1: item.AddComponent<BoxCollider>().Size = new Vector3(0.4f); break;
                default:
                    var shaft = item.AddComponent<CapsuleCollider>();
                    shaft.Radius = 0.04f;
                    shaft.Height = 0.8f;
                    shaft.Direction = ColliderAxis.Z;
                    break;
            }
            var body = item.AddComponent<Body>();
            body.Mass = 2f;
            body.ContinuousCollision = i % 3 == 2;
        }
    }

    /// <summary>A 40 × 40 m floor of 800 triangles with a low rim.</summary>
    private static void Arena(World world)
    {
        const int cells = 20;
        const float size = 40f;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++) vertices.Add(new Vector3(x * size / cells - size / 2f, 0f, z * size / cells - size / 2f));
        }
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                indices.AddRange(new[] { a, c, b, b, c, d });
            }
        }
        var arena = world.CreateObject("Arena");
        arena.AddComponent<MeshCollider>().SetMesh(vertices.ToArray(), indices.ToArray());
        foreach (var (center, extent) in new[]
                 {
                     (new Vector3(0f, 1f, 20.5f), new Vector3(42f, 2f, 1f)), (new Vector3(0f, 1f, -20.5f), new Vector3(42f, 2f, 1f)),
                     (new Vector3(20.5f, 1f, 0f), new Vector3(1f, 2f, 42f)), (new Vector3(-20.5f, 1f, 0f), new Vector3(1f, 2f, 42f)),
                 })
        {
            var wall = world.CreateObject("Rim");
            wall.Node.Position = center;
            wall.AddComponent<BoxCollider>().Size = extent;
        }
    }

    /// <summary>Walks its fighter by position moves, picking a new heading now and then and turning back at the rim.</summary>
    private sealed class Wanderer : Behaviour
    {
        public Body Body = null!;
        private Vector3 _heading;
        private int _steps;

        protected internal override void OnFixedStep()
        {
            if (_steps-- <= 0)
            {
                _steps = World.Random.Range(30, 90);
                float angle = World.Random.Range(0f, MathF.Tau);
                _heading = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            }
            var at = Body.Node.Position;
            if (new Vector2(at.X, at.Z).Length() > 16f) _heading = Vector3.Normalize(new Vector3(-at.X, 0f, -at.Z));
            Body.MovePosition(at + _heading * (5f * Time.FixedDeltaTime));
            Body.MoveRotation(MathUtil.LookRotation(_heading, Vector3.UnitY));
        }
    }

    /// <summary>Lifts one ragdoll back up every 25 steps, so that the ragdolls keep falling and never all sleep.</summary>
    private sealed class RagdollDropper : Behaviour
    {
        public readonly List<Body> Ragdolls = new();
        private int _steps;
        private int _next;

        protected internal override void OnFixedStep()
        {
            if (++_steps % 25 != 0 || Ragdolls.Count == 0) return;
            var hips = Ragdolls[_next++ % Ragdolls.Count];
            hips.Node.Position = new Vector3(hips.Node.Position.X, 1.6f, 8f);
            hips.Node.Rotation = Quaternion.Identity;
            hips.AddForce(new Vector3(0f, 0f, 30f), ForceMode.Impulse);
        }
    }
}
