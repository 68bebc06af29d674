namespace SlayerCamp.Engine.Core;

/// <summary>Settings of a new world.</summary>
public sealed record WorldOptions
{
    /// <summary>Scene builders by build index; index 0 is the persistent scene. Empty by default.</summary>
    public IReadOnlyList<SceneDefinition> BuildList { get; init; } = Array.Empty<SceneDefinition>();
    /// <summary>Seed of the world's random source: the same seed, options and input give the same run.</summary>
    public int Seed { get; init; }
    /// <summary>The preferences store to use; null gives an in-memory store that writes nothing to disk.</summary>
    public PreferencesStore? Preferences { get; init; }
    /// <summary>Width of the drawing surface in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;
    /// <summary>Height of the drawing surface in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Let script exceptions escape instead of logging them (tests).</summary>
    public bool RethrowScriptErrors { get; init; }

    /// <summary>How the local ad network fills, when no other network is given.</summary>
    public AdNetworkMode AdMode { get; init; }

    /// <summary>The ad network; the local stand-in in <see cref="AdMode"/> when null.</summary>
    public IAdNetwork? Ads { get; init; }

    /// <summary>Where analytics events go; kept in memory when null.</summary>
    public AnalyticsLog? Analytics { get; init; }

    /// <summary>How the network is checked; a real HTTP check of <see cref="EchoServer"/> when null.</summary>
    public IConnectionCheck? Connection { get; init; }

    /// <summary>The address the network check asks when its caller names none: any HTTPS site that answers HEAD with 200.</summary>
    public string EchoServer { get; init; } = "https://example.com/";
}
