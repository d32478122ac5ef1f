namespace ArenaBrawl.Engine;

/// <summary>
/// Walkable ground baked at run time from static colliders (no body up their hierarchy, not
/// triggers) on the layers of <see cref="LayerMask"/>, under this object or in the whole scene
/// (<see cref="Collect"/>). <see cref="Bake"/> samples the ground on a grid of
/// <see cref="CellSize"/> cells, keeps floors no steeper than <see cref="MaxSlope"/> with
/// <see cref="AgentHeight"/> of headroom, links neighbours within <see cref="StepHeight"/> and
/// wears the result back by <see cref="AgentRadius"/> from walls, drops and water. While the
/// surface is active and enabled its data answers <see cref="World.NavMesh"/> queries. The data
/// is fixed in world space at the moment of the bake; bake again after the scenery changed.
/// Instantiated copies start without data.
/// </summary>
public sealed partial class NavSurface : Component
{
    private float _cellSize = 0.2f;
    private float _agentRadius = 0.4f;
    private float _agentHeight = 1.8f;
    private float _stepHeight = 0.4f;
    private float _maxSlope = 45f;
    [NotCopied] private NavSurfaceData? _data;
    [NotCopied] private bool _listed;
    [NotCopied] private readonly List<Collider> _sources = new();
    [NotCopied] private readonly List<NavLink> _links = new();

    /// <summary>Side of one grid cell, metres (default 0.2). Smaller cells follow walls more closely and bake slower.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = Checked(value, _cellSize, nameof(CellSize), minimum: 0.01f);
    }

    /// <summary>Radius of the agents the surface is baked for, metres (default 0.4): the ground is kept this far from every edge.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set => _agentRadius = Checked(value, _agentRadius, nameof(AgentRadius), minimum: 0f);
    }

    /// <summary>Headroom a floor needs to be walkable, metres (default 1.8).</summary>
    public float AgentHeight
    {
        get => _agentHeight;
        set => _agentHeight = Checked(value, _agentHeight, nameof(AgentHeight), minimum: 0.01f);
    }

    /// <summary>Largest rise between neighbouring cells an agent steps up or down, metres (default 0.4).</summary>
    public float StepHeight
    {
        get => _stepHeight;
        set => _stepHeight = Checked(value, _stepHeight, nameof(StepHeight), minimum: 0f);
    }

    /// <summary>Steepest walkable floor, degrees from level (default 45; at most 89).</summary>
    public float MaxSlope
    {
        get => _maxSlope;
        set => _maxSlope = Math.Min(Checked(value, _maxSlope, nameof(MaxSlope), minimum: 0f), 89f);
    }

    /// <summary>Layers whose static colliders are scenery (bit i for layer i; default every layer but "Ignore Raycast").</summary>
    public int LayerMask { get; set; } = Layers.DefaultQueryMask;

    /// <summary>
    /// Layers that cut the surface wherever they are (default "Water", layer 4): no ground is baked
    /// under a static collider or trigger on them, and they are left out of the scenery.
    /// </summary>
    public int UnwalkableLayers { get; set; } = 1 << 4;

    /// <summary>Whose colliders are baked (default <see cref="NavCollect.Children"/>).</summary>
    public NavCollect Collect { get; set; } = NavCollect.Children;

    /// <summary>True once <see cref="Bake"/> has made data (possibly empty).</summary>
    public bool IsBaked => _data is not null;

    /// <summary>Number of walkable cells in the last bake (0 before one).</summary>
    public int WalkableCellCount => _data?.SpanCount ?? 0;

    /// <summary>Number of separate connected parts in the last bake (0 before one).</summary>
    public int IslandCount => _data?.IslandCount ?? 0;

    /// <summary>World-space box around the walkable cells of the last bake.</summary>
    public Bounds BakedBounds => _data?.Bounds ?? default;

    /// <summary>The links added since the last <see cref="ClearLinks"/> whose ends stand on the last bake.</summary>
    public IReadOnlyList<NavLink> Links => _links;

    internal NavSurfaceData? Data => _data;

    /// <summary>
    /// Bakes the surface now from the scenery as the physics world holds it, replacing any earlier
    /// data; agents on the old data move onto the new at their next update. Baking unchanged
    /// scenery gives the same data. Takes milliseconds: call it when an arena is built, not per frame.
    /// </summary>
    public void Bake()
    {
        var settings = new NavBakeSettings(_cellSize, _agentRadius, _agentHeight, _stepHeight, _maxSlope, LayerMask & ~UnwalkableLayers,
            UnwalkableLayers);
        GatherSources(settings.LayerMask);
        _data = NavBaker.Bake(this, settings, _sources);
        _sources.Clear();
        _links.RemoveAll(link => !_data.AddOffLink(link));
        World.NavMesh.SurfaceChanged(this);
    }

    /// <summary>
    /// Adds a one-way <paramref name="link"/> to the baked data, kept through later bakes whose
    /// ground still holds both of its ends. False, leaving the surface as it was, before a bake or
    /// when an end does not stand on the surface (within the agent radius and a cell across, half
    /// the agent height up or down) or both ends fall in one cell.
    /// </summary>
    public bool AddLink(NavLink link)
    {
        if (_data is null || !_data.AddOffLink(link)) return false;
        _links.Add(link);
        World.NavMesh.SurfaceChanged(this);
        return true;
    }

    /// <summary>Removes every link; the walked ground stays.</summary>
    public void ClearLinks()
    {
        _links.Clear();
        _data?.ClearOffLinks();
        World.NavMesh.SurfaceChanged(this);
    }

    /// <summary>Drops the baked data; queries no longer see this surface until it is baked again.</summary>
    public void ClearData()
    {
        _data = null;
        World.NavMesh.SurfaceChanged(this);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _listed = true;
        World.NavMesh.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (!_listed) return;
        _listed = false;
        World.NavMesh.Remove(this);
    }

    private void GatherSources(int mask)
    {
        _sources.Clear();
        if (Collect == NavCollect.Children)
        {
            Object.GetComponentsInChildren(_sources);
        }
        else
        {
            foreach (var root in World.Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(_sources);
            foreach (var root in World.Scenes.PersistentScene.RootObjects) root.GetComponentsInChildren(_sources);
        }
        _sources.RemoveAll(c => !c.IsActiveAndEnabled || c.IsTrigger || (mask & (1 << c.Object.Layer)) == 0 || c.AttachedBody is not null);
    }

    private float Checked(float value, float current, string name, float minimum)
    {
        if (float.IsFinite(value) && value >= minimum) return value;
        World.Log.Warning($"NavSurface on '{Name}': {name} {value} is not a size of at least {minimum}; it stays {current}.");
        return current;
    }
}
