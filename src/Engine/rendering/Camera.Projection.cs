using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// World-to-view matrix (System.Numerics row-vector convention) into OpenGL's view space: x right,
    /// y up, looking along −z. The engine's world is seen left-handed (+x on the right when looking
    /// +z), OpenGL's right-handed, so this matrix mirrors depth; triangles that face the camera
    /// therefore reach the screen wound clockwise, and a host culls the other winding.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            Matrix4x4.Invert(pose, out var toCamera);
            return toCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>
    /// View-to-clip matrix for a picture of <paramref name="aspect"/> (width / height), OpenGL clip
    /// space (depth −1 at the near plane to 1 at the far plane), row-vector convention.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = 1f;
        float near = MathF.Max(1e-4f, NearClip);
        float far = MathF.Max(near + 1e-3f, FarClip);
        var m = new Matrix4x4();
        if (Orthographic)
        {
            float size = MathF.Max(1e-4f, OrthographicSize);
            m.M11 = 1f / (size * aspect);
            m.M22 = 1f / size;
            m.M33 = -2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
            return m;
        }
        float f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad / 2f);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }

    /// <summary>
    /// Where a world point appears on a screen of <paramref name="width"/> × <paramref name="height"/>
    /// pixels: x from the left, y from the top, z the distance in metres in front of the camera
    /// (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix((float)width / Math.Max(1, height)));
        float depth = Vector3.Dot(world - Node.Position, Node.Forward);
        if (MathF.Abs(clip.W) < 1e-8f) return new Vector3(width / 2f, height / 2f, depth);
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        return new Vector3((x + 1f) / 2f * width, (1f - y) / 2f * height, depth);
    }

    /// <summary>Where a world point appears on the world's screen (<see cref="World.Screen"/>).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, World.Screen.Width, World.Screen.Height);

    /// <summary>
    /// The ray through a screen pixel (x from the left, y from the top) on a screen of the given
    /// size: it starts on the near plane and <paramref name="direction"/> has length 1.
    /// </summary>
    public void ScreenPointToRay(Vector2 pixel, int width, int height, out Vector3 origin, out Vector3 direction)
    {
        var viewProj = ViewMatrix * ProjectionMatrix((float)width / Math.Max(1, height));
        Matrix4x4.Invert(viewProj, out var inverse);
        float x = pixel.X / Math.Max(1, width) * 2f - 1f;
        float y = 1f - pixel.Y / Math.Max(1, height) * 2f;
        var near = Vector4.Transform(new Vector4(x, y, -1f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1f, 1f), inverse);
        origin = new Vector3(near.X, near.Y, near.Z) / near.W;
        var end = new Vector3(far.X, far.Y, far.Z) / far.W;
        direction = Vector3.Normalize(end - origin);
    }

    /// <summary>The ray through a pixel of the world's screen (<see cref="World.Screen"/>).</summary>
    public void ScreenPointToRay(Vector2 pixel, out Vector3 origin, out Vector3 direction) =>
        ScreenPointToRay(pixel, World.Screen.Width, World.Screen.Height, out origin, out direction);
}
