namespace SlayerCamp.Engine.Services;

/// <summary>What the player sees of a local ad network, and the controls that act on it.</summary>
public interface IAdScreen
{
    /// <summary>The full-screen ad up now, or null.</summary>
    FullScreenAd? Showing { get; }

    /// <summary>Whether the banner strip is on the screen.</summary>
    bool BannerVisible { get; }

    /// <summary>Whether the mediation debugger panel is open.</summary>
    bool DebuggerOpen { get; }

    /// <summary>True while something of the network covers the game (a full-screen ad or the debugger).</summary>
    bool CoversScreen { get; }

    /// <summary>The player's close control: ends the ad up now when it may be closed.</summary>
    void Close();

    /// <summary>The player taps the ad itself.</summary>
    void Click();

    /// <summary>Closes the mediation debugger panel.</summary>
    void CloseMediationDebugger();
}
