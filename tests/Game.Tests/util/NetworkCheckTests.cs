/*
 * Tests CoroutineTemplate.CheckInternetConnection inside a HeadlessHost, mostly with the
 * connection check swapped through WorldOptions. ScriptedCheck records what was asked and hands
 * out a probe that the test finishes by hand, which fixes the frame of the answer. AskOverHttp
 * runs a real HttpConnectionCheck instead, mostly against LocalEchoServer, with WatchedCheck
 * around it to expose the probe. Either way the callback is due in the first frame stepped after
 * the probe is done.
 */
namespace Game.Tests.Util;

/// <summary>The network check: frames go on while the request is out, and only a 200 answer counts as online.</summary>
public sealed class NetworkCheckTests
{
    [Fact]
    public void FramesGoOnWhileTheRequestIsOutAndTheAnswerComesTheFrameAfterItEnds()
    {
        var check = new ScriptedCheck();
        using var host = new HeadlessHost(new WorldOptions { Connection = check, RethrowScriptErrors = true });
        var script = new GameObject("h").AddComponent<Probe>();
        var answers = new List<bool>();

        CoroutineTemplate.CheckInternetConnection(script, answers.Add, timeout: 3);
        host.Run.Frames(30);
        Assert.Empty(answers);
        // Single also proves that 30 frames of waiting sent one request, not one per frame. The
        // address is the check's own EchoServer, as the call names none.
        Assert.Equal(("https://echo.test/", 3), check.Asked.Single());

        check.Last.Finish(reachable: true);
        host.Run.Frames(1);
        Assert.Equal(new[] { true }, answers);
        Assert.True(check.Last.Released);
        // Further frames would show a callback that repeats while the probe stays done.
        host.Run.Frames(5);
        Assert.Single(answers);
    }

    [Fact]
    public void AnAddressGivenByTheCallerIsAskedInsteadOfTheEchoServer()
    {
        var check = new ScriptedCheck();
        using var host = new HeadlessHost(new WorldOptions { Connection = check });
        var script = new GameObject("h").AddComponent<Probe>();
        // With chainHead false the routine is only built, so two frames pass without a request.
        var chain = CoroutineTemplate.CheckInternetConnection(script, chainHead: false, _ => { }, echoServer: "http://other.test/");
        host.Run.Frames(2);
        Assert.Empty(check.Asked);

        chain.Start();
        // No frame is stepped after Start, so the request must go out within Start itself. The 5
        // is the timeout used when the caller gives none.
        Assert.Equal(("http://other.test/", 5), check.Asked.Single());
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void OnlyA200AnswerIsOnline(int status, bool online)
    {
        using var server = new LocalEchoServer(status);
        Assert.Equal(online, AskOverHttp(server.Url, timeout: 5));
    }

    [Fact]
    public void AServerThatNeverAnswersIsOfflineOnceTheTimeoutHasPassed()
    {
        using var server = new LocalEchoServer(status: null);
        Assert.False(AskOverHttp(server.Url, timeout: 1));
    }

    [Fact]
    public void AnAddressWhereNothingListensIsOffline() => Assert.False(AskOverHttp(LocalEchoServer.Nowhere, timeout: 1));

    [Fact]
    public void AMalformedAddressThrowsAndNeverCallsBack()
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        var script = new GameObject("h").AddComponent<Probe>();
        var called = false;
        // The exception leaves the call itself, before any frame is stepped; the frames below then
        // show that no callback was left queued.
        Assert.Throws<ArgumentException>(() => CoroutineTemplate.CheckInternetConnection(script, _ => called = true, echoServer: "not an address"));
        host.Run.Frames(2);
        Assert.False(called);
    }

    // The real check, polled by frames as the game polls it; the test waits for the request's end
    // between frames, so the frame in which the answer arrives is still exactly the next one.
    private static bool AskOverHttp(string url, int timeout)
    {
        using var real = new HttpConnectionCheck("http://unused.test/");
        var watched = new WatchedCheck(real);
        using var host = new HeadlessHost(new WorldOptions { Connection = watched, RethrowScriptErrors = true });
        var script = new GameObject("h").AddComponent<Probe>();
        bool? answer = null;
        CoroutineTemplate.CheckInternetConnection(script, online => answer = online, timeout, url);
        // Last is already set because the request goes out during the call above. The wait is
        // capped at 10 seconds past the timeout (11 for a timeout of 1), so a hung request fails
        // the test instead of blocking it.
        Assert.True(SpinWait.SpinUntil(() => watched.Last!.IsDone, TimeSpan.FromSeconds(timeout + 10)), "the request never ended");
        // The request is over but no frame has run, so an answer here would mean the callback came
        // from outside the frame loop.
        Assert.Null(answer);
        host.Run.Frames(1);
        Assert.NotNull(answer);
        return answer.Value;
    }

    private sealed class Probe : MonoBehaviour
    {
    }

    private sealed class WatchedCheck(IConnectionCheck inner) : IConnectionCheck
    {
        public IConnectionProbe? Last { get; private set; }

        public string EchoServer => inner.EchoServer;

        public IConnectionProbe Head(string url, int timeoutSeconds) => Last = inner.Head(url, timeoutSeconds);
    }

    private sealed class ScriptedCheck : IConnectionCheck
    {
        public List<(string Url, int Timeout)> Asked { get; } = new();

        /// <summary>
        /// Starts as a probe nobody was given, so it is never null; finishing it before the first
        /// Head call affects no routine.
        /// </summary>
        public ScriptedProbe Last { get; private set; } = new();

        public string EchoServer => "https://echo.test/";

        public IConnectionProbe Head(string url, int timeoutSeconds)
        {
            Asked.Add((url, timeoutSeconds));
            return Last = new ScriptedProbe();
        }
    }

    private sealed class ScriptedProbe : IConnectionProbe
    {
        public bool IsDone { get; private set; }

        public bool Reachable { get; private set; }

        public bool Released { get; private set; }

        public void Finish(bool reachable) => (IsDone, Reachable) = (true, reachable);

        /// <summary>
        /// Only records the call, so a test can assert that the routine disposes its probe.
        /// </summary>
        public void Dispose() => Released = true;
    }
}
