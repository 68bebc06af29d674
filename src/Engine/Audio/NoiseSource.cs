namespace SlayerCamp.Engine.Audio;

/// <summary>
/// A small fixed pseudo-random sequence (xorshift) for sound: the same seed gives the same noise on every machine and
/// runtime, and drawing from it never touches the world's random source, so sound cannot change a run.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    /// <summary>A sequence started from <paramref name="seed"/>; 0 is replaced by a fixed non-zero seed.</summary>
    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
