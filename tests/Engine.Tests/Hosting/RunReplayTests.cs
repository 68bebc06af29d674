/*
 * Checks that a recorded run can be played again to the same end state. Record plays a small world
 * with scripted input and uneven frame times while a recorder sits on the world's frame hook.
 * Replay builds the same world anew and puts a replayer on that hook, fed from the record file, so
 * Record has to run first. The tests then compare fingerprints of the two worlds, or alter one
 * recorded frame and look for the check that notices it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Keys = SlayerCamp.Engine.Device.Input;

namespace Engine.Tests.Hosting;

public sealed class RunReplayTests : IDisposable
{
    private const int Seed = 5;
    private const int RecordedFrames = 240;
    private readonly TempDirectory _dir = new("slayer-replay-");

    public void Dispose() => _dir.Dispose();

    private string RecordPath => _dir.File("run.record");

    /// <summary>Walks by the stick, drops a ball at a random place on every Space, and grows by what is typed.</summary>
    private sealed class Walker : MonoBehaviour
    {
        /// <summary>
        /// Position, rotation, scale, physics and the random sequence depend on input or frame time
        /// here, so a wrong value in a replayed frame leaves its trace in the world.
        /// </summary>
        protected override void Update()
        {
            var stick = Keys.stick;
            transform.position += new Vector3(stick.X, 0f, stick.Y) * Time.deltaTime;
            if (Keys.GetKeyDown(KeyCode.Space))
            {
                var ball = new GameObject("ball");
                ball.transform.position = transform.position + new Vector3(SlayerCamp.Engine.Timing.Random.Range(-1f, 1f), 3f, 0f);
                ball.AddComponent<SphereCollider>().radius = 0.3f;
                ball.AddComponent<Rigidbody>();
            }
            if (Keys.GetMouseButtonDown(0)) transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            transform.localScale += Vector3.One * Keys.inputString.Length;
        }
    }

    /// <summary>
    /// Recording and replay must start from equal worlds, with the same seed and the same objects
    /// made in the same order; a change here reaches both.
    /// </summary>
    private static HeadlessHost NewWorld()
    {
        var host = new HeadlessHost(new WorldOptions { Seed = Seed, RethrowScriptErrors = true });
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        new GameObject("walker").AddComponent<Walker>();
        return host;
    }

    /// <summary>Plays as a window host would: changing input and uneven frame times. Returns the last fingerprint.</summary>
    private ulong Record()
    {
        using var host = NewWorld();
        var world = host.World;
        using var writer = new RunRecordWriter(RecordPath, new RunRecordHeader(Seed, [], null));
        var recorder = new RunRecorder(writer);
        world.FrameHook = recorder;
        for (var f = 0; f < RecordedFrames; f++)
        {
            world.Input.Stick = new Vector2(MathF.Sin(f * 0.1f), MathF.Cos(f * 0.07f));
            // Space goes down at frames 3, 53, 103, 153 and 203, which gives the five balls that
            // the replay test counts. The release one frame later makes the next press a new one.
            if (f % 50 == 3) world.Input.PressKey(KeyCode.Space);
            if (f % 50 == 4) world.Input.ReleaseKey(KeyCode.Space);
            if (f % 90 == 10) world.Input.PressPointer();
            if (f % 90 == 11) world.Input.ReleasePointer();
            if (f == 100) world.Input.Type("x");
            world.Step(f % 7 == 0 ? 0.031f : 1f / 60f);
        }
        Assert.True(recorder.Finish());
        return WorldFingerprint.Of(world);
    }

    private (HeadlessHost host, RunReplayer replayer) Replay()
    {
        var host = NewWorld();
        var world = host.World;
        using var reader = new RunRecordReader(RecordPath);
        var replayer = new RunReplayer(reader);
        world.FrameHook = replayer;
        // A replay ends when the world is asked to quit; the limit of twice the recorded frames
        // keeps one that never gets there from running for ever.
        for (var f = 0; f < RecordedFrames * 2 && !world.QuitRequested; f++)
        {
            // What the host feeds during a replay does not count.
            world.Input.Stick = Vector2.One;
            world.Input.PressKey(KeyCode.Space);
            host.Run.Frame();
        }
        return (host, replayer);
    }

    [Fact]
    public void AReplayRepeatsTheRecordedRunAndStopsAtItsEnd()
    {
        var recorded = Record();
        var (host, replayer) = Replay();
        using (host)
        {
            var world = host.World;
            Assert.Null(replayer.Departure);
            Assert.Null(replayer.Error);
            Assert.True(replayer.Finished);
            Assert.Equal(RecordedFrames, world.Clock.FrameCount);
            Assert.Equal(recorded, WorldFingerprint.Of(world));
            Assert.Equal(5, world.AllObjects().Count(o => o.name == "ball"));
        }
    }

    /// <summary>
    /// A changed frame is noticed at the next check, not at once. The cases fit checks 60 frames
    /// apart: a change at 70 comes after the check at 60 and shows at 120, and one at 239 shows at
    /// 240.
    /// </summary>
    [Theory]
    [InlineData(70, 120)]
    [InlineData(1, 60)]
    [InlineData(239, 240)]
    public void AReplayThatLeavesTheRecordedRunNamesTheFirstCheckThatDiffers(int changedFrame, int departure)
    {
        Record();
        var lines = File.ReadAllLines(RecordPath);
        // Line 0 is the header; frame n is on line n.
        var line = (JsonObject)JsonNode.Parse(lines[changedFrame])!;
        // The recorded stick changes from frame to frame, so the following line brings its own
        // value and the change stays within this one frame.
        line["stick"] = new JsonArray(0.5f, 0.5f);
        lines[changedFrame] = line.ToJsonString();
        File.WriteAllLines(RecordPath, lines);

        var (host, replayer) = Replay();
        using (host)
        {
            Assert.Equal(departure, replayer.Departure);
            Assert.True(replayer.Finished);
        }
    }
}
