/*
 * Holds the shader text that SceneRenderer.Create compiles into two programs, one for meshes and
 * one for billboards. In each pair the vertex stage's outputs must match the fragment stage's
 * inputs by name and type, and the uniform names are what ShaderProgram looks up. GLSL cannot see
 * the C# constants, so the array sizes 32 and 8 and the clamp to 31 are written out and must
 * change together with MaxParts and MaxLights. Both fragment stages compute fog with the same
 * formula, so meshes and billboards fade alike.
 */
namespace ArenaBrawl.Desktop;

/// <summary>
/// The GLSL 330 programs of the window. Attribute names are raylib's defaults, so its mesh upload
/// binds them. Every mesh draw is a batch of up to <see cref="MaxParts"/> rigid parts: part i of a
/// vertex (in the second texture coordinate) picks its world matrix, colour and emission, so a
/// fighter's parts, a merged piece of scenery and a single mesh all go through one program.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Parts one mesh draw can carry.</summary>
    public const int MaxParts = 32;

    /// <summary>Point and spot lights one frame can use.</summary>
    public const int MaxLights = 8;

    /// <summary>
    /// The part index arrives as a float, so 0.5 is added to round it and the clamp keeps it inside
    /// the arrays; it is passed on flat because an interpolated index would pick wrong parts. Mode
    /// 2 moves the surface in world space, by at most 0.18 + 0.14 + 0.04 = 0.36 up or down. Its
    /// normal uses the derivatives of those waves, each frequency times amplitude, so changing a
    /// wave means changing dx and dz too.
    /// </summary>
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_viewProj;
        uniform mat4 u_parts[32];
        uniform vec4 u_partColor[32];
        uniform int u_mode;
        uniform float u_time;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        flat out int v_part;
        void main() {
            int part = clamp(int(vertexTexCoord2.x + 0.5), 0, 31);
            mat4 model = u_parts[part];
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec3 normal = mat3(model) * vertexNormal;
            if (u_mode == 2) {
                // Two crossing swells and a ripple; the normal follows their slopes.
                float a = world.x * 0.35 + u_time * 1.1;
                float b = world.z * 0.27 - u_time * 0.8;
                float c = (world.x + world.z) * 0.9 + u_time * 2.3;
                world.y += sin(a) * 0.18 + sin(b) * 0.14 + sin(c) * 0.04;
                float dx = cos(a) * 0.35 * 0.18 + cos(c) * 0.9 * 0.04;
                float dz = cos(b) * 0.27 * 0.14 + cos(c) * 0.9 * 0.04;
                normal = vec3(-dx, 1.0, -dz);
            }
            v_world = world.xyz;
            v_normal = normal;
            v_uv = vertexTexCoord;
            v_color = vertexColor * u_partColor[part];
            v_part = part;
            gl_Position = u_viewProj * world;
        }
        """;

    /// <summary>
    /// Mode 1 skips lighting, and mode 2 adds a sun highlight. A light's w is its range: at half of
    /// it the falloff is (1 - 0.25) squared, about 0.56, and at the full range 0. A colour w above
    /// 0.5 makes it a spot, whose direction w is the cosine of the cone's edge: with 0.8, light
    /// rises from 0 there to full at 0.85. Emission is added after lighting, so it shows in the
    /// dark, but before fog, which still hides it.
    /// </summary>
    public const string MeshFragment = """
        #version 330
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        flat in int v_part;
        uniform sampler2D texture0;
        uniform vec4 u_partEmission[32];
        uniform int u_mode;
        uniform vec3 u_cameraPos;
        uniform vec3 u_ambient;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec4 u_fog;
        uniform int u_lightCount;
        uniform vec4 u_lightPos[8];
        uniform vec4 u_lightColor[8];
        uniform vec4 u_lightDir[8];
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, v_uv) * v_color;
            vec3 n = normalize(v_normal);
            // The mirrored view makes OpenGL call the engine's front faces back faces.
            if (gl_FrontFacing) n = -n;
            vec3 rgb = base.rgb;
            if (u_mode != 1) {
                // Half-wrapped sun light keeps the dark side soft instead of flat black.
                float sun = max(dot(n, -u_sunDir), 0.0);
                vec3 light = u_ambient + u_sunColor * sun;
                for (int i = 0; i < u_lightCount; i++) {
                    vec3 to = u_lightPos[i].xyz - v_world;
                    float d = length(to);
                    vec3 l = to / max(d, 1e-4);
                    float fall = clamp(1.0 - (d * d) / (u_lightPos[i].w * u_lightPos[i].w), 0.0, 1.0);
                    fall *= fall;
                    if (u_lightColor[i].w > 0.5) {
                        float cosAngle = dot(-l, u_lightDir[i].xyz);
                        fall *= smoothstep(u_lightDir[i].w, mix(u_lightDir[i].w, 1.0, 0.25), cosAngle);
                    }
                    light += u_lightColor[i].rgb * max(dot(n, l), 0.0) * fall;
                }
                rgb *= light;
                if (u_mode == 2) {
                    vec3 view = normalize(u_cameraPos - v_world);
                    vec3 h = normalize(view - u_sunDir);
                    rgb += u_sunColor * pow(max(dot(n, h), 0.0), 60.0) * 0.6;
                }
            }
            rgb += u_partEmission[v_part].rgb;
            float dist = length(u_cameraPos - v_world);
            float fog = exp(-pow(u_fog.w * dist, 2.0));
            rgb = mix(u_fog.rgb, rgb, fog);
            finalColor = vec4(rgb, base.a);
        }
        """;

    /// <summary>
    /// Positions are already in world space, so there is no part matrix and the same value serves
    /// for the fog distance.
    /// </summary>
    public const string BillboardVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 u_viewProj;
        out vec2 v_uv;
        out vec4 v_color;
        out vec3 v_world;
        void main() {
            v_uv = vertexTexCoord;
            v_color = vertexColor;
            v_world = vertexPosition;
            gl_Position = u_viewProj * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog also scales alpha here, unlike in the mesh program, so far sprites vanish instead of
    /// becoming fog-coloured patches. Where density times distance is 1, fog is about 0.37 and an
    /// alpha of 0.8 drops to about 0.29.
    /// </summary>
    public const string BillboardFragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_color;
        in vec3 v_world;
        uniform sampler2D texture0;
        uniform vec3 u_cameraPos;
        uniform vec4 u_fog;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, v_uv) * v_color;
            float fog = exp(-pow(u_fog.w * length(u_cameraPos - v_world), 2.0));
            finalColor = vec4(mix(u_fog.rgb, c.rgb, fog), c.a * mix(0.0, 1.0, fog));
        }
        """;
}
