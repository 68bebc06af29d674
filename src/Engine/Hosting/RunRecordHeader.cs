namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// What a run starts from, kept at the head of its record: the random seed, the host's own options (opaque to
/// the engine) and the bytes of the preferences file as it was before the run, or null when there was none.
/// </summary>
public sealed record RunRecordHeader(int Seed, IReadOnlyList<string> Options, byte[]? StartingSave)
{
    /// <summary>What the header's "format" member says: the file is a Slayer Camp record.</summary>
    public const string Format = "slayer-camp-record";
    /// <summary>The record layout this game writes and plays; any other version is refused.</summary>
    public const int Version = 1;
}
