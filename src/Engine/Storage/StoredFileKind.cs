namespace SlayerCamp.Engine;

/// <summary>What a path names, following links.</summary>
internal enum StoredFileKind { Missing, Regular, Directory, Other }
