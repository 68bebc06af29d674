namespace SlayerCamp.Engine.Logging;

/// <summary>Writes to the current world's log (or the console when no world runs).</summary>
public static class Log
{
    /// <summary>Logs an ordinary message, naming <paramref name="context"/> when given.</summary>
    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    /// <summary>Logs something odd the game recovers from, naming <paramref name="context"/> when given.</summary>
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    /// <summary>Logs a fault, naming <paramref name="context"/> when given.</summary>
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);
    /// <summary>Logs an exception with its stack trace at error level, naming <paramref name="context"/> when given.</summary>
    public static void Exception(Exception e, EngineObject? context = null) => Write(LogLevel.Error, e.ToString(), context);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "With no world there is no developer log; the console is the only place left.")]
    private static void Write(LogLevel level, string message, EngineObject? context)
    {
        var world = World.CurrentOrNull;
        var line = new LogLine(level, message, context?.name, world?.Clock.FrameCount ?? 0);
        if (world is null) Console.Error.WriteLine($"[{level}] {message}");
        else world.Log.Write(line);
    }
}
