using System.Runtime.InteropServices;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Asks the X server for a connection before raylib opens its window: when GLFW finds no display, raylib's
/// window set-up goes on regardless and the process dies of a segmentation fault. A display that is named
/// but not yet answering (a virtual X server still starting) is asked again for a short while.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const int Attempts = 20;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(100);

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        // No display named, or no X library: nothing will come by waiting. The native environment is the one
        // the X library reads (a host may have changed it after start-up).
        if (string.IsNullOrEmpty(Marshal.PtrToStringUTF8(GetEnv("DISPLAY")))) return false;
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                if (Answers()) return true;
                if (attempt == Attempts) return false;
                Thread.Sleep(BetweenAttempts);
            }
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    private static bool Answers()
    {
        var display = XOpenDisplay(null);
        if (display == 0) return false;
        _ = XCloseDisplay(display);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
