namespace SlayerCamp.Engine.Storage;

/// <summary>
/// Writes a file whole or not at all: into a temporary file, forced to the disk, then renamed into place.
/// A write that fails removes its temporary file, so a full disk leaves neither a torn nor an empty file.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string temp, string target, bool replace, ReadOnlySpan<byte> bytes, Action<PreferencesWriteStep>? stepReached = null)
    {
        try
        {
            stepReached?.Invoke(PreferencesWriteStep.Started);
            // Written straight through a bare handle: what is written has left the process when a step is reached,
            // and a write (the game's saves come every frame something changes) makes no stream around it.
            using (var file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var half = bytes.Length / 2;
                RandomAccess.Write(file, bytes[..half], 0);
                stepReached?.Invoke(PreferencesWriteStep.HalfWritten);
                RandomAccess.Write(file, bytes[half..], half);
                stepReached?.Invoke(PreferencesWriteStep.Written);
                RandomAccess.FlushToDisk(file);
            }
            stepReached?.Invoke(PreferencesWriteStep.Flushed);
            File.Move(temp, target, overwrite: replace);
            stepReached?.Invoke(PreferencesWriteStep.Replaced);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
