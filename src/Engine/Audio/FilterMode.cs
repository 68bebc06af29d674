namespace SlayerCamp.Engine;

/// <summary>What a synthesiser filter lets through.</summary>
public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
