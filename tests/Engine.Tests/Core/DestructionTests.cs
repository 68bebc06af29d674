
/*
 * Checks that destruction is requested at once but carried out at the end of the frame, and what
 * scripts can still reach in between. The probes write their callbacks to the shared _calls list,
 * whose order the tests compare after stepping frames through _run. Script errors are rethrown, so
 * an exception inside a callback fails the test.
 */
namespace Engine.Tests.Core;

public sealed class DestructionTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private readonly List<string> _calls = new();

    public DestructionTests() => _run = _host.Run;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The probe gets its list and id before it is attached, because AddComponent may call Awake
    /// straight away and Awake already logs.
    /// </summary>
    private Probe Add(GameObject go, string id) => go.AddComponent(new Probe { calls = _calls, id = id });

    [Fact]
    public void DestroyedTreeStaysUsableUntilTheEndOfTheFrame()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.transform);
        var rootProbe = Add(root, "root");
        Add(child, "child");
        // Gets Awake, OnEnable and Start out of the way, so that after the clear the list holds
        // just the frame of the destruction.
        _run.Frame();
        _calls.Clear();
        rootProbe.onUpdate = () =>
        {
            if (root.IsDestroyRequested) return;
            EngineObject.Destroy(root);
            _calls.Add($"requested, alive {EngineObject.IsAlive(root)}, found {root.GetComponent<Probe>() is not null}");
        };

        _run.Frame();

        // The request comes during root's Update, yet both objects finish the frame. OnDisable
        // then goes from parent to child, while OnDestroy goes from child to parent.
        Assert.Equal(new[]
        {
            "root.Update", "requested, alive True, found True", "child.Update", "root.LateUpdate", "child.LateUpdate",
            "root.OnDisable", "child.OnDisable", "child.OnDestroy", "root.OnDestroy",
        }, _calls);
        Assert.False(EngineObject.IsAlive(root));
        Assert.False(EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(rootProbe));
        // Lookups on destroyed objects return null or an empty list; they don't throw.
        Assert.Null(root.GetComponent<Probe>());
        Assert.Null(child.GetComponent<Transform>());
        Assert.Empty(root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.DoesNotContain(root, _host.World.AllObjects());
        Assert.Equal(0, root.scene.rootCount);
    }

    [Fact]
    public void DestroyingAChildDetachesItFromItsParent()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.transform);
        EngineObject.Destroy(child);
        // The child stays attached until the frame's end, so the count falls from 1 to 0 only
        // after the next frame.
        Assert.Equal(1, root.transform.childCount);
        _run.Frame();
        Assert.Equal(0, root.transform.childCount);
        Assert.True(EngineObject.IsAlive(root));
    }

    /// <summary>
    /// Requests another destruction while one is being carried out, so the end-of-frame work has to
    /// pick up requests that arrive during it.
    /// </summary>
    private sealed class DestroysOthersOnDestroy : MonoBehaviour
    {
        public GameObject other = null!;

        protected override void OnDestroy() => Destroy(other);
    }

    [Fact]
    public void ObjectsDestroyedFromOnDestroyGoInTheSameFrame()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        first.AddComponent(new DestroysOthersOnDestroy { other = second });
        Add(second, "second");
        EngineObject.Destroy(first);
        _run.Frame();
        Assert.False(EngineObject.IsAlive(second));
        Assert.Equal("second.OnDestroy", _calls[^1]);
    }

    /// <summary>
    /// Logs from inside OnDestroy whether a sibling component, a component on the parent and the
    /// script itself can still be found.
    /// </summary>
    private sealed class Unsubscriber : MonoBehaviour
    {
        public List<string> calls = null!;

        protected override void OnDestroy() =>
            calls.Add($"sibling {GetComponent<QuietProbe>() is not null}, parent {GetComponentInParent<Probe>() is not null}, self {GetComponent<Unsubscriber>() == this}");
    }

    /// <summary>
    /// Runs with the sibling added before and after the script, so the lookup can't depend on which
    /// component is torn down first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnDestroyCanStillReachTheObjectsOtherParts(bool probeFirst)
    {
        var root = new GameObject("root");
        Add(root, "root");
        var go = new GameObject("child", root.transform);
        if (probeFirst) go.AddComponent(new QuietProbe { calls = _calls, id = "sibling" });
        go.AddComponent(new Unsubscriber { calls = _calls });
        if (!probeFirst) go.AddComponent(new QuietProbe { calls = _calls, id = "sibling" });
        // Destroying the root takes the child along, so the parent lookup is tried on an object
        // that is going too.
        EngineObject.Destroy(root);
        _run.Frame();
        Assert.Contains("sibling True, parent True, self True", _calls);
        Assert.Null(go.GetComponent<QuietProbe>());
    }

    [Fact]
    public void DestroyAfterADelayWaitsForGameTime()
    {
        var go = new GameObject("timed");
        EngineObject.Destroy(go, 0.5f);
        // 0.5 s is 30 frames at 60 a second: after 29 the object must still live, and the next
        // frame removes it.
        _run.Frames(29);
        Assert.True(EngineObject.IsAlive(go));
        _run.Frame();
        Assert.False(EngineObject.IsAlive(go));
    }

    [Fact]
    public void NullAndDestroyedReferencesAreNotAlive()
    {
        Assert.False(EngineObject.IsAlive(null));
        var go = new GameObject("x");
        EngineObject.Destroy(go);
        // A second request in the same frame must do no harm.
        EngineObject.Destroy(go);
        _run.Frame();
        Assert.False(EngineObject.IsAlive(go));
        // Here the object is already gone. No assertion follows, as the test passes if neither the
        // call nor the frame throws.
        EngineObject.Destroy(go);
        _run.Frame();
    }
}
