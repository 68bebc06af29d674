namespace SlayerCamp.TestSupport;

/// <summary>Runs a program of the test output folder in a window, on a throw-away X server of its own.</summary>
public static class VirtualDisplay
{
    /// <summary>Runs `dotnet ASSEMBLY ARGS` with DISPLAY on a fresh Xvfb; returns the exit code and all it printed.</summary>
    public static (int ExitCode, string Output) Run(string assembly, params string[] args)
    {
        using var server = new XvfbServer(1280, 1024);
        var result = ChildProcess.RunDotnet(assembly, [("DISPLAY", server.Display)], args);
        return (result.ExitCode, result.StdOut + result.StdErr);
    }
}
