using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

/// <summary>A world with quiet logs and helpers that build the small scenes the physics tests share.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(ulong seed = 1)
    {
        Log = new Logger { MinimumLevel = LogLevel.Warning };
        Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        World = new World(new WorldOptions { Seed = seed, Logger = Log });
    }

    public World World { get; }

    public Logger Log { get; }

    public List<string> Lines { get; } = new();

    public PhysicsWorld Physics => World.Physics;

    /// <summary>Runs whole frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(0.02f);
    }

    /// <summary>A static box whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, float size = 40f, int layer = 0)
    {
        var o = World.CreateObject("Floor");
        o.Layer = layer;
        o.Node.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    public BoxCollider StaticBox(string name, Vector3 center, Vector3 size)
    {
        var o = World.CreateObject(name);
        o.Node.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>An upright capsule fighter whose node is at its feet: radius 0.4, height 1.8, capsule centred 0.9 above the feet.</summary>
    public Body Fighter(string name, Vector3 feet, float mass = 70f, int layer = 0)
    {
        var o = World.CreateObject(name);
        o.Layer = layer;
        o.Node.Position = feet;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var body = o.AddComponent<Body>();
        body.Mass = mass;
        body.RotationLocks = RotationLocks.Upright;
        return body;
    }

    public Body Ball(string name, Vector3 center, float radius = 0.25f, float mass = 1f)
    {
        var o = World.CreateObject(name);
        o.Node.Position = center;
        o.AddComponent<SphereCollider>().Radius = radius;
        var body = o.AddComponent<Body>();
        body.Mass = mass;
        return body;
    }

    public void Dispose() => World.Dispose();
}
