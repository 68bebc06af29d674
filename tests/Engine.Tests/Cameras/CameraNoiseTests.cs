/*
 * Checks the shake that PerlinNoise adds to a virtual camera's pose. Shake runs a rig for some
 * frames and measures how far the main camera strays from the virtual camera's own transform,
 * which stays put. Other tests change the gain while running, or call Apply directly to show that
 * its result follows from pose and time.
 */
using System.Numerics;

namespace Engine.Tests.Cameras;

public sealed class CameraNoiseTests : IDisposable
{
    private readonly CameraRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Largest distance and turn from the unshaken pose over a number of frames.</summary>
    private (float distance, float degrees) Shake(float gain, int frames)
    {
        var cam = _rig.Place("shaky", new Vector3(0, 5, -5), yaw: 20f);
        cam.noise = new PerlinNoise { m_AmplitudeGain = gain };
        var still = cam.transform;
        var distance = 0f;
        var degrees = 0f;
        for (var i = 0; i < frames; i++)
        {
            _rig.Run.Frame();
            // Keeps the maximum over the run, because noise may pass near zero in any single
            // frame.
            distance = MathF.Max(distance, Vector3.Distance(still.position, _rig.Camera.transform.position));
            degrees = MathF.Max(degrees, Quat.Angle(still.rotation, _rig.Camera.transform.rotation));
        }
        return (distance, degrees);
    }

    [Fact]
    public void ZeroGainLeavesTheViewStill()
    {
        var (distance, degrees) = Shake(0f, 30);
        Assert.Equal(0f, distance);
        Assert.Equal(0f, degrees);
    }

    [Fact]
    public void GainShakesTheViewWithinItsAmplitude()
    {
        var (distance, degrees) = Shake(8f, 9);
        // The upper bound allows 0.03 units per axis and unit of gain, and √3 covers three axes at
        // their limit together: about 0.416 for gain 8. The lower bound shows that the view moved.
        Assert.InRange(distance, 0.02f, 8f * 0.03f * MathF.Sqrt(3f));
        // Three axes of 0.25 degrees at gain 8 allow 6 degrees at most.
        Assert.InRange(degrees, 0.2f, 8f * 0.25f * 3f);
    }

    [Fact]
    public void DroppingTheGainStopsTheShake()
    {
        var cam = _rig.Place("shaky", new Vector3(0, 5, -5));
        cam.noise = new PerlinNoise { m_AmplitudeGain = 8f };
        _rig.Run.Seconds(0.15f);
        // Proves the shake was running, or the equality after the drop would show nothing.
        Assert.NotEqual(cam.transform.position, _rig.Camera.transform.position);

        cam.noise.m_AmplitudeGain = 0f;
        _rig.Run.Frame();
        Assert.Equal(cam.transform.position, _rig.Camera.transform.position);
    }

    [Fact]
    public void TheSameGameTimeGivesTheSameShake()
    {
        var noise = new PerlinNoise { m_AmplitudeGain = 8f };
        var pose = new CameraPose(Vector3.One, Quaternion.Identity, 60f);
        // Calling Apply twice on one instance also shows that a call leaves behind no state that
        // alters the next.
        Assert.Equal(noise.Apply(pose, 1.234f), noise.Apply(pose, 1.234f));
        Assert.NotEqual(noise.Apply(pose, 1.234f), noise.Apply(pose, 1.3f));
    }
}
