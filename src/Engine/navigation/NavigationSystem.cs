namespace ArenaBrawl.Engine;

/// <summary>
/// The navigation of one world: the <see cref="NavMesh"/> queries and the agents. Each frame, in the
/// animation stage (after the per-frame hooks and timed calls, before the after-per-frame hooks, so
/// cameras see where agents went) it moves every active and enabled <see cref="NavAgent"/> by the
/// frame's game time: pending paths first, then the velocities the paths ask for, then avoidance
/// against where the others were at the start of the update, then the moves, then pushing apart
/// agents that still overlap, in the order the agents were enabled. Two agents stuck against each
/// other (a passage too narrow for both) settle it by that order: the later one makes way. Time
/// scale 0 holds them still.
/// Reach it as <see cref="World.Navigation"/>.
/// </summary>
public sealed partial class NavigationSystem : EngineSystem
{
    private static readonly SystemPlace[] Stages = [new(SystemStage.Animate, SystemOrder.AnimateNavigation)];

    /// <inheritdoc />
    protected internal override IReadOnlyList<SystemPlace> Places => Stages;

    private readonly List<NavAgent> _agents = new();
    private int _nextOrder;

    /// <summary>Made by <see cref="World.Navigation"/> on first use.</summary>
    internal NavigationSystem(World world) => Mesh = new NavMesh(world.Log);

    /// <summary>The navigation queries over this world's baked surfaces.</summary>
    public NavMesh Mesh { get; }

    /// <summary>Number of active and enabled agents.</summary>
    public int AgentCount => _agents.Count;

    /// <inheritdoc />
    protected internal override void OnAnimate(float dt) => Advance(dt);

    /// <summary>Moves every agent by <paramref name="dt"/> seconds of game time.</summary>
    internal void Advance(float dt)
    {
        if (!(dt > 0f)) return;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Prepare(dt);
        NavAvoidance.SettleWhoYields(_agents, dt);
        for (int i = 0; i < _agents.Count; i++) NavAvoidance.Choose(_agents, i);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Move(dt);
        NavAvoidance.Separate(_agents);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Commit(dt);
    }

    internal void Add(NavAgent agent)
    {
        if (_agents.Contains(agent)) return;
        agent.Order = _nextOrder++;
        _agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);
}
