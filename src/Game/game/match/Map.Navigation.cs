namespace ArenaBrawl;

public sealed partial class Map
{
    // The bots' walkable ground is baked from the arena's own static colliders when it is built.
    private void BakeNavigation()
    {
        // TODO(#6): add a navigation surface when the arena has none and build it, or build the one it has if it is not built yet.
    }
}
