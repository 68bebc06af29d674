namespace SlayerCamp.Engine.Logging;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary progress message.</summary>
    Info,
    /// <summary>Something odd the game recovers from.</summary>
    Warning,
    /// <summary>A fault: a failed operation or an exception thrown by a script.</summary>
    Error,
}
