namespace ArenaBrawl.Engine;

/// <summary>
/// A view of the world from the camera's node, looking along its forward (+z) axis with y up and
/// +x on the right of the picture. The main camera (see <see cref="RenderWorld.MainCamera"/>) is
/// the one the window shows; its node's pose at the end of the frame is the view of that frame.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view of a perspective camera, in degrees (clamped to [1, 179]).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane in metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane in metres.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Background colour; null uses the sky colour of <see cref="RenderWorld.Settings"/>.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Parallel projection instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view of an orthographic camera, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Among main-camera candidates the highest depth wins.</summary>
    public float Depth { get; set; }

    /// <summary>The main camera of this camera's world, or null.</summary>
    public Camera? Main => RenderWorld.Of(World).MainCamera;

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Track(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Of(World).Track(this, false);
}
