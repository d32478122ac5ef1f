using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>
/// A seeded world whose log lines are collected and whose hooks can be written to a shared
/// <see cref="Journal"/>, stepped by whole frames of a chosen length.
/// </summary>
internal sealed class EngineFixture : IDisposable
{
    public const float Frame60 = 1f / 60f;

    private readonly List<string> _lines = new();

    public EngineFixture()
    {
        Log = new Logger();
        Log.AddSink((level, line) =>
        {
            lock (_lines) _lines.Add($"{level}: {line}");
        });
        World = new World(new WorldOptions { Seed = 1, Logger = Log });
        Journal = World.AddSystem(new Journal());
    }

    public World World { get; }

    public Logger Log { get; }

    public Journal Journal { get; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Frame(float seconds = Frame60) => World.RunFrame(seconds);

    public void Frames(int count, float seconds = Frame60)
    {
        for (int i = 0; i < count; i++) World.RunFrame(seconds);
    }

    public T Spawn<T>(string name, SceneObject? parent = null) where T : Component, new() =>
        World.CreateObject(name, parent).AddComponent<T>();

    public void Dispose() => World.Dispose();

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void AssertSameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        AssertNear(Vector3.Transform(Vector3.UnitX, expected), Vector3.Transform(Vector3.UnitX, actual), tolerance);
        AssertNear(Vector3.Transform(Vector3.UnitY, expected), Vector3.Transform(Vector3.UnitY, actual), tolerance);
        AssertNear(Vector3.Transform(Vector3.UnitZ, expected), Vector3.Transform(Vector3.UnitZ, actual), tolerance);
    }
}

/// <summary>
/// The fixture's record of what happened, in order: "Object.Hook" lines from <see cref="Recorder"/>s
/// and, when <see cref="RecordSystemHooks"/> is on, "system.Hook" lines from its own place in the loop.
/// Physics-step hooks, which come and go with the frame length, are left out unless
/// <see cref="RecordFixedSteps"/> is on.
/// </summary>
internal sealed class Journal : EngineSystem
{
    public List<string> Entries { get; } = new();

    public bool RecordSystemHooks { get; set; }

    public bool RecordFixedSteps { get; set; }

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    /// <summary>The entries of one object, without its name.</summary>
    public List<string> Of(string objectName) =>
        Entries.Where(e => e.StartsWith(objectName + ".", StringComparison.Ordinal))
            .Select(e => e[(objectName.Length + 1)..]).ToList();

    protected internal override void OnInput() => System("Input");

    protected internal override void OnFixedStep(float dt)
    {
        if (RecordFixedSteps) System("FixedStep");
    }

    protected internal override void OnAfterFixedStep() => System("AfterFixedStep");

    protected internal override void OnAnimate(float dt) => System("Animate");

    protected internal override void OnLateFrame() => System("LateFrame");

    private void System(string hook)
    {
        if (RecordSystemHooks) Entries.Add("system." + hook);
    }
}

/// <summary>Writes every hook it receives to the world's <see cref="Journal"/> as "ObjectName.Hook".</summary>
internal class Recorder : Behaviour
{
    /// <summary>Runs inside <see cref="OnUpdate"/> after the entry is written.</summary>
    public Action? DuringUpdate;

    protected void Note(string hook) => World.GetSystem<Journal>()!.Add($"{Name}.{hook}");

    protected internal override void OnCreate() => Note("Create");

    protected internal override void OnEnable() => Note("Enable");

    protected internal override void OnDisable() => Note("Disable");

    protected internal override void OnDestroy() => Note("Destroy");

    protected internal override void OnStart() => Note("Start");

    protected internal override void OnFixedStep()
    {
        if (World.GetSystem<Journal>()!.RecordFixedSteps) Note("FixedStep");
    }

    protected internal override void OnUpdate()
    {
        Note("Update");
        DuringUpdate?.Invoke();
    }

    protected internal override void OnLateUpdate() => Note("LateUpdate");

    protected internal override void OnQuit() => Note("Quit");
}
