/*
 * Each test case gets a newly booted world that has already reached the tutorial level. The tests
 * feed pointer or stick input, run frames, and compare the Slayer's position before and after.
 */
namespace Game.Tests.content;

/// <summary>The real first (tutorial) level steered the way a mouse player does it: press in the lower screen, drag.</summary>
public sealed class PointerControlTests : IDisposable
{
    private readonly HeadlessHost _host;

    public PointerControlTests()
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true });
        _host.World.Boot();
        _host.Run.Until(() => TutorialControler.HasInstance, 30, "the first level to load");
        _host.Run.Frames(5);
    }

    public void Dispose() => _host.Dispose();

    private Vector3 Slayer => TutorialControler.Instance.GetSlayer.transform.position;

    [Theory]
    [InlineData(0f, 120f, 0f, 1f)]
    [InlineData(120f, 0f, 1f, 0f)]
    [InlineData(-120f, 0f, -1f, 0f)]
    public void ADragInTheLowerScreenWalksTheSlayerThatWay(float dx, float dy, float x, float z)
    {
        var start = Slayer;
        var press = new Vector2(_host.World.ScreenWidth / 2f, _host.World.ScreenHeight * 0.25f);
        _host.World.Input.MovePointer(press);
        _host.World.Input.PressPointer();
        // This frame runs with the pointer down at the press point, so the move that follows
        // counts as a drag of (dx, dy) from there.
        _host.Run.Frame();
        _host.World.Input.MovePointer(press + new Vector2(dx, dy));
        _host.Run.Frames(30);
        var moved = Slayer - start;
        // A dot product above 0.95 lets the heading stray about 18 degrees; screen up must become
        // +Z and screen right +X.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(x, 0, z)) > 0.95f, $"moved {moved}");
        Assert.True(moved.Length() > 1f, $"moved only {moved.Length()}");

        _host.World.Input.ReleasePointer();
        _host.Run.Frames(2);
        // The resting position is read two frames after the release, so a short run-out does not
        // fail the test.
        var stopped = Slayer;
        _host.Run.Frames(10);
        Assert.True(Vector3.Distance(stopped, Slayer) < 0.01f, "the Slayer keeps walking after the release");
    }

    [Fact]
    public void TheArrowKeysStickWalksTheSlayer()
    {
        var start = Slayer;
        _host.World.Input.Stick = new Vector2(0, 1);
        _host.Run.Frames(30);
        Assert.True(Slayer.Z - start.Z > 1f);
    }
}
