using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ViewFrustumTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { ScreenWidth = 540, ScreenHeight = 960 });
    private readonly Camera _camera;

    public ViewFrustumTests()
    {
        _camera = new GameObject("cam").AddComponent<Camera>();
        _camera.fieldOfView = 60f;
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<bool, Vector3, float, bool> Cases => new()
    {
        { false, new(0, 0, 10), 1f, true },       // straight ahead
        { false, new(0, 0, -10), 1f, false },     // behind
        { false, new(40, 0, 10), 1f, false },     // far off to the right
        { false, new(4.5f, 0, 10), 3f, true },    // poking in from the right edge
        { false, new(0, 0, 0), 5f, true },        // around the camera
        { false, new(0, 0, 2000), 1f, false },    // past the far plane
        { true, new(0, 0, 10), 1f, true },
        { true, new(0, 7, 10), 1f, false },       // above an orthographic view of half-height 5
        { true, new(0, 5.5f, 10), 1f, true },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Boxes_count_as_seen_unless_wholly_out_of_view(bool orthographic, Vector3 centre, float halfSize, bool seen)
    {
        _camera.orthographic = orthographic;

        Assert.Equal(seen, new ViewFrustum(_camera).Overlaps(new Bounds(centre, new Vector3(halfSize))));
    }
}
