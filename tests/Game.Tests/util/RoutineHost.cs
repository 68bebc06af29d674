
namespace Game.Tests.Util;

/// <summary>A world with one empty script to run routines on, stepped at 60 frames per second.</summary>
internal sealed class RoutineHost : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public RoutineHost()
    {
        Run = _host.Run;
        Script = new GameObject("h").AddComponent<EmptyScript>();
    }

    public FrameDriver Run { get; }

    public MonoBehaviour Script { get; }

    /// <summary>Frames stepped so far; 0 inside calls made before the first frame.</summary>
    public static int Frame => Time.frameCount;

    public void Dispose() => _host.Dispose();

    private sealed class EmptyScript : MonoBehaviour
    {
    }
}
