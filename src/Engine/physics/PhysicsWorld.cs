using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace ArenaBrawl.Engine;

/// <summary>
/// The physics of one engine world, over a Jitter2 world that solves deterministically on one
/// thread. Each fixed step (0.02 s of game time) it brings the scene's changes in, runs the world
/// step, writes dynamic bodies back to their nodes, and after the step delivers trigger and contact
/// notifications. Queries (<see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>,
/// <see cref="RaycastAll(Vector3, Vector3, List{RaycastHit}, float, int, bool)"/>,
/// <see cref="OverlapSphere(Vector3, float, List{Collider}, int, bool)"/>) see the scene as it is at
/// the moment of the call. Reach it as <see cref="World.Physics"/>.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private static readonly SystemPlace[] Stages =
    [
        new(SystemStage.FixedStep, SystemOrder.FixedStepPhysics),
        new(SystemStage.AfterFixedStep, SystemOrder.AfterFixedStepPhysics),
    ];

    /// <inheritdoc />
    protected internal override IReadOnlyList<SystemPlace> Places => Stages;

    private readonly World _world;
    private readonly JitterWorld _jitter;
    private readonly Logger _log;
    private readonly Filters _filters;
    private int _nextId = 1;
    private bool _disposed;

    /// <summary>Makes the physics of <paramref name="world"/>; <see cref="World.Physics"/> does this on first use.</summary>
    internal PhysicsWorld(World world)
    {
        _world = world;
        _log = world.Log;
        Layers = new Layers(world.Log);
        _jitter = new JitterWorld
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Vector3(0f, -9.81f, 0f).ToJitter(),
        };
        _filters = new Filters(this, _jitter.NarrowPhaseFilter);
        _jitter.NarrowPhaseFilter = _filters;
        _jitter.BroadPhaseFilter = _filters;
        _jitter.DynamicTree.Filter = TreePair;
        _rayPre = RayPre;
        _rayPost = RayPost;
        _gather = Gather;
    }

    /// <summary>The 32 layers and the collision matrix of this world.</summary>
    public Layers Layers { get; }

    /// <summary>Acceleration of gravity in m/s² (default 0, -9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => _jitter.Gravity.ToNumerics();
        set => _jitter.Gravity = value.ToJitter();
    }

    /// <summary>
    /// Solver passes per step: more substeps make joints and stacks stiffer at a cost (default 1).
    /// Values below 1 are logged and ignored.
    /// </summary>
    public int Substeps
    {
        get => _jitter.SubstepCount;
        set
        {
            if (value < 1)
            {
                _log.Warning($"Physics substeps {value} is below 1; it stays {_jitter.SubstepCount}.");
                return;
            }
            _jitter.SubstepCount = value;
        }
    }

    /// <summary>Number of physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Syncs so far that looked at the pose of every body and collider (diagnostics).</summary>
    public long PoseScans { get; private set; }

    /// <summary>Bodies and colliders whose pose syncs have looked at so far (diagnostics).</summary>
    public long PoseChecks { get; private set; }

    /// <summary>Number of bodies the world simulates (after the last sync).</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Number of colliders the world holds (after the last sync).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Ends the Jitter world when the engine world is disposed.</summary>
    protected internal override void OnShutdown()
    {
        if (_disposed) return;
        _disposed = true;
        _jitter.Dispose();
    }

    private int NextId() => _nextId++;

    // Jitter's own rule (no pair within one body), and no pair of two static bodies: an arena's
    // pieces overlap each other at their seams, and the tree would keep every such pair for the
    // narrow phase to look at and turn down on every step. Static bodies stay static here.
    private static bool TreePair(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is not RigidBodyShape { RigidBody: { } bodyA } || b is not RigidBodyShape { RigidBody: { } bodyB } ||
        (bodyA != bodyB && (bodyA.MotionType != MotionType.Static || bodyB.MotionType != MotionType.Static));
}
