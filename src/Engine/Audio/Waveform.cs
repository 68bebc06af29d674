namespace SlayerCamp.Engine;

/// <summary>Shapes of the synthesiser's oscillator.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>White noise; the pitch is ignored.</summary>
    Noise,
}
