namespace SlayerCamp.Engine.Services;

/// <summary>
/// Asks whether a web address answers. The request runs outside the frame; callers poll the probe it
/// returns once a frame, so no frame ever waits on the network.
/// </summary>
public interface IConnectionCheck
{
    /// <summary>The address checked when a caller names none.</summary>
    string EchoServer { get; }

    /// <summary>
    /// Sends an HTTP HEAD request to <paramref name="url"/> that gives up after <paramref name="timeoutSeconds"/>,
    /// and returns at once. An address that is not an absolute http or https one throws here.
    /// </summary>
    IConnectionProbe Head(string url, int timeoutSeconds);
}
