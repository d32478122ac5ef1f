/*
 * Hands the shader programs the values that hold for a whole frame: camera, fog, sun, ambient
 * light and the chosen point and spot lights. SetFrameUniforms calls PickLights first, which fills
 * the three parallel light arrays and returns how many entries are valid, and just that many are
 * sent. The draw methods set per-draw values only, so this has to run before them.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

internal sealed partial class SceneRenderer
{
    private readonly List<Light> _lightScratch = new();
    private readonly Vector4[] _lightPos = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightColor = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightDir = new Vector4[ShaderSources.MaxLights];

    private void SetFrameUniforms(RenderWorld render, World world, Matrix4x4 viewProj, Vector3 cameraPos)
    {
        var settings = render.Settings;
        var fog = settings.EffectiveFogColor;
        // The fourth component carries the density, with 0 standing for fog switched off.
        var fogVec = new Vector4(fog.R, fog.G, fog.B, settings.FogEnabled ? MathF.Max(0f, settings.FogDensity) : 0f);

        var sun = render.Sun;
        // Without a sun the colour is zero, and a fixed direction keeps the vector valid.
        var sunDir = sun is null ? Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)) : Vector3.Normalize(sun.Node.Forward);
        var sunColor = sun is null ? Vector3.Zero : RaylibConvert.ToRgb(sun.Color, MathF.Max(0f, sun.Intensity));

        int count = PickLights(render, cameraPos);

        _meshProgram.Use();
        _meshProgram.SetMatrix("u_viewProj", viewProj);
        _meshProgram.SetVec3("u_cameraPos", cameraPos);
        _meshProgram.SetVec3("u_ambient", RaylibConvert.ToRgb(settings.AmbientColor));
        _meshProgram.SetVec3("u_sunDir", sunDir);
        _meshProgram.SetVec3("u_sunColor", sunColor);
        _meshProgram.SetVec4("u_fog", fogVec);
        _meshProgram.SetFloat("u_time", world.Time.GameTime);
        _meshProgram.SetInt("u_lightCount", count);
        if (count > 0)
        {
            _meshProgram.SetVec4Array("u_lightPos", _lightPos.AsSpan(0, count));
            _meshProgram.SetVec4Array("u_lightColor", _lightColor.AsSpan(0, count));
            _meshProgram.SetVec4Array("u_lightDir", _lightDir.AsSpan(0, count));
        }

        _billboardProgram.Use();
        _billboardProgram.SetMatrix("u_viewProj", viewProj);
        _billboardProgram.SetVec3("u_cameraPos", cameraPos);
        _billboardProgram.SetVec4("u_fog", fogVec);
    }

    // The point and spot lights that reach nearest the camera, at most the shader's number.
    private int PickLights(RenderWorld render, Vector3 cameraPos)
    {
        _lightScratch.Clear();
        foreach (var l in render.Lights)
        {
            if (l.Type != LightType.Directional && l.Intensity > 0f && l.Range > 0f) _lightScratch.Add(l);
        }
        // Sorting matters only when some lights must be dropped. Reach is the distance to the edge
        // of a light's range: 10 away with range 8 scores 2 and beats 5 away with range 1, which
        // scores 4.
        if (_lightScratch.Count > ShaderSources.MaxLights)
        {
            _lightScratch.Sort((a, b) => Reach(a).CompareTo(Reach(b)));
        }
        int n = Math.Min(ShaderSources.MaxLights, _lightScratch.Count);
        for (int i = 0; i < n; i++)
        {
            var l = _lightScratch[i];
            var c = RaylibConvert.ToRgb(l.Color, l.Intensity);
            bool spot = l.Type == LightType.Spot;
            // Cosine of half the cone angle: 90 degrees gives cos 45, about 0.707. Other lights
            // get -1, the lowest possible cosine, which excludes no direction.
            float cutoff = MathF.Cos(Math.Clamp(l.SpotAngle, 0.1f, 179f) * MathUtil.Deg2Rad / 2f);
            _lightPos[i] = new Vector4(l.Node.Position, l.Range);
            _lightColor[i] = new Vector4(c, spot ? 1f : 0f);
            _lightDir[i] = new Vector4(Vector3.Normalize(l.Node.Forward), spot ? cutoff : -1f);
        }
        return n;

        float Reach(Light l) => Vector3.Distance(l.Node.Position, cameraPos) - l.Range;
    }
}
