/*
 * Gives HTTP tests a real endpoint on 127.0.0.1. The constructor starts the listener and, when a
 * status is given, arms one asynchronous accept; Answer re-arms it for the next request before
 * replying. With a null status no accept is armed, so a client's request stays open until the
 * client gives up or Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Util;

/// <summary>An HTTP server on the loopback that answers every request with one status, or (status null) never answers.</summary>
internal sealed class LocalEchoServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly int? _status;

    public LocalEchoServer(int? status)
    {
        _status = status;
        Url = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        if (status is not null) _listener.BeginGetContext(Answer, null);
    }

    public string Url { get; }

    /// <summary>An address on the loopback where nothing listens.</summary>
    public static string Nowhere => $"http://127.0.0.1:{FreePort()}/";

    public void Dispose() => _listener.Close();

    private void Answer(IAsyncResult pending)
    {
        HttpListenerContext context;
        try
        {
            context = _listener.EndGetContext(pending);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
        {
            // Closing the listener ends the pending accept with an exception; returning without
            // re-arming stops the loop.
            return;
        }
        _listener.BeginGetContext(Answer, null);
        context.Response.StatusCode = _status!.Value;
        context.Response.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
