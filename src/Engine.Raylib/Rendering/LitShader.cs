using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Our surface shader: one directional light, up to four point lights and ambient; material colour × vertex
/// colour × "_BaseMap" on the lit side, "_ShadowBaseMap" (when set) on the unlit side, then the tint overlay.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    private const string VertexSource = """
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

    private const string FragmentSource = """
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

    private readonly Shader _shader;
    private readonly int _lightDirection, _lightColor, _ambient, _tint, _useShadowMap, _pointCount, _pointPosition, _pointColor, _pointRange;
    private readonly Vector3[] _pointPositions = new Vector3[MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    private readonly float[] _pointRanges = new float[MaxPointLights];
    private RlMaterial _material;

    public LitShader()
    {
        _shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirection = Rl.GetShaderLocation(_shader, "lightDirection");
        _lightColor = Rl.GetShaderLocation(_shader, "lightColor");
        _ambient = Rl.GetShaderLocation(_shader, "ambient");
        _tint = Rl.GetShaderLocation(_shader, "tint");
        _useShadowMap = Rl.GetShaderLocation(_shader, "useShadowMap");
        _pointCount = Rl.GetShaderLocation(_shader, "pointCount");
        _pointPosition = Rl.GetShaderLocation(_shader, "pointPosition");
        _pointColor = Rl.GetShaderLocation(_shader, "pointColor");
        _pointRange = Rl.GetShaderLocation(_shader, "pointRange");
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public bool IsValid => Rl.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets the scene's lights for this frame; directions and positions are already right-handed.</summary>
    public void SetLights(Vector3 ambient, Vector3 direction, Vector3 directionalColor, ReadOnlySpan<(Vector3 position, Vector3 color, float range)> points)
    {
        Rl.SetShaderValue(_shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _lightColor, directionalColor, ShaderUniformDataType.Vec3);
        var count = Math.Min(points.Length, MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            _pointPositions[i] = points[i].position;
            _pointColors[i] = points[i].color;
            _pointRanges[i] = MathF.Max(points[i].range, 1e-3f);
        }
        Rl.SetShaderValue(_shader, _pointCount, count, ShaderUniformDataType.Int);
        Rl.SetShaderValueV(_shader, _pointPosition, _pointPositions, ShaderUniformDataType.Vec3, MaxPointLights);
        Rl.SetShaderValueV(_shader, _pointColor, _pointColors, ShaderUniformDataType.Vec3, MaxPointLights);
        Rl.SetShaderValueV(_shader, _pointRange, _pointRanges, ShaderUniformDataType.Float, MaxPointLights);
    }

    /// <summary>Draws a mesh with a surface; <paramref name="model"/> is a right-handed model matrix in System.Numerics order.</summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, Color color, RlTexture baseMap, RlTexture? shadowMap, Color tint, Matrix4x4 model)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RlColors.From(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = baseMap;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap ?? default;
        Rl.SetShaderValue(_shader, _useShadowMap, shadowMap.HasValue ? 1 : 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(_shader, _tint, new Vector4(tint.r, tint.g, tint.b, Mathf.Clamp01(tint.a)), ShaderUniformDataType.Vec4);
        Rl.DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
    }

    public unsafe void Dispose()
    {
        Rl.UnloadShader(_shader);
        Rl.MemFree(_material.Maps);
    }
}
