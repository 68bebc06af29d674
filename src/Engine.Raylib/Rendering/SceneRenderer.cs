using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Mesh = SlayerCamp.Engine.Rendering.Mesh;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Draws a world's <see cref="RenderScene"/> through <see cref="Camera.main"/>: floors, other opaque meshes, then
/// see-through ones, each in the plainest detail that reads the same at its size on screen (<see cref="MeshDetail"/>);
/// blob shadows, particles and 3-D text in the world, then labels and bars on the screen where
/// <see cref="ScreenTagLayout"/> puts them. Texts are drawn with the fonts it is given, which it does not free.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraColor = new(16, 16, 20, 255);

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly LitShader _shader = new();
    private readonly DynamicBatch _batch = new();
    private readonly Texture2D _blob = new Texture2D(64, 64) { name = "Blob shadow" }.FillRadial(Color.white, new Color(1, 1, 1, 0));
    private readonly List<MeshRenderer> _seeThrough = new();
    // Kept, with the eye as a field: a lambda over the eye would be a new closure every frame.
    private readonly FarthestFirst _farthestFirst = new();
    // Floors: opaque meshes of a few large faces whose outline spans at least half the view. Quick to send and
    // most of the pixels to fill, they are drawn first (see Draw).
    private const float FloorShare = 0.5f;
    private const int FloorTriangles = 32;

    private static readonly Comparison<Drawn> SmallestFirst = static (a, b) => a.Size.CompareTo(b.Size);

    private readonly List<Drawn> _opaque = new();
    private readonly List<Drawn> _floors = new();
    private readonly List<(Vector3, Vector3, float)> _points = new();
    private readonly TextPainter _text;
    private MeshDetail _detail;
    // raylib draws with blending on; the opaque pass turns it off and the frame ends with it on again.
    private bool _blending = true;
    private readonly ScreenTagLayout _tags;

    public SceneRenderer(FontLibrary fonts)
    {
        _text = new TextPainter(fonts);
        _tags = new ScreenTagLayout(_text.Measure);
        if (!_shader.IsValid) Log.Error("The surface shader did not compile; meshes are drawn with raylib's default shader.");
    }

    /// <summary>Mesh draw calls of the last frame, batches included.</summary>
    public int MeshDrawCount { get; private set; }

    public void Draw(World world)
    {
        MeshDrawCount = 0;
        var camera = Camera.main;
        var scene = world.FindSystem<RenderScene>();
        if (camera is null)
        {
            Rl.ClearBackground(NoCameraColor);
            return;
        }
        Rl.ClearBackground(RlColors.From(camera.backgroundColor));
        if (scene is null) return;
        // Under an opaque full-screen cover the whole view would be drawn for nothing: it was most of the frame behind
        // the panels between levels. The mesh cache is not ticked either, so the level's meshes stay for its return.
        if (scene.IsHiddenOnScreen(world.ScreenWidth, world.ScreenHeight)) return;

        var view = ViewMatrices.Of(camera);
        // raylib's 3D mode sets up depth and matrix state; its matrices are then replaced by the engine camera's own.
        Rl.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = -Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));

        SetLights(scene);
        var frustum = new ViewFrustum(camera);
        _detail = new MeshDetail(camera, world.ScreenHeight);
        _seeThrough.Clear();
        _batch.ResetCount();
        _opaque.Clear();
        _floors.Clear();
        // The batch is drawn as it fills: opaque all through.
        SetBlending(false);
        foreach (var r in scene.Renderers)
        {
            if (r.mesh is null || r.sharedMaterial is not { } surface || !frustum.Overlaps(r.bounds)) continue;
            if (surface.color.a < 0.999f) _seeThrough.Add(r);
            else if (Prepare(r) is { } drawn)
            {
                if (drawn.Gpu.OpaqueColors && DynamicBatch.Accepts(drawn.Mesh, surface, r)) _batch.Add(drawn.Mesh, drawn.Placed, surface.color, _shader);
                else if (drawn.Gpu.Mesh.TriangleCount <= FloorTriangles && frustum.ScreenShare(r.bounds) >= FloorShare) _floors.Add(drawn);
                else _opaque.Add(drawn);
            }
        }
        // What spans most of the view (a floor, a field) is most of a software renderer's filling. Drawn first and
        // handed over at once, it is filled on the renderer's threads while this one sends the rest of the frame.
        _floors.Sort(SmallestFirst);
        foreach (var drawn in _floors) Draw(drawn, opaquePass: true);
        if (_floors.Count > 0) GlFlush.Now();
        _batch.Flush(_shader);
        // The largest last, so the depth test spares its pixels under everything already drawn.
        _opaque.Sort(SmallestFirst);
        foreach (var drawn in _opaque) Draw(drawn, opaquePass: true);
        if (_seeThrough.Count > 0)
        {
            _farthestFirst.eye = camera.transform.position;
            _seeThrough.Sort(_farthestFirst);
            Rlgl.DisableDepthMask();
            foreach (var r in _seeThrough)
                if (Prepare(r) is { } drawn) Draw(drawn, opaquePass: false);
            Rlgl.EnableDepthMask();
        }
        SetBlending(true);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var right = camera.transform.right;
        var up = camera.transform.up;
        DrawShadows(scene);
        DrawParticles(world.FindSystem<ParticleSystemSimulation>(), right, up);
        Rlgl.EnableDepthMask();
        // Tested against the depth but not written to it, so the clear margins of letters hide nothing.
        Rlgl.DisableDepthMask();
        DrawTexts(scene, camera, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();

        DrawTags(scene, camera, world.ScreenWidth, world.ScreenHeight);
        _meshes.EndFrame();
        MeshDrawCount += _batch.DrawCount;
    }

    private void SetLights(RenderScene scene)
    {
        Light? sun = null;
        _points.Clear();
        foreach (var light in scene.Lights)
        {
            if (light.type == LightType.Directional)
            {
                // The strongest directional light becomes the sun, the first one on a tie:
                // intensities 0.5, 1.2, 1.2 pick the second light. The others add nothing.
                if (sun is null || light.intensity > sun.intensity) sun = light;
            }
            else _points.Add((Handedness.ToRightHanded(light.transform.position), Rgb(light.color) * light.intensity, light.range));
        }
        // Without a sun the colour is black, so no direct light is added, but the downward
        // direction still drives the shader's blend between base map and shadow map.
        var direction = sun is null ? -Vector3.UnitY : Handedness.ToRightHanded(Vector3.Normalize(sun.transform.forward));
        var sunColor = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity;
        // The span looks straight into _points without a copy, so the list must not change during
        // the call; SetLights copies out the entries it keeps.
        _shader.SetLights(Rgb(scene.ambientLight), direction, sunColor, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points));
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    // rlgl's names for the two faces a cull can drop.
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A renderer about to be drawn, in the detail its size on screen calls for.</summary>
    private readonly record struct Drawn(MeshRenderer Renderer, Material Surface, Mesh Mesh, GpuMesh Gpu, Matrix4x4 Placed, float Size);

    private Drawn? Prepare(MeshRenderer r)
    {
        var placed = r.transform.localToWorldMatrix;
        var mesh = _detail.For(r.mesh!, placed);
        if (!_meshes.TryGet(mesh, out var gpu)) return null;
        return new Drawn(r, r.sharedMaterial!, mesh, gpu, placed, r.bounds.size.LengthSquared());
    }

    private void Draw(in Drawn drawn, bool opaquePass)
    {
        var (surface, placed) = (drawn.Surface, drawn.Placed);
        var baseTexture = surface.mainTexture;
        var shadowTexture = surface.GetTexture(Material.ShadowBaseMap);
        var (baseOpaque, shadowOpaque) = (true, true);
        Raylib_cs.Texture2D? baseMap = baseTexture is not null ? _textures.Get(baseTexture, out baseOpaque) : null;
        Raylib_cs.Texture2D? shadowMap = shadowTexture is not null ? _textures.Get(shadowTexture, out shadowOpaque) : null;
        // Blending reads back every pixel drawn: only what lets something behind show through needs it.
        SetBlending(!opaquePass || !drawn.Gpu.OpaqueColors || !baseOpaque || !shadowOpaque);
        var tint = drawn.Renderer.tintMaterial?.color ?? Color.clear;
        // A mirrored transform turns the faces inside out: cull the other side for it alone.
        var mirrored = placed.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        _shader.Draw(drawn.Gpu.Mesh, surface.color, baseMap, shadowMap, tint, Handedness.ToRightHanded(placed), drawn.Gpu.FlatFaces);
        if (mirrored) Rlgl.SetCullFace(CullBack);
        MeshDrawCount++;
    }

    private void SetBlending(bool on)
    {
        if (on == _blending) return;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blending = on;
    }

    private void DrawShadows(RenderScene scene)
    {
        if (scene.Shadows.Count == 0 && !scene.Renderers.Exists(static r => r.castShadow)) return;
        QuadBatch.Begin(_textures.Get(_blob).Id);
        foreach (var s in scene.Shadows)
            GroundDisc(new Vector3(s.transform.position.X, s.groundHeight, s.transform.position.Z), s.radius, s.opacity);
        foreach (var r in scene.Renderers)
        {
            if (!r.castShadow || r.mesh is null) continue;
            var b = r.bounds;
            // The disc reaches 15% past the wider horizontal extent: extents 0.5 and 0.8 give a
            // radius of 0.92. Unlike the scene's own shadows, which carry a groundHeight, these
            // lie at height 0.
            GroundDisc(new Vector3(b.center.X, 0f, b.center.Z), MathF.Max(b.extents.X, b.extents.Z) * 1.15f, 0.45f);
        }
        QuadBatch.End();
    }

    private void DrawParticles(ParticleSystemSimulation? simulation, Vector3 right, Vector3 up)
    {
        if (simulation is null) return;
        QuadBatch.Begin(_textures.Get(_blob).Id);
        // Indexed: the list comes as an interface, whose enumerator would be a new object every frame.
        var systems = simulation.Systems;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            foreach (ref readonly var p in system.particles)
            {
                var half = p.size / 2f;
                QuadBatch.Quad(system.WorldPositionOf(p), right * half, up * half, RlColors.From(p.color), Vector2.Zero, Vector2.One);
            }
        }
        QuadBatch.End();
    }

    private static void GroundDisc(Vector3 centre, float radius, float opacity)
    {
        // Lifted a little so the disc wins the depth test against the ground it lies on.
        centre.Y += 0.02f;
        var color = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(Mathf.Clamp01(opacity) * 255f));
        QuadBatch.Quad(centre, Vector3.UnitX * radius, Vector3.UnitZ * radius, color, Vector2.Zero, Vector2.One);
    }

    private void DrawTexts(RenderScene scene, Camera camera, Vector3 right, Vector3 up)
    {
        foreach (var t in scene.Texts)
        {
            var scale = t.transform.lossyScale;
            if (string.IsNullOrEmpty(t.text) || MathF.Abs(scale.X) < 1e-4f || MathF.Abs(scale.Y) < 1e-4f) continue;
            var anchor = camera.WorldToScreenPoint(t.anchor);
            if (anchor.Z <= camera.nearClipPlane) continue;
            // The atlas follows the unscaled height: a text growing or shrinking in a tween keeps its atlas.
            var top = camera.WorldToScreenPoint(t.anchor + up * t.characterSize);
            // The second point, one characterSize above the anchor, gives the height on screen:
            // anchor (400, 300) and top (400, 324) make 24 pixels.
            var pixelHeight = new Vector2(top.X - anchor.X, top.Y - anchor.Y).Length();
            // The scale goes into the axes, and its absolute value keeps a negative scale from
            // mirroring the letters.
            _text.DrawInWorld(t.text, t.anchor, right * MathF.Abs(scale.X), up * MathF.Abs(scale.Y), t.characterSize, pixelHeight, RlColors.From(t.color));
        }
    }

    private void DrawTags(RenderScene scene, Camera camera, int renderWidth, int renderHeight)
    {
        if (scene.Labels.Count == 0 && scene.Bars.Count == 0) return;
        _tags.Arrange(scene, camera, renderWidth, renderHeight);
        // The camera works in render pixels; raylib's 2D drawing is in window units, fewer on high-DPI screens.
        var toWindow = new Vector2(Rl.GetScreenWidth() / (float)renderWidth, Rl.GetScreenHeight() / (float)renderHeight);
        // At the reference height this rounds 1.5 up to 2 pixels, at twice that height it is 3,
        // and it is never less than 1.
        var rim = MathF.Max(1f, MathF.Round(renderHeight / WorldLabel.ReferenceHeight * 1.5f));
        // Painted frame, back, fill, each over the last; the frame is grown by the rim, so an edge
        // of it shows around the back.
        foreach (var (bar, rect) in _tags.Bars)
        {
            if (bar.frameColor.a > 0f) Rl.DrawRectangleRec(InWindow(rect.Grown(rim), renderHeight, toWindow), RlColors.From(bar.frameColor));
            Rl.DrawRectangleRec(InWindow(rect, renderHeight, toWindow), RlColors.From(bar.backColor));
            if (bar.fillAmount > 0f) Rl.DrawRectangleRec(InWindow(rect with { width = rect.width * bar.fillAmount }, renderHeight, toWindow), RlColors.From(bar.fillColor));
        }
        foreach (var (label, centre, height) in _tags.Labels)
            _text.DrawCentred(label.text, new Vector2(centre.X, renderHeight - centre.Y) * toWindow, height, toWindow.Y, RlColors.From(label.color));
    }

    // Render pixels, origin bottom left, to raylib's window units, origin top left.
    private static Rectangle InWindow(Rect r, int renderHeight, Vector2 toWindow) =>
        new(r.x * toWindow.X, (renderHeight - r.yMax) * toWindow.Y, r.width * toWindow.X, r.height * toWindow.Y);

    public void Dispose()
    {
        _meshes.Dispose();
        _batch.Dispose();
        _textures.Dispose();
        _shader.Dispose();
    }

    private sealed class FarthestFirst : IComparer<MeshRenderer>
    {
        public Vector3 eye;

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(b!.transform.position, eye).CompareTo(Vector3.DistanceSquared(a!.transform.position, eye));
    }
}
