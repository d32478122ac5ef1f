using System.Numerics;

namespace ArenaBrawl.Engine;

internal static partial class NavAvoidance
{
    /// <summary>An agent held up this long (game seconds) by another that is held up too, or at rest, settles who makes way.</summary>
    private const float StuckTime = 0.5f;

    /// <summary>An agent ahead and at most this much further away than touching is in the way, metres.</summary>
    private const float ContactGap = 0.5f;

    /// <summary>Making way ends once the two are this much further apart than touching, metres, or after <see cref="MaxYield"/>.</summary>
    private const float ReleaseGap = 0.6f;

    private const float MaxYield = 4f;

    /// <summary>
    /// Breaks the standoff of two agents stuck against each other, which reciprocal avoidance cannot
    /// (each waits for the other): the one enabled later makes way, and an agent at rest makes way for
    /// one held up by it. The one making way takes all of the dodge and all of the push apart, so it is
    /// walked back out of a passage too narrow for both, until the two are apart.
    /// </summary>
    public static void SettleWhoYields(List<NavAgent> agents, float dt)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var self = agents[i];
            var other = self.YieldTo;
            if (other is null) continue;
            self.Yielding += dt;
            if (!self.Active || !other.Active || other.IsDestroyed || !other.IsActiveAndEnabled || self.Yielding > MaxYield ||
                Apart(self, other) > self.Radius + other.Radius + ReleaseGap)
            {
                self.YieldTo = null;
            }
        }
        for (int i = 0; i < agents.Count; i++)
        {
            var self = agents[i];
            if (!self.Active || self.Blocked < StuckTime) continue;
            for (int j = 0; j < agents.Count; j++)
            {
                var other = agents[j];
                if (j == i || !other.Active || other.YieldTo is not null || self.YieldTo == other) continue;
                if (Apart(self, other) > self.Radius + other.Radius + ContactGap ||
                    Vector3.Dot(other.Position - self.Position, self.DesiredVelocity) <= 0f)
                {
                    continue;
                }
                bool resting = other.DesiredVelocity.LengthSquared() < 1e-8f;
                if (resting) Yield(other, self);
                else if (other.Blocked >= StuckTime && self.YieldTo is null) Yield(other.Order > self.Order ? other : self, other.Order > self.Order ? self : other);
            }
        }
    }

    private static void Yield(NavAgent giver, NavAgent taker)
    {
        giver.YieldTo = taker;
        giver.Yielding = 0f;
    }

    private static float Apart(NavAgent a, NavAgent b) => new Vector2(a.Position.X - b.Position.X, a.Position.Z - b.Position.Z).Length();
}
