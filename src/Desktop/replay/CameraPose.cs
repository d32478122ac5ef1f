using System.Numerics;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Where the game camera's rig stood when a match's home screen opened: the rig's place and turn and
/// the camera's place on it. Between matches the rig glides home from wherever the last match left
/// it, and the name tags of the new arena's fighters turn towards it, so a later match's home screen
/// only looks and frames as it did when its camera starts from the same place.
/// </summary>
public sealed record CameraPose(Vector3 RigPosition, Quaternion RigRotation, Vector3 CameraPosition)
{
    /// <summary>The pose of the game booted last, or null when it has no camera rig.</summary>
    public static CameraPose? Current() =>
        global::ArenaBrawl.ZPBehaviour.CAM is { zpCamera: { } camera } rig && Engine.EngineObject.Alive(rig)
            ? new CameraPose(rig.Node.Position, rig.Node.Rotation, camera.Node.LocalPosition)
            : null;

    /// <summary>Puts the rig of the game booted last in this pose.</summary>
    public void Apply()
    {
        if (global::ArenaBrawl.ZPBehaviour.CAM is not { zpCamera: { } camera } rig || !Engine.EngineObject.Alive(rig)) return;
        rig.Node.Position = RigPosition;
        rig.Node.Rotation = RigRotation;
        camera.Node.LocalPosition = CameraPosition;
    }
}
