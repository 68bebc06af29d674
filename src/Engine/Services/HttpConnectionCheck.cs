using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace SlayerCamp.Engine.Services;

/// <summary>
/// The real network check: an HTTP HEAD through one client, made lazily on the first request and
/// released with the world. The request's task is the one thing here that runs off the main thread;
/// the simulation only reads whether it has finished.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The network request itself is asynchronous; nothing of the simulation runs on its task.")]
public sealed class HttpConnectionCheck : IConnectionCheck, IDisposable
{
    private HttpClient? _client;

    /// <summary>A check whose callers that name no address ask <paramref name="echoServer"/>.</summary>
    public HttpConnectionCheck(string echoServer) => EchoServer = echoServer;

    /// <inheritdoc/>
    public string EchoServer { get; }

    /// <inheritdoc/>
    public IConnectionProbe Head(string url, int timeoutSeconds)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"'{url}' is not an absolute http or https address", nameof(url));
        // The per-request token bounds the wait; the client's own limit would only get in its way.
        _client ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        return new Probe(_client, uri, TimeSpan.FromSeconds(Math.Max(timeoutSeconds, 0)));
    }

    /// <summary>Releases the client; requests still out are cancelled.</summary>
    public void Dispose() => _client?.Dispose();

    private sealed class Probe : IConnectionProbe
    {
        private readonly CancellationTokenSource _cancel;
        private readonly Task<bool> _answer;

        public Probe(HttpClient client, Uri uri, TimeSpan timeout)
        {
            _cancel = new CancellationTokenSource(timeout);
            _answer = Send(client, uri, _cancel.Token);
        }

        public bool IsDone => _answer.IsCompleted;

        public bool Reachable => _answer.IsCompletedSuccessfully && _answer.Result;

        public void Dispose()
        {
            if (_answer.IsCompleted) _cancel.Dispose();
            else _cancel.Cancel();
        }

        private static async Task<bool> Send(HttpClient client, Uri uri, CancellationToken token)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Head, uri);
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                return response.StatusCode == HttpStatusCode.OK;
            }
            catch (HttpRequestException)
            {
                return false;
            }
            catch (OperationCanceledException)
            {
                return false;
            }
        }
    }
}
