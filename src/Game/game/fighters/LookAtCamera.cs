using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Turns its object every frame so that its forward axis points at the game camera.</summary>
public sealed class LookAtCamera : ZPBehaviour
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (CAM?.zpCamera is not { } camera || !EngineObject.Alive(camera)) return;
        var towards = camera.Node.Position - Node.Position;
        if (towards.LengthSquared() < 1e-8f) return;
        Node.Rotation = MathUtil.LookRotation(System.Numerics.Vector3.Normalize(towards), System.Numerics.Vector3.UnitY);
    }
}
