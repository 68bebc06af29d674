/*
 * Checks how DevInspector turns the selected object's components into lists of named values as
 * text. Each test builds an object, calls Refresh and compares Components; none selects an object
 * itself, and where two exist the first one created is expected to be selected. Reading a member
 * runs its getter, so the nested scripts include getters that throw, count their reads or add a
 * component.
 */
using System.Numerics;

namespace Engine.Tests.Diagnostics;

public sealed class InspectorComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly DevInspector _inspector;

    public InspectorComponentTests() => _inspector = _host.World.GetSystem<DevInspector>();

    public void Dispose() => _host.Dispose();

    private class Mover : MonoBehaviour
    {
        public float speed = 3.25f;
        public GameObject? target;
        public List<Vector3> path = new() { Vector3.Zero, Vector3.One };
        /// <summary>
        /// A static field, like the private field, the indexer, the write-only property and the
        /// span below, must not be listed. The exact list in the first test would fail if one of
        /// them appeared.
        /// </summary>
        public static int shared = 1;
        private int _secret = 2;

        public Vector3 heading => new(0f, 0f, 1f);
        /// <summary>
        /// Listed because the getter is public, although the field behind it is private.
        /// </summary>
        public int secret => _secret;
        public int this[int i] => i;
        public int writeOnly { set => _secret = value; }
        /// <summary>
        /// A span cannot be boxed, so its value cannot be handed around as an object like the
        /// others.
        /// </summary>
        public ReadOnlySpan<int> span => default;
    }

    private sealed class FragileMover : Mover
    {
        public string label = "fragile";
        /// <summary>
        /// Declared between label and tint, so a listing that stopped at the exception would lose
        /// tint.
        /// </summary>
        public int broken => throw new InvalidOperationException("not ready");
        public Color tint => new(1f, 0f, 0f);
    }

    private sealed class Lazy : MonoBehaviour
    {
        public int reads;

        /// <summary>
        /// The getter counts its own calls, so even a read whose result is thrown away leaves a
        /// trace in reads.
        /// </summary>
        [HideInInspector]
        public int counted => ++reads;
    }

    private sealed class Needy : MonoBehaviour
    {
        /// <summary>
        /// Only the first read adds a collider; later reads find it. The component list therefore
        /// changes while it is being inspected.
        /// </summary>
        public SphereCollider helper => GetComponent<SphereCollider>() ?? gameObject.AddComponent<SphereCollider>();
    }

    private ComponentView Inspect<T>(GameObject go) where T : Component
    {
        // Views are only as new as the last Refresh, so it comes first. Single then fails if the
        // type is missing or present twice. The match is on the exact type name, so a FragileMover
        // is not found as Mover.
        _inspector.Refresh();
        Assert.Same(go, _inspector.Selected);
        return _inspector.Components.Single(c => c.TypeName == typeof(T).Name);
    }

    [Fact]
    public void PublicFieldsAndPropertiesAreShownBaseClassFirst()
    {
        var go = new GameObject("Hunter");
        var mover = go.AddComponent<FragileMover>();
        mover.target = new GameObject("Prey");

        var view = Inspect<FragileMover>(go);

        // Within each class fields come before properties. Floats get two decimals, strings
        // quotes, objects their name, lists their type and count, and colors hex, so (1, 0, 0)
        // reads #FF0000. The comparison is exact, so a new visible member on a base class also
        // breaks it.
        Assert.Equal(new[]
        {
            "enabled = true", "isActiveAndEnabled = true",
            "speed = 3.25", "target = Prey", "path = List<Vector3> (2)", "heading = (0.00, 0.00, 1.00)", "secret = 2",
            "label = \"fragile\"", "broken = threw InvalidOperationException", "tint = #FF0000",
        }, view.Members.Select(m => m.ToString()));
    }

    [Fact]
    public void AThrowingPropertyIsMarkedAndTheRestIsStillRead()
    {
        var go = new GameObject("Hunter");
        go.AddComponent<FragileMover>();

        var members = Inspect<FragileMover>(go).Members;

        Assert.Equal(new[] { "broken" }, members.Where(m => m.Failed).Select(m => m.Name));
        Assert.Equal("#FF0000", members.Single(m => m.Name == "tint").Value);
    }

    [Fact]
    public void EveryComponentIsListedInOrderStartingWithTheTransform()
    {
        var go = new GameObject("Hunter");
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.AddComponent<Mover>().enabled = false;
        go.AddComponent<SphereCollider>();

        _inspector.Refresh();

        Assert.Equal(new[] { "Transform", "Mover", "SphereCollider" }, _inspector.Components.Select(c => c.TypeName));
        Assert.Contains("position = (1.00, 2.00, 3.00)", _inspector.Components[0].Members.Select(m => m.ToString()));
        Assert.Contains("enabled = false", _inspector.Components[1].Members.Select(m => m.ToString()));
        // Each component takes one heading line plus one per member, so a component with three
        // members counts as four.
        Assert.Equal(_inspector.Components.Sum(c => 1 + c.Members.Count), _inspector.DetailLineCount);
    }

    [Fact]
    public void ValuesAreReadAfreshOnEachRefresh()
    {
        var go = new GameObject("Hunter");
        var mover = go.AddComponent<Mover>();
        Inspect<Mover>(go);

        // Changes the field after a first inspection, so text kept from that pass would still say
        // 3.25.
        mover.speed = 7f;

        Assert.Contains("speed = 7.00", Inspect<Mover>(go).Members.Select(m => m.ToString()));
    }

    [Fact]
    public void MembersMarkedHiddenAreNeverRead()
    {
        var go = new GameObject("Hunter");
        var lazy = go.AddComponent<Lazy>();

        var view = Inspect<Lazy>(go);

        Assert.DoesNotContain("counted", view.Members.Select(m => m.Name));
        Assert.Equal(0, lazy.reads);
    }

    [Fact]
    public void InspectingARendererLeavesItsMaterialsShared()
    {
        var shared = new Material(Color.white);
        var go = new GameObject("Tent");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;

        Inspect<MeshRenderer>(go);

        // Compares by reference, so a getter that swapped in a private copy of the material would
        // fail even if the copy looked the same.
        Assert.Same(shared, renderer.sharedMaterial);
    }

    [Fact]
    public void AGetterThatAddsAComponentShowsItOnTheNextRefresh()
    {
        var go = new GameObject("Hunter");
        go.AddComponent<Needy>();

        // This pass runs the getter that adds the collider, but still shows the components present
        // when it began. The next pass lists the collider and adds no second one.
        _inspector.Refresh();
        Assert.Equal(new[] { "Transform", "Needy" }, _inspector.Components.Select(c => c.TypeName));

        _inspector.Refresh();
        Assert.Equal(new[] { "Transform", "Needy", "SphereCollider" }, _inspector.Components.Select(c => c.TypeName));
    }
}
