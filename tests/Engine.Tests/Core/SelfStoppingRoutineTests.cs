using System.Collections;

namespace Engine.Tests.Core;

public sealed class SelfStoppingRoutineTests
{
    private sealed class Host : MonoBehaviour
    {
        public int restarts;

        public IEnumerator RestartAfterAWait()
        {
            yield return new WaitForSeconds(0.1f);
            // Panels do this: a step that stops every routine of its host and starts a fresh one.
            StopAllCoroutines();
            restarts++;
            StartCoroutine(RestartAfterAWait());
        }
    }

    [Fact]
    public void ARoutineThatStopsItsOwnHostsRoutinesEndsCleanly()
    {
        using var world = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        var host = new GameObject("h").AddComponent<Host>();
        host.StartCoroutine(host.RestartAfterAWait());
        world.Run.Frames(40);
        // Waits end at frames 6, 12, 18, 24, 30 and 36.
        Assert.Equal(6, host.restarts);
    }
}
