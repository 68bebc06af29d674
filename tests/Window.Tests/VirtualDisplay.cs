using System.Diagnostics;

namespace Window.Tests;

/// <summary>Runs a program of the test output folder in a window on a throw-away X server through xvfb-run.</summary>
public static class VirtualDisplay
{
    public static bool IsAvailable => FindOnPath("xvfb-run") is not null && FindOnPath("Xvfb") is not null;

    public const string MissingMessage = "Xvfb is not installed (apt-get install xvfb xauth); the window test cannot run here.";

    /// <summary>Runs `dotnet ASSEMBLY ARGS` under xvfb-run; returns the exit code and what it printed.</summary>
    public static (int exitCode, string output) Run(string assembly, params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(AppContext.BaseDirectory, assembly) }.Concat(args))
            start.ArgumentList.Add(a);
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

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
