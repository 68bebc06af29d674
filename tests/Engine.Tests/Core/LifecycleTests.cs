
/*
 * Checks which lifecycle callbacks a script gets, and in what order, as it is added, enabled,
 * activated, reparented, built from a prefab or destroyed. Probes append "id.Callback" to the
 * shared _calls list, and the tests compare that list, clearing it where earlier calls don't
 * matter. Awake, OnEnable and OnDisable come during the change that causes them, while Start and
 * the updates need a frame from _run. The Scenarios table pairs a scenario's name with its
 * expected calls, and a switch in the theory acts it out.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private readonly List<string> _calls = new();

    public LifecycleTests() => _run = _host.Run;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fields, enabled among them, are set before attaching, because Awake and OnEnable can run
    /// inside AddComponent. Setting enabled to false afterwards would come too late to prevent
    /// OnEnable.
    /// </summary>
    private Probe Add(GameObject go, string id = "a", bool enabled = true) =>
        go.AddComponent(new Probe { calls = _calls, id = id, enabled = enabled });

    [Fact]
    public void ScriptOnAnActiveObjectAwakesAndEnablesAsItIsAdded()
    {
        // No frame is run, so both calls must come from AddComponent itself.
        Add(new GameObject("a"));
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _calls);
    }

    /// <summary>
    /// The calls of a script that becomes active and then lives through one frame.
    /// </summary>
    private const string Lived = "a.Awake a.OnEnable a.Start a.Update a.LateUpdate";

    /// <summary>
    /// The first string must match a case in the switch below; the second is the call list joined
    /// by spaces, empty when no callback may run.
    /// </summary>
    public static TheoryData<string, string> Scenarios => new()
    {
        { "stays inactive", "" },
        { "disabled component", "a.Awake" },
        { "disabled component enabled later", Lived },
        { "component switched off and on", Lived + " a.OnDisable a.OnEnable a.Update a.LateUpdate" },
        { "object switched off", Lived + " a.OnDisable" },
        { "object switched off and on", Lived + " a.OnDisable a.OnEnable a.Update a.LateUpdate" },
        { "object activated later", Lived },
        { "parent activated later", Lived },
        { "switched off before the first frame", "a.Awake a.OnEnable a.OnDisable a.OnEnable a.Start a.Update a.LateUpdate" },
        { "disabled before its first frame", "a.Awake a.OnEnable a.OnDisable" },
        { "object destroyed", Lived + " a.Update a.LateUpdate a.OnDisable a.OnDestroy" },
        { "component destroyed", Lived + " a.Update a.LateUpdate a.OnDisable a.OnDestroy" },
        { "destroyed without ever being active", "" },
        { "destroyed while inactive after awake", Lived + " a.OnDisable a.OnDestroy" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void ActivationChangesCallTheRightCallbacks(string scenario, string expected)
    {
        var go = new GameObject("a");
        switch (scenario)
        {
            // Not even Awake runs while the object is inactive, however many frames pass.
            case "stays inactive":
                go.SetActive(false);
                Add(go);
                _run.Frames(3);
                break;
            // Awake depends on the object being active, not on the component being enabled;
            // OnEnable, Start and the updates need both.
            case "disabled component":
                Add(go, enabled: false);
                _run.Frames(2);
                break;
            case "disabled component enabled later":
            {
                var p = Add(go, enabled: false);
                _run.Frame();
                // Awake came when the script was added and OnEnable comes here, so the list ends
                // up the same as for a script enabled from the start.
                p.enabled = true;
                _run.Frame();
                break;
            }
            case "component switched off and on":
            {
                var p = Add(go);
                _run.Frame();
                // Both switches call back at once, without a frame between them. Start doesn't run
                // again in the next frame.
                p.enabled = false;
                p.enabled = true;
                _run.Frame();
                break;
            }
            case "object switched off":
                Add(go);
                _run.Frame();
                go.SetActive(false);
                _run.Frame();
                break;
            case "object switched off and on":
                Add(go);
                _run.Frame();
                go.SetActive(false);
                go.SetActive(true);
                _run.Frame();
                break;
            case "object activated later":
                go.SetActive(false);
                Add(go);
                _run.Frame();
                // Awake was held back until now, so the idle frame before leaves no trace in the
                // list.
                go.SetActive(true);
                _run.Frame();
                break;
            case "parent activated later":
            {
                go.SetActive(false);
                // The child itself is switched on, but its parent is off, so Awake waits for the
                // parent's activation.
                Add(new GameObject("child", go.transform));
                _run.Frame();
                go.SetActive(true);
                _run.Frame();
                break;
            }
            case "switched off before the first frame":
                Add(go);
                // OnDisable comes before Start has run. Start then stays pending over the idle
                // frame and follows the second OnEnable.
                go.SetActive(false);
                _run.Frame();
                go.SetActive(true);
                _run.Frame();
                break;
            case "disabled before its first frame":
                // Disabled before a frame could run, so Start and the updates don't come.
                Add(go).enabled = false;
                _run.Frames(2);
                break;
            case "object destroyed":
                Add(go);
                _run.Frame();
                // The request leaves the script running for one more frame, hence the second
                // Update and LateUpdate before OnDisable and OnDestroy.
                EngineObject.Destroy(go);
                _run.Frame();
                break;
            case "component destroyed":
            {
                var p = Add(go);
                _run.Frame();
                // Gives the same calls as destroying the object, but the object must survive its
                // component.
                EngineObject.Destroy(p);
                _run.Frame();
                Assert.True(EngineObject.IsAlive(go));
                Assert.False(EngineObject.IsAlive(p));
                Assert.Null(go.GetComponent<Probe>());
                break;
            }
            case "destroyed without ever being active":
                go.SetActive(false);
                Add(go);
                // A script that was not awakened gets no OnDestroy either.
                EngineObject.Destroy(go);
                _run.Frame();
                break;
            case "destroyed while inactive after awake":
                Add(go);
                _run.Frame();
                // OnDisable comes here, so the destruction adds OnDestroy alone and doesn't repeat
                // it.
                go.SetActive(false);
                EngineObject.Destroy(go);
                _run.Frame();
                break;
            // Without this, a misspelt scenario that expects an empty string would pass without
            // testing anything.
            default:
                throw new ArgumentOutOfRangeException(nameof(scenario), scenario, "no such scenario");
        }
        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void ScriptAddedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var host = Add(new GameObject("host"), "host");
        var added = false;
        host.onUpdate = () =>
        {
            // The delegate runs in each Update of the host, and the second frame must not add
            // another object.
            if (added) return;
            added = true;
            Add(new GameObject("late"), "late");
        };
        _run.Frame();
        // LateUpdate still follows in this frame, but the new script has no Start yet and so is
        // left out of it.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _calls.Where(c => c.StartsWith("late", StringComparison.Ordinal)));
        _calls.Clear();
        _run.Frame();
        // The pending Start runs before any Update of the frame, even that of the older host.
        Assert.Equal(new[] { "late.Start", "host.Update", "late.Update", "host.LateUpdate", "late.LateUpdate" }, _calls);
    }

    [Fact]
    public void DeactivatingAParentSwitchesOffEveryScriptBelowIt()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        var grandchild = new GameObject("g", child.transform);
        Add(child, "c");
        Add(grandchild, "g");
        _run.Frame();
        _calls.Clear();
        parent.SetActive(false);
        // activeSelf keeps an object's own switch, while activeInHierarchy also depends on its
        // ancestors.
        Assert.False(grandchild.activeInHierarchy);
        Assert.True(grandchild.activeSelf);
        Assert.Equal(new[] { "c.OnDisable", "g.OnDisable" }, _calls);
        _calls.Clear();
        // The child is already off through its parent, so this calls nothing back. It does keep
        // the branch off when the parent returns, and the grandchild with it.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(_calls);
        Assert.False(grandchild.activeInHierarchy);
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectSwitchesTheScriptOff()
    {
        var off = new GameObject("off");
        off.SetActive(false);
        var go = new GameObject("a");
        Add(go);
        _run.Frame();
        // Moving under an inactive parent counts as deactivation and calls OnDisable during
        // SetParent, without waiting for a frame.
        go.transform.SetParent(off.transform);
        Assert.Equal("a.OnDisable", _calls[^1]);
        // With no parent, the object's own switch decides again, and that was left on.
        go.transform.SetParent(null);
        Assert.Equal("a.OnEnable", _calls[^1]);
    }

    private sealed class TreeReader : MonoBehaviour
    {
        public List<string> calls = null!;

        /// <summary>
        /// Counts the probes below it at the moment of Awake, to show how much of the tree exists
        /// by then.
        /// </summary>
        protected override void Awake()
        {
            var children = GetComponentsInChildren<QuietProbe>();
            calls.Add($"reader.Awake sees {children.Count} {string.Join(",", children.Select(c => c.id))}");
        }
    }

    [Fact]
    public void AwakeInAPrefabBuildSeesTheWholeTreeBeforeInstantiateReturns()
    {
        var prefab = new Prefab("tree", () =>
        {
            var root = new GameObject("root");
            // Added before arm and hand exist. If Awake ran here, as it does outside a prefab
            // build, the reader would see 0 probes.
            root.AddComponent(new TreeReader { calls = _calls });
            var arm = new GameObject("arm", root.transform);
            arm.AddComponent(new QuietProbe { calls = _calls, id = "arm" });
            new GameObject("hand", arm.transform).AddComponent(new QuietProbe { calls = _calls, id = "hand" });
            _calls.Add("built");
            return root;
        });
        var made = EngineObject.Instantiate(prefab, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // "built" comes first, so callbacks wait for the build delegate to return. They then run
        // from the root down, with OnEnable right after Awake for each probe.
        Assert.Equal(new[] { "built", "reader.Awake sees 2 arm,hand", "arm.Awake", "arm.OnEnable", "hand.Awake", "hand.OnEnable" }, _calls);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.transform.position);
    }

    [Fact]
    public void PrefabInstantiatedFromAwakeOfAnotherPrefabAwakesAfterItsOwnBuild()
    {
        var inner = new Prefab("inner", () =>
        {
            var go = new GameObject("inner");
            go.AddComponent(new QuietProbe { calls = _calls, id = "inner" });
            _calls.Add("inner built");
            return go;
        });
        var spawner = new Prefab("outer", () =>
        {
            var go = new GameObject("outer");
            // The spawner comes before the outer probe, so the inner prefab is made while that
            // probe still waits for its Awake.
            go.AddComponent(new Spawner { prefab = inner, calls = _calls });
            go.AddComponent(new QuietProbe { calls = _calls, id = "outer" });
            return go;
        });
        EngineObject.Instantiate(spawner);
        // The inner object is built and awakened within the nested Instantiate, before the
        // spawner's Awake ends. The outer probe's pending callbacks must not be released by the
        // inner build, so they come last.
        Assert.Equal(new[] { "inner built", "inner.Awake", "inner.OnEnable", "spawner.Awake done", "spawner.OnEnable", "outer.Awake", "outer.OnEnable" }, _calls);
    }

    /// <summary>
    /// Instantiates a prefab from its own Awake and logs after the call returns, which shows what
    /// the nested call completed.
    /// </summary>
    private sealed class Spawner : MonoBehaviour
    {
        public Prefab prefab = null!;
        public List<string> calls = null!;

        protected override void Awake()
        {
            EngineObject.Instantiate(prefab);
            calls.Add("spawner.Awake done");
        }

        protected override void OnEnable() => calls.Add("spawner.OnEnable");
    }
}
