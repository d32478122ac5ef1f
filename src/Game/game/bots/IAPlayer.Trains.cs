using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

// Trains are moving bodies, outside the bake: a path across the rails is only safe at times. The
// brain looks ahead along its path, and wherever it lies in a train's strip compares when the bot
// would be there with when the train sweeps that point. In the way, a bot short of the rails waits
// (its agent holds, keeping its path) and one on them steps out to the near side, then goes on
// once the train is by.
// A bake that closed the rails would send bots on long ways round, or nowhere, on arenas whose
// track rings the middle, for a passage that is open most of the time.
public sealed partial class IAPlayer
{
    /// <summary>How far ahead, in seconds of running, the brain looks for rails on its way.</summary>
    private const float TrainLookAhead = 3f;

    /// <summary>Time kept between a bot and a train at the same place, seconds.</summary>
    private const float TrainMargin = 0.3f;

    /// <summary>A bot that has waited this long for trains takes a new decision, seconds: the next goal may lie this side of the rails.</summary>
    private const float TrainPatience = 2f;

    /// <summary>Steps along the path at which the strip is looked for, metres.</summary>
    private const float TrainProbeStep = 0.15f;

    /// <summary>A bot stepping off the rails goes this far past the strip's edge, metres.</summary>
    private const float TrainStepAside = 0.3f;

    private readonly List<Train> _trains = new();
    private bool _heldForTrain;
    private float _heldSince;
    private bool _dodgingTrain;

    /// <summary>True while the bot waits for a train to pass before crossing its rails.</summary>
    public bool waitingForTrain => _heldForTrain;

    /// <summary>True while the bot steps off rails a train is coming along.</summary>
    public bool dodgingTrain => _dodgingTrain;

    private void FindTrains()
    {
        _trains.Clear();
        if (GAME?.map is { } map && EngineObject.Alive(map)) map.Object.GetComponentsInChildren(_trains);
    }

    /// <summary>One physics step of keeping clear of the trains; true while the bot steps aside, which no decision may cut short.</summary>
    private bool KeepClearOfTrains()
    {
        if (_navAgent is null || _trains.Count == 0) return false;
        bool danger = false, onRails = false;
        Train? threat = null;
        foreach (var train in _trains)
        {
            if (!EngineObject.Alive(train) || !train.running) continue;
            if (!InTheWay(train, out bool here)) continue;
            danger = true;
            onRails |= here;
            threat ??= train;
        }
        if (!danger)
        {
            Hold(false);
            if (_dodgingTrain)
            {
                _dodgingTrain = false;
                SetDestination(_goal);
            }
            return false;
        }
        if (!onRails)
        {
            // Never hold on the rails: a bot on them with the train due further on walks off first.
            Hold(!_dodgingTrain && !OnAnyTrack());
            return _dodgingTrain;
        }
        Hold(false);
        if (!_dodgingTrain) StepOffRails(threat!);
        return _dodgingTrain;
    }

    private bool OnAnyTrack()
    {
        foreach (var train in _trains)
        {
            if (EngineObject.Alive(train) && train.running && train.OnTrack(Node.Position, out _)) return true;
        }
        return false;
    }

    private void Hold(bool hold)
    {
        if (_navAgent is null || (!hold && !_heldForTrain)) return;
        if (hold && !_heldForTrain) _heldSince = Time.GameTime;
        _heldForTrain = hold;
        _navAgent.IsStopped = hold;
        if (hold && Time.GameTime - _heldSince >= TrainPatience)
        {
            Hold(false);
            ChangeState();
        }
    }

    // Whether the train will be where the bot is: along its way (or on the spot it stands on, with
    // no way), each point in the train's strip is checked against the time the bot gets there at its
    // speed. here tells whether that is on the stretch of rails the bot stands on now.
    private bool InTheWay(Train train, out bool here)
    {
        here = false;
        var agent = _navAgent!;
        float speed = MathF.Max(agent.Speed, 0.5f);
        float walked = 0f, reach = speed * TrainLookAhead;
        var at = Node.Position;
        var corners = agent.RemainingCorners;
        int next = 0;
        bool onRailsNow = train.OnTrack(at, out _), sameStretch = onRailsNow;
        while (true)
        {
            if (train.OnTrack(at, out float along))
            {
                var (arrive, leave) = train.Passing(along);
                float t = walked / speed;
                if (t + TrainMargin > arrive && t - TrainMargin < leave)
                {
                    here = sameStretch;
                    return true;
                }
            }
            else
            {
                sameStretch = false;
            }
            if (walked >= reach || next >= corners.Length) return false;
            var leg = corners[next] - at;
            leg.Y = 0f;
            float length = leg.Length();
            if (length <= TrainProbeStep)
            {
                at = corners[next++];
                walked += length;
                continue;
            }
            at += leg / length * TrainProbeStep;
            walked += TrainProbeStep;
        }
    }

    // Out of the strip on the side the bot is nearer, a little past its edge.
    private void StepOffRails(Train train)
    {
        var position = Node.Position;
        train.OnTrack(position, out float along);
        float best = float.PositiveInfinity;
        Vector3? target = null;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8f;
            var direction = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            for (float d = TrainProbeStep; d <= 2f * train.halfWidth + TrainStepAside; d += TrainProbeStep)
            {
                var probe = position + direction * d;
                if (train.OnTrack(probe, out _)) continue;
                var off = probe + direction * TrainStepAside;
                if (d < best && World.NavMesh.SamplePosition(off, 0.1f, out var hit))
                {
                    best = d;
                    target = hit.Position;
                }
                break;
            }
        }
        if (target is not { } spot || _navAgent is null) return;
        _dodgingTrain = true;
        _navAgent.ResetPath();
        _navAgent.SetDestination(spot);
    }
}
