using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class IAPlayer
{
    /// <summary>
    /// How far from a goal <see cref="FindClosestNavPoint"/> looks for walkable ground, metres. Wider
    /// than any arena, so that only a goal off every arena (a fighter falling out of the world) finds
    /// nothing.
    /// </summary>
    public const float MAX_NAV_POINT_RADIUS = 20f;

    private const float RelaunchDelay = 0.25f;
    private const float RelaunchGrowth = 0.25f;
    private const float NearestPointRadius = 0.1f;

    /// <summary>True while the agent is enabled and stands on a baked surface.</summary>
    public bool IsOnActiveMesh => _navAgent is { IsActiveAndEnabled: true, IsOnNavMesh: true };

    /// <summary>
    /// Sends the agent to <paramref name="destination"/> when it stands on an active surface: along
    /// a complete path if there is one, otherwise to the walkable point nearest the destination. False
    /// when the agent is off the surface or no walkable point is near the destination; the agent then
    /// has no path, and the caller decides again.
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        if (_navAgent is null || !IsOnActiveMesh) return false;
        _goal = destination;
        _navAgent.ResetPath();
        if (_navAgent.CalculatePath(destination, _path) && _path.Status == NavPathStatus.Complete) return _navAgent.SetPath(_path);
        return FindClosestNavPoint(destination, NearestPointRadius) is { } nearest && _navAgent.SetDestination(nearest);
    }

    /// <summary>
    /// The walkable point nearest <paramref name="destination"/>, looking at least
    /// <paramref name="radius"/> and at most <see cref="MAX_NAV_POINT_RADIUS"/> metres away (or
    /// <paramref name="radius"/> when that is wider); none when there is no walkable ground that near.
    /// </summary>
    public Vector3? FindClosestNavPoint(Vector3 destination, float radius)
    {
        // Widening the search step by step until something turns up ends on the nearest point of
        // all, so one search out to the cap gives the same answer.
        return World.NavMesh.SamplePosition(destination, MathF.Max(radius, MAX_NAV_POINT_RADIUS), out var hit) ? hit.Position : null;
    }

    /// <summary>
    /// Puts the agent back to work after a jump, a throw, a climb or at the start of play, while the
    /// fighter lives. A bot off the walkable ground is set down on the nearest walkable point within
    /// <paramref name="distance"/>; with none that near it tries again 0.25 s of game time later,
    /// 0.25 further out each time. Callers pass 0.25. On top of a wall it climbed to cross, the bot
    /// hops down beyond it instead; back on the ground after a crossing, it goes on to its goal.
    /// </summary>
    public void Launch(float distance)
    {
        if (_navAgent is null || character is not { isAlive: true }) return;
        if (ContinueCrossing()) return;
        if (_navAgent.IsOnNavMesh)
        {
            _navAgent.Enabled = true;
            _navAgent.IsStopped = false;
            FinishCrossing();
            return;
        }
        if (World.NavMesh.SamplePosition(Node.Position, distance, out var hit))
        {
            Node.Position = hit.Position;
            _navAgent.Warp(hit.Position);
            _navAgent.Enabled = true;
            _navAgent.IsStopped = false;
            _isSearching = false;
            FinishCrossing();
            return;
        }
        InvokeCallback(RelaunchDelay, () => Launch(distance + RelaunchGrowth));
    }

    /// <summary><see cref="Launch"/> from 0.25, as one delegate that the relaunches after landings and blasts share.</summary>
    public Action Relaunch => _relaunch ??= () => Launch(0.25f);

    /// <summary>Halts the agent and switches it off: the fighter is about to move by physics.</summary>
    public void Stop()
    {
        if (_navAgent is null) return;
        if (IsOnActiveMesh) _navAgent.IsStopped = true;
        _navAgent.Enabled = false;
    }

    /// <summary>Turns the bot towards the agent's next corner, faster than the agent turns it, so that it faces where it runs.</summary>
    public void ExtraRotation()
    {
        if (_navAgent is null) return;
        // Level: a corner up or down a ramp must not tip the fighter over.
        var direction = _navAgent.SteeringTarget - Node.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f) return;
        var look = MathUtil.LookRotation(direction, Vector3.UnitY);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, look, EXTRA_ROTATION * Time.FixedDeltaTime);
    }
}
