using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Our surface shader: one directional light, up to four point lights and ambient; material colour × vertex
/// colour × "_BaseMap" on the lit side, "_ShadowBaseMap" (when set) on the unlit side, then the tint overlay.
/// Without point lights, a surface is lit at its vertices instead (its maps still sampled at each pixel): without
/// "_ShadowBaseMap" always, with it on flat faces only. That is the same colour on flat faces, and on software
/// OpenGL each pixel costs a fraction of the lit-per-pixel program. Curved faces with "_ShadowBaseMap" are lit at
/// each pixel by a plainer program when there are no point lights.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Has to equal the array sizes written as 4 in PerPixelFragmentSource: SetLights uploads this
    /// many elements, and the shader loops up to pointCount, which is capped by it.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The attribute and matrix names are the ones raylib looks up by default when it loads a
    /// shader; a renamed one would no longer be filled by DrawMesh. The normal goes in with w = 0,
    /// so translation does not move it.
    /// </summary>
    private const string PerPixelVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Point lights fade with the square of the remaining range: at distance 5 with range 10, fade
    /// is 0.5 and the light counts a quarter; from 10 on it adds nothing. max(d, 1e-4) avoids
    /// dividing by zero when a pixel sits on the light. With a shadow map, facing picks the
    /// surface: 0 takes texture1, 1 takes texture0, and the result is still multiplied by the light
    /// sum. The tint goes on after lighting, so it is not darkened.
    /// </summary>
    private const string PerPixelFragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 tint;
        uniform int useShadowMap;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float facing = max(dot(n, -lightDirection), 0.0);
            vec3 light = ambient + lightColor * facing;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float d = length(toLight);
                float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * max(dot(n, toLight / max(d, 1e-4)), 0.0) * fade * fade;
            }
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (useShadowMap == 1)
            {
                vec3 shade = (texture(texture1, fragTexCoord) * colDiffuse * fragColor).rgb;
                surface.rgb = mix(shade, surface.rgb, facing);
            }
            vec3 rgb = mix(surface.rgb * light, tint.rgb, tint.a);
            finalColor = vec4(rgb, surface.a);
        }
        """;

    // The same sum as the per-pixel program without texture or point lights; the tint mix is linear, so it
    // may be taken at the vertices too.
    private const string PerVertexVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 tint;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 light = ambient + lightColor * max(dot(n, -lightDirection), 0.0);
            vec4 surface = colDiffuse * vertexColor;
            fragColor = vec4(mix(surface.rgb * light, tint.rgb, tint.a), surface.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The same for a surface with a base map: lit at its vertices, the texture applied to each pixel. On flat faces
    // the light is the same at every point, so the picture is the per-pixel program's. What does not change over a
    // face is folded into one scale at the vertices: fewer values to carry to each pixel, and fewer sums there.
    private const string PerVertexTexturedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 tint;
        out vec2 fragTexCoord;
        out vec4 fragScale;
        out float fragFacing;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragFacing = max(dot(n, -lightDirection), 0.0);
            vec4 surface = colDiffuse * vertexColor;
            // mix(picture * light, tint, tint.a) is picture * (light * (1 - tint.a)) + tint * tint.a.
            fragScale = vec4(surface.rgb * (ambient + lightColor * fragFacing) * (1.0 - tint.a), surface.a);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerVertexTexturedFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragScale;
        uniform sampler2D texture0;
        uniform vec4 tint;
        out vec4 finalColor;
        void main()
        {
            vec4 picture = texture(texture0, fragTexCoord);
            finalColor = vec4(picture.rgb * fragScale.rgb + tint.rgb * tint.a, picture.a * fragScale.a);
        }
        """;

    // With "_ShadowBaseMap" as well, for flat faces only: there the side's facing, and so the mix of the two maps,
    // is the same at every point of a face.
    private const string PerVertexShadowedFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragScale;
        in float fragFacing;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 tint;
        out vec4 finalColor;
        void main()
        {
            vec4 lit = texture(texture0, fragTexCoord);
            vec3 picture = mix(texture(texture1, fragTexCoord).rgb, lit.rgb, fragFacing);
            finalColor = vec4(picture * fragScale.rgb + tint.rgb * tint.a, lit.a * fragScale.a);
        }
        """;

    // Lit at each pixel without point lights: for curved faces with "_ShadowBaseMap", where the mix of the two maps
    // follows the normal across a face. No position to carry, and colour and the tint's share folded at the vertices.
    private const string PerPixelShadowedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 tint;
        out vec2 fragTexCoord;
        out vec4 fragScale;
        out vec3 fragNormal;
        void main()
        {
            vec4 surface = colDiffuse * vertexColor;
            fragScale = vec4(surface.rgb * (1.0 - tint.a), surface.a);
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerPixelShadowedFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragScale;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 tint;
        out vec4 finalColor;
        void main()
        {
            float facing = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec4 lit = texture(texture0, fragTexCoord);
            vec3 picture = mix(texture(texture1, fragTexCoord).rgb, lit.rgb, facing);
            finalColor = vec4(picture * (ambient + lightColor * facing) * fragScale.rgb + tint.rgb * tint.a, lit.a * fragScale.a);
        }
        """;

    private const string PerVertexFragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Program _perPixel = new(PerPixelVertexSource, PerPixelFragmentSource);
    private readonly Program _perVertex = new(PerVertexVertexSource, PerVertexFragmentSource);
    private readonly Program _perVertexTextured = new(PerVertexTexturedVertexSource, PerVertexTexturedFragmentSource);
    private readonly Program _perVertexShadowed = new(PerVertexTexturedVertexSource, PerVertexShadowedFragmentSource);
    private readonly Program _perPixelShadowed = new(PerPixelShadowedVertexSource, PerPixelShadowedFragmentSource);
    private readonly Program[] _programs;
    private readonly Vector3[] _pointPositions = new Vector3[MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    private readonly float[] _pointRanges = new float[MaxPointLights];
    private int _pointLightCount;
    private RlMaterial _material;

    public LitShader()
    {
        _programs = [_perPixel, _perPixelShadowed, _perVertex, _perVertexTextured, _perVertexShadowed];
        _material = Rl.LoadMaterialDefault();
    }

    public bool IsValid => _programs.All(p => p.IsValid);

    /// <summary>Sets the scene's lights for this frame; directions and positions are already right-handed.</summary>
    public void SetLights(Vector3 ambient, Vector3 direction, Vector3 directionalColor, ReadOnlySpan<(Vector3 position, Vector3 color, float range)> points)
    {
        _pointLightCount = Math.Min(points.Length, MaxPointLights);
        for (var i = 0; i < _pointLightCount; i++)
        {
            _pointPositions[i] = points[i].position;
            _pointColors[i] = points[i].color;
            _pointRanges[i] = MathF.Max(points[i].range, 1e-3f);
        }
        foreach (var program in _programs)
        {
            program.Set(program.Ambient, ambient, ShaderUniformDataType.Vec3);
            program.Set(program.LightDirection, direction, ShaderUniformDataType.Vec3);
            program.Set(program.LightColor, directionalColor, ShaderUniformDataType.Vec3);
        }
        _perPixel.Set(_perPixel.PointCount, _pointLightCount, ShaderUniformDataType.Int);
        Rl.SetShaderValueV(_perPixel.Shader, _perPixel.PointPosition, _pointPositions, ShaderUniformDataType.Vec3, MaxPointLights);
        Rl.SetShaderValueV(_perPixel.Shader, _perPixel.PointColor, _pointColors, ShaderUniformDataType.Vec3, MaxPointLights);
        Rl.SetShaderValueV(_perPixel.Shader, _perPixel.PointRange, _pointRanges, ShaderUniformDataType.Float, MaxPointLights);
    }

    /// <summary>
    /// Draws a mesh with a surface; <paramref name="baseMap"/> null is plain white. <paramref name="model"/> is a
    /// right-handed model matrix in System.Numerics order; <paramref name="flatFaces"/> says the mesh's normals are
    /// the same over each triangle.
    /// </summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, Color color, RlTexture? baseMap, RlTexture? shadowMap, Color tint, Matrix4x4 model, bool flatFaces)
    {
        var program = _pointLightCount > 0 ? _perPixel
            : shadowMap is not null ? flatFaces ? _perVertexShadowed : _perPixelShadowed
            : baseMap is null ? _perVertex : _perVertexTextured;
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RlColors.From(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = baseMap ?? WhiteTexture;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap ?? default;
        program.Set(program.UseShadowMap, shadowMap.HasValue ? 1 : 0, ShaderUniformDataType.Int);
        program.Set(program.Tint, new Vector4(tint.r, tint.g, tint.b, Mathf.Clamp01(tint.a)), ShaderUniformDataType.Vec4);
        Rl.DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
    }

    // raylib's 1 × 1 white texture, for surfaces without one.
    private static RlTexture WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public unsafe void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
        // The material's shader is ours, freed above; only its map array is raylib's.
        Rl.MemFree(_material.Maps);
    }

    /// <summary>One compiled program and where its uniforms live (-1 where it has none: setting those does nothing).</summary>
    private sealed class Program : IDisposable
    {
        public readonly Shader Shader;
        public readonly int LightDirection, LightColor, Ambient, Tint, UseShadowMap, PointCount, PointPosition, PointColor, PointRange;

        public Program(string vertexSource, string fragmentSource)
        {
            Shader = Rl.LoadShaderFromMemory(vertexSource, fragmentSource);
            LightDirection = Rl.GetShaderLocation(Shader, "lightDirection");
            LightColor = Rl.GetShaderLocation(Shader, "lightColor");
            Ambient = Rl.GetShaderLocation(Shader, "ambient");
            Tint = Rl.GetShaderLocation(Shader, "tint");
            UseShadowMap = Rl.GetShaderLocation(Shader, "useShadowMap");
            PointCount = Rl.GetShaderLocation(Shader, "pointCount");
            PointPosition = Rl.GetShaderLocation(Shader, "pointPosition");
            PointColor = Rl.GetShaderLocation(Shader, "pointColor");
            PointRange = Rl.GetShaderLocation(Shader, "pointRange");
        }

        /// <summary>
        /// raylib hands back its default shader when compiling fails, and that one passes
        /// IsShaderValid, so the id is compared too.
        /// </summary>
        public bool IsValid => Rl.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

        /// <summary>
        /// raylib reads the value as raw memory, so the type must describe T exactly: Vector3 with
        /// Vec3, int with Int.
        /// </summary>
        public void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
        {
            if (location >= 0) Rl.SetShaderValue(Shader, location, value, type);
        }

        public void Dispose() => Rl.UnloadShader(Shader);
    }
}
