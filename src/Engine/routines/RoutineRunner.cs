/*
 * Keeps a world's unfinished routines in one list: Start runs the first step and adds only what is
 * still waiting, StopAll just marks, and Tick resumes the rest and then drops the finished.
 */
using System.Collections;

namespace ArenaBrawl.Engine;

/// <summary>Resumes the routines of one world once per frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly World _world;

    public RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (r.Tick(_world.Time, _world.Log, first: true)) _routines.Add(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner) _routines[i].Stop();
        }
    }

    public void Tick()
    {
        // Routines started during the pass land past n and wait for the next Tick; StopAll removes
        // nothing, so the indices stay valid.
        int n = _routines.Count;
        for (int i = 0; i < n; i++) _routines[i].Tick(_world.Time, _world.Log, first: false);
        _routines.RemoveAll(static r => r.IsFinished);
    }
}
