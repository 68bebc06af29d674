namespace SlayerCamp.Engine.Hosting;

/// <summary>A record file that cannot be read or played: missing, damaged, cut short or of another version.</summary>
public sealed class RunRecordException(string message) : Exception(message);
