using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class MeshDetailTests : IDisposable
{
    private const int ScreenHeight = 960;
    private readonly HeadlessHost _host = new(new WorldOptions { ScreenWidth = 540, ScreenHeight = ScreenHeight });
    private readonly Camera _camera;

    public MeshDetailTests()
    {
        _camera = new GameObject("cam").AddComponent<Camera>();
        _camera.fieldOfView = 60f;
    }

    public void Dispose() => _host.Dispose();

    // A sphere of radius 0.5 with 8 steps a quarter turn gives way to 4, 2 and 1 step as it shrinks on screen.
    public static TheoryData<float, float, int> Distances => new()
    {
        { 5f, 1f, 8 },
        { 20f, 1f, 4 },
        { 100f, 1f, 2 },
        { 400f, 1f, 1 },
        { 100f, 10f, 8 },     // scaled up, it shows as large as it would from ten times nearer
        { -5f, 1f, 8 },       // behind the camera: nothing to judge by, so the full mesh
        { 0.5f, 1f, 8 },      // reaching past the near plane
    };

    [Theory, MemberData(nameof(Distances))]
    public void A_mesh_gives_way_to_its_plainer_ones_as_it_shows_smaller(float distance, float scale, int segments)
    {
        var placed = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0f, 0f, distance);

        var picked = new MeshDetail(_camera, ScreenHeight).For(ProceduralMeshes.Sphere(0.5f, 8), placed);

        Assert.Same(ProceduralMeshes.Sphere(0.5f, segments), picked);
    }

    [Theory]
    [InlineData(5f, 8)]
    [InlineData(50f, 2)]
    public void An_orthographic_view_judges_by_its_size_alone(float orthographicSize, int segments)
    {
        _camera.orthographic = true;
        _camera.orthographicSize = orthographicSize;

        var picked = new MeshDetail(_camera, ScreenHeight).For(ProceduralMeshes.Sphere(0.5f, 8), Matrix4x4.CreateTranslation(0f, 0f, 300f));

        Assert.Same(ProceduralMeshes.Sphere(0.5f, segments), picked);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(40f)]
    [InlineData(150f)]
    public void The_picked_outline_strays_from_the_true_sphere_by_at_most_the_tolerance(float distance)
    {
        const float radius = 0.3f;
        var picked = new MeshDetail(_camera, ScreenHeight).For(ProceduralMeshes.Sphere(radius, 8), Matrix4x4.CreateTranslation(0f, 0f, distance));

        // The equator's corners lie on the sphere; the middle of each side between them lies furthest inside it.
        var equator = picked.vertices.Where(v => MathF.Abs(v.Y) < 1e-5f).Select(v => MathF.Atan2(v.Z, v.X)).Distinct().Count();
        var inside = radius * (1f - MathF.Cos(MathF.PI / equator));
        var pixelsPerUnit = ScreenHeight / (2f * MathF.Tan(30f * Mathf.Deg2Rad)) / distance;
        Assert.True(inside * pixelsPerUnit <= ProceduralMeshes.OutlineTolerance, $"{equator} sides stray {inside * pixelsPerUnit:F2} px");
    }

    [Fact]
    public void A_mesh_without_plainer_ones_is_drawn_as_it_is()
    {
        var box = ProceduralMeshes.Box();

        Assert.Same(box, new MeshDetail(_camera, ScreenHeight).For(box, Matrix4x4.CreateTranslation(0f, 0f, 1000f)));
    }
}
