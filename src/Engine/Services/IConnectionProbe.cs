namespace SlayerCamp.Engine.Services;

/// <summary>One request of an <see cref="IConnectionCheck"/>; disposing it releases the request (and cancels it if still out).</summary>
public interface IConnectionProbe : IDisposable
{
    /// <summary>Whether the request has ended: answered, failed or timed out.</summary>
    bool IsDone { get; }

    /// <summary>True once the request has ended without a connection or protocol error and with status 200.</summary>
    bool Reachable { get; }
}
