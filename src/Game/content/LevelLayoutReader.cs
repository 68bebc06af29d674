using System.Text.Json;

namespace SlayerCamp.Game;

/// <summary>Reads level files and checks that every place in them lies on open ground.</summary>
public static class LevelLayoutReader
{
    public static readonly string[] PropKinds = ["tree", "rock", "log", "tent"];

    /// <summary>The folder the game's level files are copied to.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "levels");

    public static LevelLayout ReadFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelLayoutException($"level file '{path}': cannot be read ({e.Message})");
        }
        return Parse(text, Path.GetFileName(path));
    }

    public static LevelLayout Parse(string text, string fileName)
    {
        LevelLayout? layout;
        try { layout = JsonSerializer.Deserialize(text, LevelLayoutJson.Default.LevelLayout); }
        catch (JsonException e)
        {
            throw new LevelLayoutException($"level file '{fileName}': not a valid level{Where(e)}: {FirstSentence(e.Message)}");
        }
        if (layout is null) throw new LevelLayoutException($"level file '{fileName}': empty");
        var fault = LevelLayoutValidator.FirstFault(layout);
        if (fault is not null) throw new LevelLayoutException($"level file '{fileName}': {fault}");
        return layout;
    }

    /// <summary>The member path in the validator's own form ("walls[0].center") and the line, where the reader knows them.</summary>
    private static string Where(JsonException e)
    {
        var path = e.Path is null or "$" ? "" : $" at {e.Path.TrimStart('$', '.')}";
        var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
        return path + line;
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}
