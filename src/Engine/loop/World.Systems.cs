namespace ArenaBrawl.Engine;

public sealed partial class World
{
    private static readonly EngineSystem[] NoSystems = [];

    private readonly List<EngineSystem> _systems = new();
    private readonly EngineSystem[][] _stageSystems = NewStageTable();

    /// <summary>
    /// Plugs a system into the frame loop at the places it declares (<see cref="EngineSystem.Places"/>);
    /// returns it for chaining. The stage lists are rebuilt here, once per added system; a system
    /// added while a stage runs takes part from the next time that stage starts.
    /// </summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.World = this;
        _systems.Add(system);
        foreach (var place in system.Places) _stageSystems[(int)place.Stage] = Ordered(place.Stage);
        return system;
    }

    /// <summary>The first added system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>The systems that run at <paramref name="stage"/>, in the order they run. Do not keep it across an added system.</summary>
    public IReadOnlyList<EngineSystem> SystemsAt(SystemStage stage) => _stageSystems[(int)stage];

    private EngineSystem[] Ordered(SystemStage stage)
    {
        var placed = new List<(int Place, int Added, EngineSystem System)>();
        for (int i = 0; i < _systems.Count; i++)
        {
            foreach (var p in _systems[i].Places)
            {
                if (p.Stage == stage) placed.Add((p.Place, i, _systems[i]));
            }
        }
        placed.Sort(static (a, b) => a.Place != b.Place ? a.Place.CompareTo(b.Place) : a.Added.CompareTo(b.Added));
        return placed.Select(static p => p.System).ToArray();
    }

    private static EngineSystem[][] NewStageTable()
    {
        var table = new EngineSystem[(int)SystemStage.LateFrame + 1][];
        Array.Fill(table, NoSystems);
        return table;
    }
}
