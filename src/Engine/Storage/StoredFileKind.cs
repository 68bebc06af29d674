namespace SlayerCamp.Engine.Storage;

/// <summary>What a path names, following links.</summary>
internal enum StoredFileKind { Missing, Regular, Directory, Other }
