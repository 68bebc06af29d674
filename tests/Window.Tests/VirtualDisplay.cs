using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// Runs a program of the test output folder in a window on its own throw-away X server. Xvfb picks a free display
/// itself (-displayfd), so test projects running side by side never race for one.
/// </summary>
public static class VirtualDisplay
{
    public static bool IsAvailable => FindOnPath("Xvfb") is not null;

    public const string MissingMessage = "Xvfb is not installed (apt-get install xvfb); the window test cannot run here.";

    /// <summary>Runs `dotnet ASSEMBLY ARGS` with DISPLAY on a fresh Xvfb; returns the exit code and what it printed.</summary>
    public static (int exitCode, string output) Run(string assembly, params string[] args)
    {
        var serverStart = new ProcessStartInfo(FindOnPath("Xvfb")!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) serverStart.ArgumentList.Add(a);
        using var server = Process.Start(serverStart)!;
        try
        {
            // Xvfb writes the display number once it accepts clients.
            var display = server.StandardOutput.ReadLine();
            if (!int.TryParse(display, out _)) return (-1, $"Xvfb did not report a display: '{display}'");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = ":" + display;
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
        finally
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
