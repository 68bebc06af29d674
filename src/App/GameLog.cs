using System.Text;

namespace SlayerCamp.App;

/// <summary>
/// The game's log sinks: warnings and errors on the error output (standard error for the real game), every
/// line in the data directory's game.log, written as it goes so a crash keeps it. A log that cannot be written (no directory, a full disk) says so
/// once on the error output and the game goes on without it.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FileName = "game.log";

    private readonly TextWriter _errors;
    private StreamWriter? _file;

    /// <summary>Without a data directory (a game kept in memory) the lines go to the error output only.</summary>
    public GameLog(string? dataDir, TextWriter errors)
    {
        _errors = errors;
        if (dataDir is null) return;
        try
        {
            _file = new StreamWriter(Path.Combine(dataDir, FileName), append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _errors.WriteLine($"warning: no {FileName} ({e.Message})");
        }
    }

    public void Write(LogLine line)
    {
        var text = $"[{line.Frame}] {line.Level}: {line.Message}{(line.Context is null ? "" : $" ({line.Context})")}";
        if (line.Level != LogLevel.Info) _errors.WriteLine(text);
        if (_file is null) return;
        try
        {
            _file.WriteLine(text);
        }
        catch (IOException e)
        {
            _errors.WriteLine($"warning: {FileName} stopped ({e.Message})");
            Close();
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        var file = _file;
        _file = null;
        // What is still buffered cannot reach a full disk either; closing must not throw it back.
        try { file?.Dispose(); }
        catch (IOException) { }
    }
}
