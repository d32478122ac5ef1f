using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The camera rig of the game scene: the "Cam" object, which follows a point on the ground, and
/// below it the main camera, high behind that point and looking down at it towards −z, so that
/// +x shows on the left of the picture as the player's headings assume. The camera's local
/// position is the view at zoom 0; the follow step pulls it back along the view by the zoom.
/// </summary>
internal static class CameraRig
{
    /// <summary>How far below the horizon the camera looks, degrees: low enough that a fighter shows its height, high enough to see over walls.</summary>
    public const float Pitch = 50f;

    /// <summary>
    /// Distance from the followed point to the camera at zoom 0, metres. With the field of view it
    /// keeps the player's fighter (0.55 tall) about 5 % of the window's height unarmed and above 4 %
    /// at the largest zoom (2), whatever the window's shape: the field of view is vertical, so a
    /// landscape window shows more arena across, not a smaller fighter.
    /// </summary>
    public const float Distance = 7.5f;

    /// <summary>Vertical field of view, degrees.</summary>
    public const float FieldOfView = 46f;

    /// <summary>
    /// The rig's home position between matches: a little south of the centre and 2 m further back
    /// along the view than a match's follow distance, so the home view shows the whole arena ahead
    /// while a match stays close enough to read the fighters.
    /// </summary>
    public static readonly Vector3 HomePosition = new Vector3(0f, 0f, 4f) - Forward * 2f;

    /// <summary>The camera's view direction.</summary>
    public static Vector3 Forward
    {
        get
        {
            float p = Pitch * MathF.PI / 180f;
            return new Vector3(0f, -MathF.Sin(p), -MathF.Cos(p));
        }
    }

    /// <summary>Adds the camera under the rig and sets up <paramref name="cam"/>'s see-through material.</summary>
    public static void Build(SceneObject rig, Cam cam)
    {
        var view = rig.AddChild("Main Camera");
        view.Tag = Camera.MainCameraTag;
        view.Node.LocalPosition = -Forward * Distance;
        view.Node.LocalRotation = MathUtil.LookRotation(Forward, Vector3.UnitY);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = 0.5f;
        camera.FarClip = 400f;
        cam.zpCamera = camera;
        cam.seaLevel = SceneLook.SeaLevel;
        // White keeps each faded wall's own vertex colours; only the alpha changes.
        cam.genericMat = new Material(Color.White, "SeeThroughWall") { Blend = BlendMode.Transparent };
    }
}
