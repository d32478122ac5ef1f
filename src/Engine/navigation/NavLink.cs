using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A one-way way across from <see cref="Start"/> to <see cref="End"/> that the ground itself does not
/// give (over a wall, up a ledge, across a gap), added to a baked <see cref="NavSurface"/> with
/// <see cref="NavSurface.AddLink"/>. Paths of agents that <see cref="NavAgent.UseLinks"/> may take
/// it; such an agent stops at its start (<see cref="NavAgent.CurrentLink"/>) and its owner crosses it.
/// What a link means is the owner's: <see cref="Owner"/> carries whatever it needs.
/// </summary>
public sealed class NavLink
{
    /// <param name="start">Where the crossing begins, on the surface (world space, metres).</param>
    /// <param name="end">Where it ends, on the surface.</param>
    /// <param name="cost">What crossing costs a path, in metres of walking.</param>
    /// <param name="owner">Anything the owner of the crossing needs to perform it.</param>
    public NavLink(Vector3 start, Vector3 end, float cost, object? owner = null)
    {
        Start = start;
        End = end;
        Cost = float.IsFinite(cost) && cost > 0f ? cost : Vector3.Distance(start, end);
        Owner = owner;
    }

    public Vector3 Start { get; }

    public Vector3 End { get; }

    /// <summary>Metres of walking a path counts for the crossing (the straight distance when the given one was not a positive number).</summary>
    public float Cost { get; }

    public object? Owner { get; }
}
