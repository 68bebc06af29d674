using System.Diagnostics;

namespace SlayerCamp.TestSupport;

/// <summary>
/// A throw-away X server (Xvfb) for window tests. It picks a free display itself (-displayfd), so test
/// processes side by side never race for one, and it never outlives this process: it runs under a small
/// shell that holds the read end of a pipe from us and stops the server when the pipe closes, which the
/// system does however this process ends (a killed or crashed test host included). Stopped with SIGTERM,
/// the server removes its socket from /tmp/.X11-unix.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    public const string MissingMessage = "Xvfb is not installed (apt-get install xvfb); this window test cannot run here.";

    // Xvfb in the background reads nothing (a script's background jobs get /dev/null as input); cat waits for our end of the pipe.
    private const string Watchdog = "Xvfb \"$@\" & server=$!; echo \"pid $server\"; cat >/dev/null; kill -TERM $server; wait $server";
    private const string PidLine = "pid ";

    private readonly Process _shell;

    public XvfbServer(int width, int height)
    {
        if (!IsAvailable) throw new InvalidOperationException(MissingMessage);
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-c", Watchdog, "xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        _shell = Process.Start(start)!;
        // The shell names the server's process at once; Xvfb writes the display number it picked once it accepts clients.
        int? display = null;
        while (display is null || ServerId == 0)
        {
            var line = _shell.StandardOutput.ReadLine();
            if (line?.StartsWith(PidLine, StringComparison.Ordinal) == true && int.TryParse(line.AsSpan(PidLine.Length), out var pid)) ServerId = pid;
            else if (int.TryParse(line, out var number)) display = number;
            else
            {
                Dispose();
                throw new InvalidOperationException($"Xvfb did not report a display: '{line}'");
            }
        }
        Display = $":{display}";
    }

    public static bool IsAvailable => FindOnPath("Xvfb") is not null;

    /// <summary>The X display of this server, such as ":3".</summary>
    public string Display { get; } = "";

    /// <summary>The process id of the X server itself.</summary>
    public int ServerId { get; private set; }

    public void Dispose()
    {
        // Closing our end of the pipe is the stop signal; the shell ends once the server has.
        _shell.StandardInput.Close();
        if (!_shell.WaitForExit(10_000)) _shell.Kill(entireProcessTree: true);
        _shell.WaitForExit();
        _shell.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
