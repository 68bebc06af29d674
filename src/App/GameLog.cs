using System.Text;

namespace SlayerCamp.App;

/// <summary>The game's log sinks: warnings and errors on standard error, every line in the data directory's game.log.</summary>
public sealed class GameLog : IDisposable
{
    private readonly StreamWriter? _file;

    public GameLog(string dataDir)
    {
        try
        {
            _file = new StreamWriter(Path.Combine(dataDir, "game.log"), append: false, Encoding.UTF8);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"warning: no game.log ({e.Message})");
        }
    }

    public void Write(LogLine line)
    {
        var text = $"[{line.Frame}] {line.Level}: {line.Message}{(line.Context is null ? "" : $" ({line.Context})")}";
        _file?.WriteLine(text);
        if (line.Level != LogLevel.Info) Console.Error.WriteLine(text);
    }

    public void Dispose() => _file?.Dispose();
}
