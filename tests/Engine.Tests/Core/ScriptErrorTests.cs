
/*
 * Checks that an exception thrown in a script callback, a coroutine or a scene's build function
 * reaches the world's log as an error while the rest of the world keeps running. Two tests share a
 * host with RethrowScriptErrors off: they put a failing script beside probes that append to
 * _calls, step some frames, then read the list and the log. The scene test makes its own host,
 * because the build list is passed in with the options at construction.
 */
namespace Engine.Tests.Core;

public sealed class ScriptErrorTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = false });
    private readonly FrameDriver _run;
    private readonly List<string> _calls = new();

    public ScriptErrorTests() => _run = _host.Run;

    public void Dispose() => _host.Dispose();

    private sealed class Faulty : MonoBehaviour
    {
        /// <summary>
        /// Compared by exact name in Fail, so it must equal one of the callback names passed there
        /// for the script to throw.
        /// </summary>
        public string failIn = "";

        private void Fail(string where)
        {
            if (where == failIn) throw new InvalidOperationException($"broken {where}");
        }

        protected override void Awake() => Fail("Awake");
        protected override void OnEnable() => Fail("OnEnable");
        protected override void Start() => Fail("Start");
        protected override void FixedUpdate() => Fail("FixedUpdate");
        protected override void Update() => Fail("Update");
        protected override void LateUpdate() => Fail("LateUpdate");
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void ScriptThatThrowsIsLoggedAndTheOthersCarryOn(string failIn)
    {
        // Probes stand on both sides of the faulty object, so a callback pass cut short by the
        // exception would leave one of them without its entries.
        var before = new GameObject("before").AddComponent(new FixedProbe { calls = _calls, id = "before" });
        new GameObject("faulty").AddComponent(new Faulty { failIn = failIn });
        new GameObject("after").AddComponent(new FixedProbe { calls = _calls, id = "after" });

        _run.Frames(3);

        foreach (var id in new[] { "before", "after" })
            foreach (var callback in new[] { "Start", "FixedUpdate", "Update", "LateUpdate" })
                Assert.Contains($"{id}.{callback}", _calls);
        var errors = _host.World.Log.Recent().Where(l => l.Level == LogLevel.Error).ToList();
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Equal("faulty", e.Context));
        // A callback that runs every frame can fail more than once, so only the first message is
        // compared.
        Assert.Contains($"broken {failIn}", errors[0].Message);
        Assert.True(EngineObject.IsAlive(before));
    }

    private sealed class ThrowingRoutine : MonoBehaviour
    {
        protected override void Start() => StartCoroutine(Run());

        private static System.Collections.IEnumerator Run()
        {
            // The first step succeeds, so the exception comes from a later resume of the routine.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    [Fact]
    public void RoutineThatThrowsEndsAndIsLogged()
    {
        new GameObject("faulty").AddComponent<ThrowingRoutine>();
        new GameObject("after").AddComponent(new Probe { calls = _calls, id = "after" });
        _run.Frames(3);
        Assert.Equal(3, _calls.Count(c => c == "after.Update"));
        Assert.Contains(_host.World.Log.Recent(), l => l.Level == LogLevel.Error && l.Message.Contains("broken routine"));
        // A routine that threw must be dropped, or it would stay in the count.
        Assert.Equal(0, _host.World.Routines.Count);
    }

    [Fact]
    public void SceneWhoseBuildThrowsStillLoadsAndTheErrorIsLogged()
    {
        // This host is entered on top of _host and disposed when the method ends, before Dispose
        // runs, which keeps the scopes nested.
        using var host = new HeadlessHost(new WorldOptions
        {
            BuildList = new[] { new SceneDefinition("broken", _ => throw new InvalidOperationException("no level")) },
        });
        var scene = host.World.Boot();
        Assert.True(scene.isLoaded);
        Assert.Contains(host.World.Log.Recent(), l => l.Level == LogLevel.Error && l.Message.Contains("no level"));
    }
}
