using System.Diagnostics;
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Camera = ArenaBrawl.Engine.Camera;
using Material = ArenaBrawl.Engine.Material;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Draws a world's scene as its <see cref="RenderWorld"/> describes it through the main camera:
/// opaque geometry (merged static scenery, one call per moving object tree, single meshes), then
/// blended geometry back to front, ground sprites, particles and trails, debug lines, and the 3D
/// texts on top. Needs an open window; owns every GPU resource it makes.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly ShaderProgram _meshProgram;
    private readonly ShaderProgram _billboardProgram;
    private readonly TextureCache _textures;
    private readonly UiFonts _fonts;
    private readonly Logger _log;
    private readonly Stopwatch _submit = new();
    private long _frame;
    private Frustum _frustum;

    private SceneRenderer(ShaderProgram mesh, ShaderProgram billboard, UiFonts fonts, Logger log)
    {
        _meshProgram = mesh;
        _billboardProgram = billboard;
        _fonts = fonts;
        _log = log;
        _textures = new TextureCache();
    }

    /// <summary>What the last frame cost.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Makes the renderer (compiles its programs); null with one logged error when the GPU refuses them.</summary>
    public static SceneRenderer? Create(UiFonts fonts, Logger log)
    {
        var mesh = ShaderProgram.Load(ShaderSources.MeshVertex, ShaderSources.MeshFragment);
        var billboard = ShaderProgram.Load(ShaderSources.BillboardVertex, ShaderSources.BillboardFragment);
        if (mesh is null || billboard is null)
        {
            log.Error("The window's shaders did not compile on this GPU (see the lines above); nothing can be drawn.");
            mesh?.Dispose();
            billboard?.Dispose();
            return null;
        }
        return new SceneRenderer(mesh, billboard, fonts, log);
    }

    /// <summary>
    /// Draws <paramref name="world"/> into the current frame buffer of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels; call between BeginDrawing and EndDrawing. Without
    /// <paramref name="withTexts"/> the name tags are left for <see cref="DrawSceneTexts"/>.
    /// </summary>
    public void Draw(World world, int width, int height, bool withTexts = true)
    {
        _submit.Restart();
        _frame++;
        Stats.Reset();
        var render = world.GetSystem<RenderWorld>();
        var camera = render?.MainCamera;
        var sky = render?.Settings.SkyColor ?? new RenderSettings().SkyColor;
        Raylib.ClearBackground(RaylibConvert.ToRaylib((camera?.ClearColor ?? sky).WithAlpha(1f)));
        if (render is null || camera is null)
        {
            Stats.SubmitMilliseconds = _submit.Elapsed.TotalMilliseconds;
            return;
        }

        float aspect = (float)width / Math.Max(1, height);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var viewProj = view * projection;
        var cameraPos = camera.Node.Position;
        _frustum = Frustum.FromViewProjection(viewProj);

        Rlgl.DrawRenderBatchActive();
        var saved2D = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The view mirrors depth, so faces towards the camera arrive wound clockwise: cull the other side.
        Rlgl.SetCullFace(0);

        SetFrameUniforms(render, world, viewProj, cameraPos);
        DrawOpaque(render);
        DrawTransparent(render, cameraPos);
        DrawEffects(render, world, camera, cameraPos);
        DrawDebugLines(render);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(saved2D);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);

        if (withTexts) DrawTexts(render, camera, width, height);
        if (_frame % 300 == 0) EvictUnused();
        Stats.SubmitMilliseconds = _submit.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Draws the scene's texts (name tags) over a scene drawn without them, at <paramref name="width"/>
    /// × <paramref name="height"/> pixels: a scene drawn at a lower resolution keeps sharp texts.
    /// </summary>
    public void DrawSceneTexts(World world, int width, int height)
    {
        var render = world.GetSystem<RenderWorld>();
        if (render?.MainCamera is { } camera) DrawTexts(render, camera, width, height);
    }

    private void CountDraw(int triangles)
    {
        Stats.DrawCalls++;
        Stats.Triangles += triangles;
    }

    public void Dispose()
    {
        DisposeCaches();
        _textures.Dispose();
        _meshProgram.Dispose();
        _billboardProgram.Dispose();
    }
}
