namespace SlayerCamp.Engine.Audio;

/// <summary>Shapes of the synthesiser's oscillator.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A soft, hollow tone.</summary>
    Triangle,
    /// <summary>A hollow, buzzing tone.</summary>
    Square,
    /// <summary>A bright, brassy tone.</summary>
    Saw,
    /// <summary>White noise; the pitch is ignored.</summary>
    Noise,
}
