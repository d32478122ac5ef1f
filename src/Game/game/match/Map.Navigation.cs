using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Map
{
    // Bots are a fighter's size: 0.12 wide as their agents, under 0.6 tall; they walk the ramps
    // but not up a terrace's side, and keep off the water. They step down from a floor's edge
    // onto its beach and back, as fighters do: a player on a beach no bot could reach would make
    // a match without end.
    private const float NavCellSize = 0.15f;
    private const float NavAgentRadius = 0.12f;
    private const float NavAgentHeight = 0.6f;
    private const float NavStepHeight = 0.25f;
    private const float NavMaxSlope = 30f;

    // The walkable ground of the bots, baked from the arena's own static floors, walls and scenery.
    // It runs when the arena is populated: during the arena's creation step its colliders are not
    // yet in the physics world that the bake queries.
    private void BakeNavigation()
    {
        var surface = GetComponent<NavSurface>();
        if (surface is null)
        {
            surface = Object.AddComponent<NavSurface>();
            surface.CellSize = NavCellSize;
            surface.AgentRadius = NavAgentRadius;
            surface.AgentHeight = NavAgentHeight;
            surface.StepHeight = NavStepHeight;
            surface.MaxSlope = NavMaxSlope;
            surface.LayerMask = 1 << GameLayers.GroundLayer | 1 << Layers.Default;
            // No ground under or on top of a wall: a bot that climbed one is set down beside it
            // rather than left on a strip of its top that leads nowhere.
            surface.UnwalkableLayers |= 1 << GameLayers.WallLayer;
        }
        else if (surface.IsBaked)
        {
            return;
        }
        surface.Bake();
        surface.ClearLinks();
        int climbs = ClimbLinks.Add(surface);
        if (climbs > 0) World.Log.Debug($"[Map] '{Name}': {climbs} climbs for the bots.");
    }
}
