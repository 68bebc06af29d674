using System.Diagnostics;
using SlayerCamp.Tests.Shared;

namespace Window.Tests;

/// <summary>Runs a program of the test output folder in a window on its own throw-away X server.</summary>
public static class VirtualDisplay
{
    public static bool IsAvailable => XvfbServer.IsAvailable;

    public const string MissingMessage = "Xvfb is not installed (apt-get install xvfb); the window test cannot run here.";

    /// <summary>Runs `dotnet ASSEMBLY ARGS` with DISPLAY on a fresh Xvfb; returns the exit code and what it printed.</summary>
    public static (int exitCode, string output) Run(string assembly, params string[] args)
    {
        using var server = new XvfbServer(1280, 1024);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = server.Display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 2 minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
