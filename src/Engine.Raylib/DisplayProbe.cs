using System.Runtime.InteropServices;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Asks the X server for a connection before raylib opens its window: when GLFW finds no display, raylib's
/// window set-up goes on regardless and the process dies of a segmentation fault. The connection is held until the
/// window is open: an X server started without -noreset (as xvfb-run starts it) resets when its last client leaves,
/// and a window opened during that reset fails the same way.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>False when there is no display; otherwise <paramref name="held"/> is a connection to pass to <see cref="Let"/> once the window is open.</summary>
    public static bool TryHold(out nint held)
    {
        held = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            held = XOpenDisplay(null);
            return held != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    public static void Let(nint held)
    {
        if (held != 0) _ = XCloseDisplay(held);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
