namespace SlayerCamp.Engine.Hosting;

/// <summary>The preferences file of a data directory as a run finds it before it starts, for a record to keep.</summary>
public static class StartingSave
{
    /// <summary>
    /// The file's bytes; null when there is none, or none the store would read (not a regular file, or too large
    /// to be a store: the run then starts from empty preferences, as a replay without a save does). Throws
    /// IOException or UnauthorizedAccessException when the file is there but cannot be read.
    /// </summary>
    public static byte[]? Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, PreferencesStore.FileName);
        if (StoredFileProbe.KindOf(path) != StoredFileKind.Regular) return null;
        var bytes = PreferencesStore.ReadAtMost(path, PreferencesStore.MaxFileBytes + 1);
        return bytes.Length > PreferencesStore.MaxFileBytes ? null : bytes;
    }
}
