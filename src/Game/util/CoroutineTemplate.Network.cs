using System.Collections;

namespace SlayerCamp.Game;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// Sends an HTTP HEAD to <paramref name="echoServer"/> (the world's echo server when absent) and, once it
    /// has ended, calls <paramref name="callback"/> with true only for a 200 answer; failures, other codes and
    /// a request past <paramref name="timeout"/> seconds give false. The routine waits frame by frame and
    /// never holds one up. A malformed address throws when the routine starts and the callback never comes.
    /// </summary>
    public static IEnumerator CheckInternetConnection(Action<bool> callback, int timeout = 5, string? echoServer = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Checking(callback, timeout, echoServer);
    }

    public static CoroutineItem CheckInternetConnection(MonoBehaviour host, Action<bool> callback, int timeout = 5, string? echoServer = null) =>
        Started(host, CheckInternetConnection(callback, timeout, echoServer));

    public static CoroutineChainItem CheckInternetConnection(MonoBehaviour host, bool chainHead, Action<bool> callback, int timeout = 5, string? echoServer = null) =>
        Chained(host, chainHead, CheckInternetConnection(callback, timeout, echoServer));

    private static IEnumerator Checking(Action<bool> callback, int timeout, string? echoServer)
    {
        var check = World.Current.Services.Connection;
        var probe = check.Head(echoServer ?? check.EchoServer, timeout);
        while (!probe.IsDone) yield return null;
        var reachable = probe.Reachable;
        probe.Dispose();
        callback(reachable);
    }
}
