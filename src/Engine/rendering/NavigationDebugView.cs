namespace ArenaBrawl.Engine;

/// <summary>
/// The navigation debug view: the baked walkable cells and their borders, and every agent's path.
/// The window adds it beside the physics view when F9 is first pressed in a world with navigation.
/// </summary>
public sealed class NavigationDebugView : IDebugView
{
    private static readonly Color CellColor = new(0.2f, 0.7f, 1f, 0.35f);
    private static readonly Color BorderColor = new(0.1f, 0.5f, 1f);
    private static readonly Color PathColor = new(1f, 0.4f, 0.1f);
    private static readonly Color AgentColor = new(1f, 1f, 1f);

    private readonly NavigationSystem _navigation;
    private readonly List<NavDebugLine> _lines = new();

    /// <summary>A view of <paramref name="navigation"/>.</summary>
    public NavigationDebugView(NavigationSystem navigation) => _navigation = navigation;

    /// <inheritdoc />
    public void Collect(DebugLines lines)
    {
        _lines.Clear();
        _navigation.GetDebugLines(_lines);
        foreach (var l in _lines)
        {
            var color = l.Kind switch
            {
                NavDebugLineKind.Cell => CellColor,
                NavDebugLineKind.Border => BorderColor,
                NavDebugLineKind.Path => PathColor,
                _ => AgentColor,
            };
            lines.Line(l.From, l.To, color);
        }
    }
}
