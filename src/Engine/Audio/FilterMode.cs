namespace SlayerCamp.Engine.Audio;

/// <summary>What a synthesiser filter lets through.</summary>
public enum FilterMode
{
    /// <summary>Lets through what lies below the cut-off.</summary>
    LowPass,
    /// <summary>Lets through a band around the cut-off.</summary>
    BandPass,
    /// <summary>Lets through what lies above the cut-off.</summary>
    HighPass,
}
