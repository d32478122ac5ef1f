using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterMotion
{
    /// <summary>
    /// Puts the fighter back on its own start point (the water's way out), the player's camera with
    /// it. The point is the one remembered at creation: its sibling index would name another
    /// fighter's point once an inactive start point comes before it.
    /// </summary>
    private void BackFromBelowTheWorld()
    {
        World.Log.Warning($"[Character] '{Name}' fell below the world at {Node.Position}; back to its start point.");
        BackToStart();
        if (body is { } rigidbody) rigidbody.Velocity = System.Numerics.Vector3.Zero;
    }

    public void BackToStart()
    {
        var startPoint = character.startPoint;
        if (!EngineObject.Alive(startPoint))
        {
            World.Log.Warning($"[Character] '{Name}' fell in the water but has no start point to return to.");
            return;
        }
        var position = startPoint.Position;
        Node.Position = position;
        if (character.IsPlayer()) CAM?.TPCamera(position);
    }
}
