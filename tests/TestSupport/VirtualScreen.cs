using System.Runtime.InteropServices;

namespace SlayerCamp.TestSupport;

/// <summary>
/// An X server for a window opened in this process: DISPLAY points at it while it lives. The process has one
/// environment and the window library one window, so tests using it run one at a time (see <see cref="OneWindowAtATime"/>).
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly XvfbServer _server;

    public VirtualScreen(int width, int height)
    {
        _server = new XvfbServer(width, height);
        // The window library reads DISPLAY from the native environment, which Environment.SetEnvironmentVariable does not change.
        _ = SetEnv(Utf8Z("DISPLAY"), Utf8Z(_server.Display), 1);
    }

    public string Display => _server.Display;

    public void Dispose() => _server.Dispose();

    private static byte[] Utf8Z(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(byte[] name, byte[] value, int overwrite);
}
