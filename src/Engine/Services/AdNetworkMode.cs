namespace SlayerCamp.Engine.Services;

/// <summary>How the local ad network answers loads.</summary>
public enum AdNetworkMode
{
    /// <summary>Every load succeeds.</summary>
    Fill,
    /// <summary>Every load fails.</summary>
    None,
    /// <summary>Loads fail at a fixed rate, drawn from the network's own seeded source.</summary>
    Flaky,
    /// <summary>No ads at all: the network never reports itself initialised.</summary>
    Off,
}
