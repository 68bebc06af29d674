namespace SlayerCamp.Game;

/// <summary>A level file that cannot be read or does not validate; the message names the file and the fault.</summary>
public sealed class LevelLayoutException(string message) : Exception(message);
