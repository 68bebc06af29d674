/*
 * Measures what it costs to advance many running coroutines by one frame, with setup starting them
 * all on a single component outside the measured call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>One frame of a busy menu: 200 endless eased interpolations and 50 endless repeats on one host.</summary>
[MemoryDiagnoser]
public class RoutinesBench
{
    private HeadlessHost _host = null!;
    private FrameDriver _run = null!;
    /// <summary>
    /// Each callback adds into this field, so the produced values are used.
    /// </summary>
    private float _sink;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var host = new GameObject("host").AddComponent<Host>();
        var settings = new CoroutineTemplate.Settings(false, 0f, true, true, 0.1f, CoroutineTemplate.EaseInOutCurve);
        // Durations run from 0.5 s to 2.49 s, which keeps the loops from all turning over on the
        // same frame.
        for (var i = 0; i < 200; i++)
            CoroutineTemplate.LerpCoroutine(host, 0.5f + i * 0.01f, Vector3.Zero, Vector3.One, v => _sink += v.X, null, settings);
        for (var i = 0; i < 50; i++)
            CoroutineTemplate.RepeatCoroutine(host, 0.2f, n => _sink += n);
        _run = _host.Run;
        _run.Frames(10);
    }

    [Benchmark]
    public void Frame() => _run.Frame();

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    private sealed class Host : MonoBehaviour
    {
    }
}
