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

    public static TheoryData<Vector3, Vector3, float, float> Shares => new()
    {
        { new(0, -2, 20), new(100, 0.5f, 100), 1f, 1f },    // a floor under the camera reaching past its eye
        { new(0, -5, 25), new(100, 0.5f, 15), 0.35f, 0.45f }, // a floor ahead, below the eye: the lower 40 % of the view
        { new(0, 0, 10), new(0.5f), 0.01f, 0.02f },         // a small box ahead
        { new(0, 0, -10), new(1f), 0f, 0f },                 // behind the camera
        { new(40, 0, 10), new(1f), 0f, 0f },                 // off to the side
    };

    [Theory, MemberData(nameof(Shares))]
    public void A_box_spans_the_share_of_the_view_its_outline_covers(Vector3 centre, Vector3 extents, float least, float most)
    {
        var share = new ViewFrustum(_camera).ScreenShare(new Bounds(centre, extents));

        Assert.InRange(share, least, most);
    }
}
