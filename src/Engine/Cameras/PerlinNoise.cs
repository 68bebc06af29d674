using System.Numerics;

namespace SlayerCamp.Engine.Cameras;

/// <summary>
/// The noise stage of a virtual camera: smooth shake from Perlin noise over game time. Amplitude gain 0 is a
/// still view; gameplay shakes the view by raising the gain for a moment.
/// </summary>
public sealed class PerlinNoise
{
    // Separate rows of the noise field per axis, off the integer lattice where the noise is zero.
    private static readonly float[] AxisRows = { 0.37f, 17.71f, 41.13f, 63.59f, 89.27f, 113.83f };

    /// <summary>Multiplies both amplitudes; 0 switches the shake off.</summary>
    public float m_AmplitudeGain;

    /// <summary>Multiplies the speed of the shake.</summary>
    public float m_FrequencyGain = 1f;

    /// <summary>Largest position offset per unit of gain, in metres along the camera's own axes.</summary>
    public float positionAmplitude = 0.03f;

    /// <summary>Largest rotation offset per unit of gain, in degrees about the camera's own axes.</summary>
    public float rotationAmplitude = 0.25f;

    /// <summary>Noise cycles per second at frequency gain 1.</summary>
    public float frequency = 10f;

    /// <summary>The pose shaken at game time <paramref name="time"/>; the pose itself when the gain is 0.</summary>
    public CameraPose Apply(CameraPose pose, float time)
    {
        if (m_AmplitudeGain == 0f) return pose;
        var x = time * frequency * m_FrequencyGain;
        var move = new Vector3(Channel(x, 0), Channel(x, 1), Channel(x, 2)) * (positionAmplitude * m_AmplitudeGain);
        var turn = new Vector3(Channel(x, 3), Channel(x, 4), Channel(x, 5)) * (rotationAmplitude * m_AmplitudeGain);
        return pose with
        {
            position = pose.position + Vector3.Transform(move, pose.rotation),
            rotation = Quaternion.Normalize(pose.rotation * Quat.Euler(turn)),
        };
    }

    private static float Channel(float x, int axis) => Mathf.PerlinNoise(x, AxisRows[axis]) * 2f - 1f;
}
