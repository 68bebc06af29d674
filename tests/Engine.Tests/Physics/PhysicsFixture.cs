using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A headless world stepped by fixed steps, with helpers to build bodies and colliders.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    private readonly HeadlessHost _host;

    public PhysicsFixture()
    {
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;

    public long Step => World.Clock.FixedStepCount;

    /// <summary>Runs frames until the given number of fixed steps has run in total.</summary>
    public void RunToStep(long step) => Run.Until(() => Step >= step, (int)(step * 2 + 4), $"fixed step {step}");

    public void RunSteps(int steps) => RunToStep(Step + steps);

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return go;
    }

    public void Dispose() => _host.Dispose();
}
