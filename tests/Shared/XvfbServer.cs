using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SlayerCamp.Tests.Shared;

/// <summary>
/// A throw-away X server (Xvfb) for window tests; it picks a free display itself (-displayfd), so test
/// processes side by side never race for one. Stopped with SIGTERM so that it removes its socket: a
/// server killed outright leaves it behind in /tmp/.X11-unix.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process _server;

    public XvfbServer(int width, int height)
    {
        var start = new ProcessStartInfo(FindOnPath("Xvfb")!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        // Xvfb writes the display number it picked once it accepts clients.
        var line = _server.StandardOutput.ReadLine();
        if (!int.TryParse(line, out var display))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display: '{line}'");
        }
        Display = $":{display}";
    }

    public static bool IsAvailable => FindOnPath("Xvfb") is not null;

    /// <summary>The X display of this server, such as ":3".</summary>
    public string Display { get; } = "";

    public void Dispose()
    {
        if (!_server.HasExited) _ = NativeKill(_server.Id, SigTerm);
        if (!_server.WaitForExit(5000)) _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int NativeKill(int pid, int signal);
}
