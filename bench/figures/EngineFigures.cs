/*
 * Times two engine workloads without the game: running a frame of a large scene whose behaviours
 * do almost nothing, and instantiating a 60-node template. Run is a lazy iterator, so each world
 * is built, measured and disposed as the caller draws the figures, and the first is disposed
 * before the second is made. Both come from MakeWorld with the same seed.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>Cost of the engine loop itself: an idle frame of a large scene and the copy of a template.</summary>
public static class EngineFigures
{
    private const int Objects = 5000;
    private const int Behaviours = 2000;

    public static IEnumerable<Figure> Run()
    {
        using (var world = MakeWorld())
        {
            BuildIdleScene(world);
            void Frame() => world.RunFrame(1f / 60f);
            yield return new Figure("engine.frame.idle_us", Measure.MedianMicroseconds(Frame, warmup: 600, samples: 3000), "us");
            yield return new Figure("engine.frame.idle_alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 1000), "bytes");
        }
        using (var world = MakeWorld())
        {
            var template = BuildTemplate(world, nodes: 60);
            var made = new List<SceneObject>(64);
            // Each call makes one copy, and the 64th also destroys the whole batch, which keeps
            // the world from growing. Only one sample in 64 carries that clean-up, so the median
            // reflects plain copies.
            void Copy()
            {
                made.Add(world.Instantiate(template, new Vector3(1, 0, 2), Quaternion.Identity));
                if (made.Count < 64) return;
                foreach (var o in made) world.DestroyImmediate(o);
                made.Clear();
            }
            yield return new Figure("engine.instantiate60_us", Measure.MedianMicroseconds(Copy, warmup: 2000, samples: 5000), "us");
        }
    }

    private static World MakeWorld()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        return new World(new WorldOptions { Seed = 7, Logger = log });
    }

    /// <summary>
    /// Each root and its nine children take ten numbers, of which those ending in 1, 5 and 6 get a
    /// behaviour: 1500 over 5000 objects. The closing loop adds the missing 500 on objects of their
    /// own, so the scene ends with 5500 objects and 2000 behaviours.
    /// </summary>
    private static void BuildIdleScene(World world)
    {
        // Roots with small subtrees, as an arena with its fighters and props is laid out.
        int made = 0, withBehaviour = 0;
        while (made < Objects)
        {
            var root = world.CreateObject($"Root{made}");
            made++;
            for (int i = 0; i < 9 && made < Objects; i++, made++)
            {
                var child = root.AddChild($"Child{i}");
                child.Node.LocalPosition = new Vector3(i, 0, 0);
                if (withBehaviour < Behaviours && made % 5 < 2)
                {
                    child.AddComponent<IdleBehaviour>();
                    withBehaviour++;
                }
            }
        }
        while (withBehaviour < Behaviours)
        {
            world.CreateObject("Extra").AddComponent<IdleBehaviour>();
            withBehaviour++;
        }
    }

    private static SceneObject BuildTemplate(World world, int nodes)
    {
        var root = world.CreateTemplate("Fighter");
        var all = new List<SceneObject> { root };
        var links = root.AddComponent<LinkBehaviour>();
        for (int i = 1; i < nodes; i++)
        {
            // Gives each node up to three children: nodes 1 to 3 hang from 0, 4 to 6 from 1, and
            // 59 from 19. The parent's index is always below i, so it is already in the list.
            var parent = all[(i - 1) / 3];
            var child = parent.AddChild($"Bone{i}");
            child.Node.LocalPosition = new Vector3(0, 0.1f * i, 0);
            if (i % 4 == 0) child.AddComponent<IdleBehaviour>();
            all.Add(child);
        }
        // The links point into the template's own tree, so they are set once all its nodes exist.
        // The 12 bones include the root.
        links.Head = all[nodes - 1].Node;
        links.Bones = all.Take(12).Select(o => o.Node).ToArray();
        return root;
    }

    /// <summary>
    /// A single increment keeps the update's own work tiny, so the idle figure reflects the
    /// engine's loop.
    /// </summary>
    private sealed class IdleBehaviour : Behaviour
    {
        private int _frames;

        protected internal override void OnUpdate() => _frames++;
    }

    private sealed class LinkBehaviour : Behaviour
    {
        public Node? Head;
        public Node[] Bones = Array.Empty<Node>();
        public float Speed = 4f;
    }
}
