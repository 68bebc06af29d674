/*
 * Spins the given number of background threads on integer arithmetic until disposal raises a
 * shared flag and waits for them all; a count of zero starts none.
 */
namespace WindowBench;

/// <summary>Threads that each keep a processor busy until disposed: other work sharing the machine.</summary>
public sealed class BusyThreads : IDisposable
{
    private readonly Thread[] threads;
    /// <summary>
    /// Volatile, so the loops see the write that Dispose makes on another thread.
    /// </summary>
    private volatile bool stopping;

    private BusyThreads(int count)
    {
        threads = [.. Enumerable.Range(0, count).Select(i => new Thread(Spin) { IsBackground = true, Name = $"busy-{i}" })];
        foreach (var thread in threads) thread.Start();
    }

    public static BusyThreads Start(int count) => new(count);

    public void Dispose()
    {
        stopping = true;
        foreach (var thread in threads) thread.Join();
    }

    private void Spin()
    {
        var x = 0UL;
        while (!stopping) x = x * 6364136223846793005UL + 1442695040888963407UL;
        GC.KeepAlive(x);
    }
}
