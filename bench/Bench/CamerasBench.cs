/*
 * Times the virtual camera system by itself, with a brain kept in the middle of a blend. SetUp
 * builds the cameras on one shared target, runs frames, raises one camera's priority and runs more
 * frames. Frame then calls only the system, without stepping the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One camera-stage frame: three following, aiming, shaking virtual cameras and a brain mid-blend.</summary>
[MemoryDiagnoser]
public class CamerasBench
{
    private HeadlessHost _host = null!;
    private VirtualCameraSystem _cameras = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var target = new GameObject("target").transform;
        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>();
        // A million seconds is over eleven days, so the blend can't finish during a run and turn
        // later frames into cheaper ones.
        brain.DefaultBlendTime = 1e6f;
        for (var i = 0; i < 3; i++)
        {
            var cam = new GameObject($"cam{i}").AddComponent<VirtualCamera>();
            cam.Follow = target;
            cam.LookAt = target;
            cam.followOffset = new Vector3(i, 10f, -10f);
            cam.followDamping = 0.3f;
            cam.noise!.m_AmplitudeGain = 8f;
        }
        _host.Run.Frames(2);
        _cameras = _host.World.GetSystem<VirtualCameraSystem>();
        _cameras.ActiveCameras[0].Priority = 20;
        _host.Run.Frames(2);
    }

    [Benchmark]
    public void Frame()
    {
        _cameras.Run();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();
}
