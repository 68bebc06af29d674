using System.Runtime.InteropServices;
using SlayerCamp.Tests.Shared;

namespace EndToEnd.Tests.Gallery;

/// <summary>A throw-away X server (Xvfb) for window tests in this process; DISPLAY points at it while it lives.</summary>
internal sealed class VirtualScreen : IDisposable
{
    public const string MissingMessage = "Xvfb is not installed (apt-get install xvfb); the gallery screenshot test cannot run here.";

    private readonly XvfbServer _server;

    public static bool IsAvailable => XvfbServer.IsAvailable;

    /// <summary>The X display of this server, such as ":3"; child processes get it through their environment.</summary>
    public string Display => _server.Display;

    public VirtualScreen(int width, int height)
    {
        _server = new XvfbServer(width, height);
        // The window library reads DISPLAY from the native environment, which Environment.SetEnvironmentVariable does not change.
        _ = SetEnv("DISPLAY", Display, 1);
    }

    public void Dispose() => _server.Dispose();

    private static int SetEnv(string name, string value, int overwrite) => NativeSetEnv(Utf8Z(name), Utf8Z(value), overwrite);

    private static byte[] Utf8Z(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int NativeSetEnv(byte[] name, byte[] value, int overwrite);
}
