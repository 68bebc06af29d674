using System.Diagnostics;
using System.Runtime.InteropServices;

namespace EndToEnd.Tests.Gallery;

/// <summary>A throw-away X server (Xvfb) for window tests in this process; DISPLAY points at it while it lives.</summary>
internal sealed class VirtualScreen : IDisposable
{
    public const string MissingMessage = "Xvfb is not installed (apt-get install xvfb); the gallery screenshot test cannot run here.";

    private readonly Process _server;

    public static bool IsAvailable => FindOnPath("Xvfb") is not null;

    /// <summary>The X display of this server, such as ":3"; child processes get it through their environment.</summary>
    public string Display { get; } = "";

    public VirtualScreen(int width, int height)
    {
        var start = new ProcessStartInfo(FindOnPath("Xvfb")!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        // Xvfb writes the display number it picked once it accepts clients.
        var line = _server.StandardOutput.ReadLine();
        if (!int.TryParse(line, out var display))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display: '{line}' {_server.StandardError.ReadToEnd()}");
        }
        Display = $":{display}";
        // The window library reads DISPLAY from the native environment, which Environment.SetEnvironmentVariable does not change.
        _ = SetEnv("DISPLAY", Display, 1);
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    private static int SetEnv(string name, string value, int overwrite) => NativeSetEnv(Utf8Z(name), Utf8Z(value), overwrite);

    private static byte[] Utf8Z(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int NativeSetEnv(byte[] name, byte[] value, int overwrite);

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
