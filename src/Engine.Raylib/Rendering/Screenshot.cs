/*
 * Reads the current framebuffer back through raylib and exports it as a PNG, reporting the path
 * and file errors it catches through the return value and standard error instead of throwing.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(Path.ChangeExtension(path, ".png"));
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            // Quads still queued by raylib have not reached the framebuffer yet and would be
            // missing from the image.
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            var written = Rl.ExportImage(image, full);
            Rl.UnloadImage(image);
            if (!written) Console.Error.WriteLine($"The screenshot could not be written to {full}.");
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
