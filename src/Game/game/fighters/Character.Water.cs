using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const string WaterTag = "Water";

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (GAME is not { state: Game.States.Playing }) return;
        if (other.Object.CompareTag(WaterTag)) BackToStart();
        Touched(other);
    }

    private void BackFromBelowTheWorld()
    {
        World.Log.Warning($"[Character] '{Name}' fell below the world at {Node.Position}; back to its start point.");
        BackToStart();
        if (_rigidbody is not null) _rigidbody.Velocity = System.Numerics.Vector3.Zero;
    }

    // The fighter's own start point, remembered at its creation: its sibling index would name
    // another fighter's point once an inactive start point comes before it.
    private void BackToStart()
    {
        if (!EngineObject.Alive(startPoint))
        {
            World.Log.Warning($"[Character] '{Name}' fell in the water but has no start point to return to.");
            return;
        }
        var position = startPoint.Position;
        Node.Position = position;
        if (IsPlayer()) CAM?.TPCamera(position);
    }
}
