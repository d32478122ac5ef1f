using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Local avoidance between agents. Each moving agent samples velocities around the one its path asks
/// for and takes the cheapest, where cost grows with the distance from that wish and from its current
/// velocity, with how soon it would meet another agent within the horizon (reciprocal: each takes half
/// the dodge from another moving agent, all of it from one at rest, one it makes way for or one that
/// ignores it; none from the one it ignores itself, <see cref="NavAgent.IgnoredAgent"/>), with
/// leaving the surface, and a little with passing on the left, so two agents meeting head on both
/// step to their own right instead of mirroring each other. Afterwards agents that still overlap are
/// pushed apart over the surface. Stand-offs are settled in <see cref="SettleWhoYields"/>.
/// </summary>
internal static partial class NavAvoidance
{
    /// <summary>Collisions further ahead than this, seconds, do not count.</summary>
    private const float Horizon = 1.5f;

    private const int Directions = 12;

    private const float WishWeight = 2f;
    private const float CurrentWeight = 0.5f;
    private const float CollisionWeight = 3f;
    private const float SideWeight = 0.3f;
    private const float OffSurfaceWeight = 1.5f;

    /// <summary>Candidate moves are checked against the surface this far ahead, seconds.</summary>
    private const float SurfaceLookAhead = 0.3f;

    /// <summary>Agents further apart than this vertically are on different floors and ignore each other, metres.</summary>
    private const float FloorGap = 1.5f;

    /// <summary>Sets the planned velocity of agent <paramref name="index"/> from its wish and where the others are and go.</summary>
    public static void Choose(List<NavAgent> agents, int index)
    {
        var self = agents[index];
        var wish = self.DesiredVelocity;
        float wishSpeed = wish.Length();
        if (!self.Active || wishSpeed < 1e-4f) return;
        if (Threat(agents, index, wish) <= 0f)
        {
            self.Planned = wish;
            return;
        }
        float maxSpeed = MathF.Max(self.Speed, 1e-3f);
        var forward = wish / wishSpeed;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var best = wish;
        float bestCost = Cost(agents, index, wish, wish, right, maxSpeed);
        for (int ring = 1; ring <= 2; ring++)
        {
            float speed = wishSpeed / ring;
            for (int k = 0; k < Directions; k++)
            {
                float angle = k * MathF.Tau / Directions;
                var direction = forward * MathF.Cos(angle) + right * MathF.Sin(angle);
                var candidate = direction * speed;
                float cost = Cost(agents, index, candidate, wish, right, maxSpeed);
                if (!(cost < bestCost)) continue;
                bestCost = cost;
                best = candidate;
            }
        }
        if (Cost(agents, index, Vector3.Zero, wish, right, maxSpeed) < bestCost) best = Vector3.Zero;
        self.Planned = best;
    }

    private static float Cost(List<NavAgent> agents, int index, Vector3 candidate, Vector3 wish, Vector3 right, float maxSpeed)
    {
        var self = agents[index];
        float cost = WishWeight * Vector3.Distance(candidate, wish) / maxSpeed +
                     CurrentWeight * Vector3.Distance(candidate, self.Velocity) / maxSpeed +
                     CollisionWeight * Threat(agents, index, candidate);
        float length = candidate.Length();
        if (length > 1e-4f) cost += SideWeight * MathF.Max(0f, -Vector3.Dot(candidate / length, right));
        var ahead = self.Position + candidate * SurfaceLookAhead;
        if (!self.Data!.Walk(self.Span, self.Position.X, self.Position.Z, ahead.X, ahead.Z, out _)) cost += OffSurfaceWeight;
        return cost;
    }

    /// <summary>How soon moving at <paramref name="velocity"/> meets another agent: 1 when touching and closing, 0 beyond the horizon.</summary>
    private static float Threat(List<NavAgent> agents, int index, Vector3 velocity)
    {
        var self = agents[index];
        float worst = 0f;
        for (int j = 0; j < agents.Count; j++)
        {
            var other = agents[j];
            if (j == index || !other.Active || other.YieldTo == self || self.IgnoredAgent == other || MathF.Abs(other.Position.Y - self.Position.Y) > FloorGap) continue;
            var offset = other.Position - self.Position;
            offset.Y = 0f;
            float reach = self.Radius + other.Radius;
            float range = reach + (self.Speed + other.Velocity.Length()) * Horizon;
            if (offset.LengthSquared() > range * range) continue;
            bool otherDodges = other.DesiredVelocity.LengthSquared() > 1e-8f && self.YieldTo != other && other.IgnoredAgent != self;
            var relative = otherDodges ? 2f * velocity - self.Velocity - other.Velocity : velocity - other.Velocity;
            relative.Y = 0f;
            float t = TimeToContact(offset, relative, reach);
            if (t < Horizon) worst = MathF.Max(worst, 1f - t / Horizon);
        }
        return worst;
    }

    /// <summary>Seconds until two circles <paramref name="reach"/> apart (centres) touch; 0 when overlapping and closing; infinity when never.</summary>
    private static float TimeToContact(Vector3 offset, Vector3 relative, float reach)
    {
        float b = Vector3.Dot(offset, relative);
        float c = offset.LengthSquared() - reach * reach;
        if (c < 0f) return b > 0f ? 0f : float.PositiveInfinity;
        float a = relative.LengthSquared();
        if (b <= 0f || a < 1e-8f) return float.PositiveInfinity;
        float disc = b * b - a * c;
        if (disc <= 0f) return float.PositiveInfinity;
        return (b - MathF.Sqrt(disc)) / a;
    }

    /// <summary>Pushes every overlapping pair of agents apart over the surface: half each, or all of it on the one making way.</summary>
    public static void Separate(List<NavAgent> agents)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.Active) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.Active || MathF.Abs(a.Position.Y - b.Position.Y) > FloorGap) continue;
                var offset = b.Position - a.Position;
                offset.Y = 0f;
                float reach = a.Radius + b.Radius;
                float distance = offset.Length();
                if (distance >= reach) continue;
                // Agents on the very same spot part along x, the earlier one to -x.
                var apart = distance > 1e-5f ? offset / distance : Vector3.UnitX;
                float push = reach - distance;
                float share = b.YieldTo == a ? 1f : a.YieldTo == b ? 0f : 0.5f;
                if (share < 1f) a.Slide(-apart * (push * (1f - share)));
                if (share > 0f) b.Slide(apart * (push * share));
            }
        }
    }
}
