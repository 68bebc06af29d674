using System.Runtime.InteropServices;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// A connection to the X server, asked for before raylib opens its window: when GLFW finds no display, raylib's
/// window set-up goes on regardless and the process dies of a segmentation fault. Keep it open until the window
/// is open: an X server that resets when its last client leaves (Xvfb's default, so xvfb-run's) would otherwise
/// be resetting just as the window connects, and the window would fail to open. A display that is named but not
/// yet answering (a virtual X server still starting) is asked again for a short while.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int Attempts = 20;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(100);

    private nint _display;

    private DisplayProbe(nint display) => _display = display;

    /// <summary>The open connection, or null when no window can open here.</summary>
    public static DisplayProbe? Connect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(0);
        // No display named, or no X library: nothing will come by waiting. The native environment is the one
        // the X library reads (a host may have changed it after start-up).
        if (string.IsNullOrEmpty(Marshal.PtrToStringUTF8(GetEnv("DISPLAY")))) return null;
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                var display = XOpenDisplay(null);
                if (display != 0) return new DisplayProbe(display);
                if (attempt == Attempts) return null;
                Thread.Sleep(BetweenAttempts);
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_display != 0) _ = XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
