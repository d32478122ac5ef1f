using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterMotion
{
    /// <summary>A fighter that fell below the world (or was saved from a fall) goes back to its start point, stopped.</summary>
    public void BackFromFall()
    {
        BackToStart();
        if (body is { } rigidbody) rigidbody.Velocity = System.Numerics.Vector3.Zero;
    }

    /// <summary>
    /// Puts the fighter back on its own start point (the water's way out), the player's camera with
    /// it. The point is the one remembered at creation: its sibling index would name another
    /// fighter's point once an inactive start point comes before it.
    /// </summary>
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
