using System.Runtime.InteropServices;

namespace SlayerCamp.Engine.Storage;

/// <summary>
/// Tells a regular file from a pipe, device or directory before it is opened: opening a pipe blocks and
/// reading a device can be endless, so neither may be opened as a store.
/// </summary>
internal static class StoredFileProbe
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static StoredFileKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return KindFromAttributes(path);
        // The runtime's own native shim; its status record starts with two 32-bit fields, flags then mode.
        var status = new byte[256];
        int failed;
        try { failed = Stat(NullTerminatedUtf8(path), status); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return KindFromAttributes(path);
        }
        if (failed != 0) return File.Exists(path) || Directory.Exists(path) ? StoredFileKind.Other : StoredFileKind.Missing;
        return (BitConverter.ToInt32(status, 4) & TypeMask) switch
        {
            RegularType => StoredFileKind.Regular,
            DirectoryType => StoredFileKind.Directory,
            _ => StoredFileKind.Other,
        };
    }

    private static StoredFileKind KindFromAttributes(string path)
    {
        if (Directory.Exists(path)) return StoredFileKind.Directory;
        if (!File.Exists(path)) return StoredFileKind.Missing;
        return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? StoredFileKind.Other : StoredFileKind.Regular;
    }

    private static byte[] NullTerminatedUtf8(string path) => System.Text.Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat(byte[] path, [Out] byte[] status);
}
