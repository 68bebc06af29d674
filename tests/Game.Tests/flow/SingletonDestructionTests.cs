/*
 * Checks that a singleton's HasInstance and Instance give the same answer from inside a
 * neighbour's OnDestroy. A Witness on the same object records both, and the test reads the record
 * after the frame that carries out the destruction.
 */
namespace Game.Tests.flow;

public sealed class SingletonDestructionTests
{
    /// <summary>Sits beside a singleton and asks both ways whether it is there while their object is destroyed.</summary>
    private sealed class Witness : MonoBehaviour
    {
        /// <summary>
        /// Stays null if OnDestroy never runs, so the final comparison with (false, false) cannot
        /// pass by accident.
        /// </summary>
        public (bool Has, bool Found)? Seen;

        protected override void OnDestroy() => Seen = (PoolManager.HasInstance, PoolManager.Instance is not null);
    }

    [Fact]
    public void Presence_and_lookup_agree_while_the_singleton_object_is_being_destroyed()
    {
        using var world = new World(new WorldOptions { RethrowScriptErrors = true });
        var run = new FrameDriver(world);
        var go = new GameObject("Pools");
        go.AddComponent<PoolManager>();
        var witness = go.AddComponent<Witness>();
        run.Frame();
        Assert.True(PoolManager.HasInstance);

        EngineObject.Destroy(go);
        run.Frame();

        Assert.Equal((false, false), witness.Seen);
        Assert.False(PoolManager.HasInstance);
    }
}
