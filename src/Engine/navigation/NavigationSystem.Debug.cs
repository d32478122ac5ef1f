using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class NavigationSystem
{
    private const int OutlineSegments = 12;

    /// <summary>
    /// Lists the navigation debug view as it is now, for the window to draw: the cells and borders of
    /// the baked surfaces (<see cref="NavMesh.AppendDebugLines"/>; cells only with
    /// <paramref name="includeCells"/>), then for each agent its remaining path, its outline and its
    /// velocity. Writes to <paramref name="results"/> (cleared first) and returns the count; allocates
    /// nothing once the list is large enough.
    /// </summary>
    public int GetDebugLines(List<NavDebugLine> results, bool includeCells = true)
    {
        results.Clear();
        Mesh.AppendDebugLines(results, includeCells);
        foreach (var agent in _agents) AppendAgent(agent, results);
        return results.Count;
    }

    private static void AppendAgent(NavAgent agent, List<NavDebugLine> results)
    {
        var at = agent.Node.Position;
        var lift = new Vector3(0f, 0.05f, 0f);
        if (agent.HasPath)
        {
            var previous = at;
            var corners = agent.RemainingCorners;
            foreach (var corner in corners)
            {
                results.Add(new NavDebugLine(previous + lift, corner + lift, NavDebugLineKind.Path));
                previous = corner;
            }
        }
        float r = agent.Radius;
        for (int i = 0; i < OutlineSegments; i++)
        {
            float a0 = i * MathF.Tau / OutlineSegments, a1 = (i + 1) * MathF.Tau / OutlineSegments;
            results.Add(new NavDebugLine(at + lift + new Vector3(MathF.Sin(a0) * r, 0f, MathF.Cos(a0) * r),
                at + lift + new Vector3(MathF.Sin(a1) * r, 0f, MathF.Cos(a1) * r), NavDebugLineKind.Agent));
        }
        results.Add(new NavDebugLine(at + lift, at + lift + agent.Velocity, NavDebugLineKind.Agent));
    }
}
