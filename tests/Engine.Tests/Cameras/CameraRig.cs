using System.Numerics;

namespace Engine.Tests.Cameras;

/// <summary>A world with a main camera carrying a brain, and a helper to place virtual cameras.</summary>
internal sealed class CameraRig : IDisposable
{
    private readonly HeadlessHost _host;

    public CameraRig()
    {
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        Brain.DefaultBlendTime = 0f;
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public Camera Camera { get; }
    public CameraBrain Brain { get; }

    /// <summary>A still virtual camera without targets or shake.</summary>
    public VirtualCamera Place(string name, Vector3 position, float yaw = 0f, float fieldOfView = 60f, int priority = 10, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        go.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        var cam = go.AddComponent<VirtualCamera>();
        cam.fieldOfView = fieldOfView;
        cam.Priority = priority;
        cam.noise = null;
        return cam;
    }

    public void Dispose() => _host.Dispose();
}
