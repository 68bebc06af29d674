using SlayerCamp.Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private static readonly List<string> Calls = new();

    public LifecycleTests()
    {
        _run = new FrameDriver(_world);
        Calls.Clear();
    }

    public void Dispose() => _world.Dispose();

    private class Recorder : MonoBehaviour
    {
        public string id = "";
        protected override void Awake() => Calls.Add($"{id}.Awake");
        protected override void OnEnable() => Calls.Add($"{id}.OnEnable");
        protected override void Start() => Calls.Add($"{id}.Start");
        protected override void Update() => Calls.Add($"{id}.Update");
        protected override void LateUpdate() => Calls.Add($"{id}.LateUpdate");
        protected override void OnDisable() => Calls.Add($"{id}.OnDisable");
        protected override void OnDestroy() => Calls.Add($"{id}.OnDestroy");
    }

    private sealed class FixedRecorder : Recorder
    {
        protected override void FixedUpdate() => Calls.Add($"{id}.FixedUpdate");
    }

    private static Recorder Add(GameObject go, string id, bool enabled = true)
    {
        var r = go.AddComponent(new Recorder { id = id, enabled = enabled });
        return r;
    }

    [Fact]
    public void FirstFrameRunsStartBeforeFixedUpdateUpdateAndLateUpdate()
    {
        var go = new GameObject("a");
        go.AddComponent(new FixedRecorder { id = "a" });
        // Two frames: 1/60 s then 2/60 s; the first fixed step (0.02 s) falls in the second frame.
        _run.Frames(2);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Calls);
    }

    public static TheoryData<string, string[]> Cases => new()
    {
        { "created inactive", new[] { "a" } },
        { "disabled component", new[] { "a.Awake" } },
        { "deactivate after start", new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable" } },
        { "reactivate", new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate" } },
        { "destroy", new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" } },
        { "activate later", new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" } },
        { "construction defers awake", new[] { "built", "a.Awake", "a.OnEnable" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ActivationChangesCallTheRightCallbacks(string scenario, string[] expected)
    {
        var go = new GameObject("a");
        switch (scenario)
        {
            case "created inactive":
                go.SetActive(false);
                Add(go, "a");
                _run.Frame();
                Calls.Add("a");
                break;
            case "disabled component":
                Add(go, "a", enabled: false);
                _run.Frame();
                break;
            case "deactivate after start":
                Add(go, "a");
                _run.Frame();
                go.SetActive(false);
                _run.Frame();
                break;
            case "reactivate":
                Add(go, "a");
                _run.Frame();
                go.SetActive(false);
                go.SetActive(true);
                _run.Frame();
                break;
            case "destroy":
                Add(go, "a");
                _run.Frame();
                EngineObject.Destroy(go);
                Assert.False(go.IsDestroyed);
                _run.Frame();
                Assert.True(go.IsDestroyed);
                break;
            case "activate later":
                go.SetActive(false);
                Add(go, "a");
                _run.Frame();
                go.SetActive(true);
                _run.Frame();
                break;
            case "construction defers awake":
                using (_world.BeginConstruction())
                {
                    Add(go, "a");
                    Calls.Add("built");
                }
                break;
        }
        Assert.Equal(expected, Calls);
    }

    [Fact]
    public void DeactivatingParentDisablesChildScripts()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        Add(child, "c");
        _run.Frame();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal("c.OnDisable", Calls[^1]);
    }
}
