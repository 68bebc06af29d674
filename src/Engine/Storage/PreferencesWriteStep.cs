namespace SlayerCamp.Engine.Storage;

/// <summary>The moments of one write of the preferences file, in order; a crash between any two leaves a whole file.</summary>
public enum PreferencesWriteStep
{
    /// <summary>Before the temporary file is created.</summary>
    Started,
    /// <summary>Half of the text is in the temporary file.</summary>
    HalfWritten,
    /// <summary>All of the text is in the temporary file, not yet forced to the disk.</summary>
    Written,
    /// <summary>The temporary file is on the disk, not yet renamed over the store.</summary>
    Flushed,
    /// <summary>The temporary file has replaced the store.</summary>
    Replaced,
}
