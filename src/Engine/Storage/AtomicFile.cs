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
            // Unbuffered, so what is written has left the process when a step is reached.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                var half = bytes.Length / 2;
                stream.Write(bytes[..half]);
                stepReached?.Invoke(PreferencesWriteStep.HalfWritten);
                stream.Write(bytes[half..]);
                stepReached?.Invoke(PreferencesWriteStep.Written);
                stream.Flush(flushToDisk: true);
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
