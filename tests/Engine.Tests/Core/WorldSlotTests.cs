
/*
 * Tests WorldSlot, a static holder whose value is stored separately for each world: Value works on
 * the current world, and the indexer on a named one. For components, Claim fills the slot only
 * while it holds no live one, and Live returns the holder or null. Marker and Neighbour record
 * what Live gives during their OnDestroy calls. The slots are shared by the tests, but each test
 * makes new worlds and so starts from initial values.
 */
namespace Engine.Tests.Core;

/// <summary>Values kept once per world: what would otherwise be static, shared by every world in the process.</summary>
public sealed class WorldSlotTests
{
    private static readonly WorldSlot<int> Count = new();
    /// <summary>
    /// The factory runs per world, so two worlds never share one list. Count has no factory and
    /// starts at 0.
    /// </summary>
    private static readonly WorldSlot<List<string>> Notes = new(static () => new List<string>());
    private static readonly WorldSlot<Marker?> Registered = new();

    private sealed class Marker : MonoBehaviour
    {
        public List<(bool viaSlot, string when)> seen = new();

        protected override void OnDestroy() => seen.Add((Registered.Live() is not null, "own OnDestroy"));
    }

    private sealed class Neighbour : MonoBehaviour
    {
        public Marker marker = null!;

        protected override void OnDestroy() => marker.seen.Add((Registered.Live() is not null, "neighbour OnDestroy"));
    }

    [Fact]
    public void Each_world_sees_only_its_own_value_and_starts_from_the_initial_one()
    {
        using var a = new HeadlessHost();
        Count.Value = 5;
        Notes.Value.Add("a");
        // The second host is entered on top of the first; leaving this block makes a current
        // again, so the values set before it are visible below.
        using (var b = new HeadlessHost())
        {
            Assert.Equal(0, Count.Value);
            Assert.Empty(Notes.Value);
            Count.Value = 9;
            Notes.Value.Add("b");
        }

        Assert.Equal(5, Count.Value);
        Assert.Equal(new[] { "a" }, Notes.Value);
    }

    [Fact]
    public void A_named_world_is_read_and_written_without_entering_it()
    {
        using var entered = new HeadlessHost();
        using var other = new World();

        Count[other] = 3;

        Assert.Equal((0, 3), (Count.Value, Count[other]));
        // The list made on the first read is stored, so the second read returns the same instance.
        Assert.Same(Notes[other], Notes[other]);
        Assert.NotSame(Notes.Value, Notes[other]);
    }

    [Fact]
    public void The_first_live_component_claims_the_slot_and_a_second_one_does_not_replace_it()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Marker>();
        var second = new GameObject("second").AddComponent<Marker>();

        Assert.True(Registered.Claim(first));
        Assert.False(Registered.Claim(second));

        Assert.Same(first, Registered.Live());
    }

    public static TheoryData<string, string[]> Destructions => new()
    {
        { "object", ["own OnDestroy", "neighbour OnDestroy"] },
        { "component", ["own OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(Destructions))]
    public void A_destroyed_component_leaves_the_slot_empty_and_the_next_one_claims_it(string destroyed, string[] calls)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("registered");
        var marker = go.AddComponent<Marker>();
        go.AddComponent<Neighbour>().marker = marker;
        Registered.Claim(marker);

        // Destruction waits for the frame, so the slot still returns the marker until Frame has
        // run.
        EngineObject.Destroy(destroyed == "object" ? go : marker);
        Assert.Same(marker, Registered.Live());
        host.Run.Frame();

        // Destroying the object reaches its components in the order they were added. Destroying
        // only the marker leaves the neighbour alive, and the marker's own call still finds itself
        // in the slot because its object remains.
        Assert.Equal(calls, marker.seen.Select(s => s.when));
        // Once its object is going, the component is gone for the slot, also inside the OnDestroy calls.
        Assert.All(marker.seen, s => Assert.Equal(destroyed == "component", s.viaSlot));
        Assert.Null(Registered.Live());
        var next = new GameObject("next").AddComponent<Marker>();
        Assert.True(Registered.Claim(next));
        Assert.Same(next, Registered.Live());
    }
}
