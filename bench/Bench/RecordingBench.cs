using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// What recording costs a frame on top of the game: capturing the input and writing its line (the stick moves every
/// frame, as under the bot), and the once-a-second fingerprint of a world of 600 objects.
/// </summary>
[MemoryDiagnoser]
public class RecordingBench
{
    private const int Objects = 600;

    private HeadlessHost _host = null!;
    private World _world = null!;
    private string _dir = null!;
    private RunRecordWriter _writer = null!;
    private RunRecorder _recorder = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.World;
        for (var i = 0; i < Objects; i++)
            new GameObject("object").transform.position = new Vector3(i % 30, 0f, i / 30);
        _dir = Directory.CreateTempSubdirectory("slayer-bench-").FullName;
        _writer = new RunRecordWriter(Path.Combine(_dir, "bench.record"), new RunRecordHeader(0, [], null));
        _recorder = new RunRecorder(_writer);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _writer.Dispose();
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void RecordOneFrame()
    {
        // As if the world stepped: one frame in sixty carries the fingerprint.
        _world.Clock.FrameCount = ++_tick;
        _world.Input.Stick = new Vector2(MathF.Sin(_tick * 0.01f), MathF.Cos(_tick * 0.01f));
        _recorder.BeforeFrame(_world, 1f / 60f);
        _recorder.AfterFrame(_world);
    }

    [Benchmark]
    public ulong Fingerprint() => WorldFingerprint.Of(_world);
}
