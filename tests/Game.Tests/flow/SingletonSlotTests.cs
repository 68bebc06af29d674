/*
 * Follows the slot in which a MonoSingleton keeps its instance through destruction, replacement
 * and a change of world. Beacon is the singleton under test and Neighbour a plain component beside
 * it; both write what they see during OnDestroy into the beacon's list. That list is an ordinary
 * field, so the test can still read it once the beacon is destroyed.
 */
namespace Game.Tests.flow;

/// <summary>The registered instance of a scene singleton, as seen through Instance and HasInstance.</summary>
public sealed class SingletonSlotTests
{
    private sealed class Beacon : MonoSingleton<Beacon>
    {
        public List<string> seen = new();

        protected override void OnDestroy() => seen.Add(Seen("own OnDestroy"));

        /// <summary>
        /// Static, so it can also be asked after the beacon is gone.
        /// </summary>
        public static string Seen(string when) => $"{when}: has {HasInstance}, instance {Instance is not null}";
    }

    private sealed class Neighbour : MonoBehaviour
    {
        public Beacon beacon = null!;

        protected override void OnDestroy() => beacon.seen.Add(Beacon.Seen("neighbour OnDestroy"));
    }

    /// <summary>
    /// Destroying the whole object empties the slot before either OnDestroy runs. Destroying just
    /// the component leaves the slot filled during its own OnDestroy, and the neighbour lives on
    /// and reports nothing.
    /// </summary>
    public static TheoryData<string, string[]> Destructions => new()
    {
        { "object", ["own OnDestroy: has False, instance False", "neighbour OnDestroy: has False, instance False"] },
        { "component", ["own OnDestroy: has True, instance True"] },
    };

    [Theory]
    [MemberData(nameof(Destructions))]
    public void HasInstance_and_Instance_agree_while_the_instance_is_being_destroyed(string destroyed, string[] seen)
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        var go = new GameObject("beacon");
        var beacon = go.AddComponent<Beacon>();
        // Added after the beacon, which matches the order of the expected reports.
        go.AddComponent<Neighbour>().beacon = beacon;

        EngineObject.Destroy(destroyed == "object" ? go : beacon);
        host.Run.Frame();

        Assert.Equal(seen, beacon.seen);
        Assert.Equal("after: has False, instance False", Beacon.Seen("after"));
        // An emptied slot must accept a new instance.
        var next = new GameObject("next beacon").AddComponent<Beacon>();
        Assert.Same(next, Beacon.Instance);
    }

    [Fact]
    public void Each_world_has_its_own_slot()
    {
        using var first = new HeadlessHost();
        var mine = new GameObject("beacon").AddComponent<Beacon>();
        using (var second = new HeadlessHost())
        {
            // The first world's beacon is still alive here, yet the second world's slot starts
            // empty.
            Assert.False(Beacon.HasInstance);
            var theirs = new GameObject("beacon").AddComponent<Beacon>();
            Assert.Same(theirs, Beacon.Instance);
        }

        Assert.Same(mine, Beacon.Instance);
    }
}
