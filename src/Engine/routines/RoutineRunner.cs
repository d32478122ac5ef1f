using System.Collections;

namespace ArenaBrawl.Engine;

/// <summary>Resumes the routines of one world once per frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly Stack<Routine> _freeCalls = new();
    private readonly World _world;

    public RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (r.Tick(_world.Time, _world.Log, first: true)) _routines.Add(r);
        return r;
    }

    public void StartCall(Behaviour owner, Action call, float delay, bool realTime)
    {
        var reused = _freeCalls.Count > 0 ? _freeCalls.Pop() : null;
        _routines.Add(Routine.DelayedCall(reused, owner, call, delay, realTime, _world.Time));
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
        int n = _routines.Count;
        for (int i = 0; i < n; i++) _routines[i].Tick(_world.Time, _world.Log, first: false);
        DropFinished();
    }

    // A finished delayed call is kept for the next only once out of the list, so that one object
    // is never in it twice.
    private void DropFinished()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished)
            {
                _routines[kept++] = r;
                continue;
            }
            if (!r.IsDelayedCall) continue;
            r.Release();
            _freeCalls.Push(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
