using System.Runtime.InteropServices;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Hands what has been drawn so far to the driver. A software renderer then fills those pixels on its own threads
/// while this thread sends the rest of the frame, instead of starting only when the frame is shown.
/// </summary>
internal static unsafe class GlFlush
{
    // raylib keeps the OpenGL entry points it loads with its window in exported pointers: the pointer's place is
    // found once, its value read at each call. A build that does not export it leaves flushing to the frame's end.
    private static readonly delegate* unmanaged<void>* Entry = Find();

    /// <summary>Whether raylib's build exports the entry point, so a flush does anything.</summary>
    public static bool Found => Entry != null;

    public static void Now()
    {
        if (Entry != null && *Entry != null) (*Entry)();
    }

    private static delegate* unmanaged<void>* Find() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var entry)
            ? (delegate* unmanaged<void>*)entry
            : null;
}
