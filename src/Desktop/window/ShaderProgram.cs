using System.Numerics;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One of the window's GLSL programs with the raylib material that draws with it and the locations
/// of its uniforms. The material is never unloaded through raylib (that would unload the shader
/// with it); <see cref="Dispose"/> frees both separately.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new();
    private Raylib_cs.Material _material;

    private ShaderProgram(Shader shader)
    {
        Shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Shader Shader { get; }

    public Raylib_cs.Material Material => _material;

    /// <summary>Compiles a program; null (with the reason logged by raylib) when it does not compile.</summary>
    public static ShaderProgram? Load(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new ShaderProgram(shader);
    }

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    /// <summary>Makes this program current so that the uniform setters below reach it.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    public void SetInt(string name, int value)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public void SetFloat(string name, float value)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void SetVec3(string name, Vector3 value)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void SetVec4(string name, Vector4 value)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void SetVec4Array(string name, ReadOnlySpan<Vector4> values)
    {
        int loc = Location(name);
        if (loc < 0 || values.Length == 0) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Sets a matrix from System.Numerics (converted to raylib's layout here).</summary>
    public void SetMatrix(string name, Matrix4x4 numerics)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, RaylibConvert.ToRaylib(numerics));
    }

    /// <summary>Sets an array of matrices already in raylib's layout.</summary>
    public void SetRaylibMatrices(string name, ReadOnlySpan<Matrix4x4> raylibMatrices)
    {
        int loc = Location(name);
        if (loc < 0 || raylibMatrices.Length == 0) return;
        fixed (Matrix4x4* p = raylibMatrices) Rlgl.SetUniformMatrices(loc, p, raylibMatrices.Length);
    }

    /// <summary>Sets the texture the next draw samples as texture0 (raylib's white texture for none).</summary>
    public void SetTexture(Texture2D texture) => _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    public void Draw(Raylib_cs.Mesh mesh) => Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(_material.Maps);
    }
}
