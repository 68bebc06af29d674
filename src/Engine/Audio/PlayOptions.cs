using System.Numerics;

namespace SlayerCamp.Engine.Audio;

/// <summary>How a clip is played: loudness, speed, where it sounds from and when it starts.</summary>
public readonly record struct PlayOptions()
{
    /// <summary>Loudness, 1 as made.</summary>
    public float volume { get; init; } = 1f;

    /// <summary>Playback speed; 2 is an octave up and half as long.</summary>
    public float pitch { get; init; } = 1f;

    /// <summary>Where the sound comes from; null plays it flat, the same in both ears at any distance.</summary>
    public Vector3? position { get; init; }

    /// <summary>Seconds of sound time before it starts.</summary>
    public float delay { get; init; }

    /// <summary>Within this distance of the listener the sound is at full loudness; beyond, it falls off as 1/distance.</summary>
    public float minDistance { get; init; } = 6f;

    /// <summary>From here on the sound is not heard; it fades out over the last quarter before it.</summary>
    public float maxDistance { get; init; } = 50f;

    /// <summary>A sound at a place in the world.</summary>
    public static PlayOptions At(Vector3 position, float volume = 1f) => new() { position = position, volume = volume };
}
