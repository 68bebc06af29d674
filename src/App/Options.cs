using System.Globalization;

namespace SlayerCamp.App;

/// <summary>The command line of the game, parsed strictly: anything unknown or malformed is an error.</summary>
public sealed record Options
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int Seed { get; init; }
    public string? DataDir { get; init; }
    public bool Dev { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string? ScreenshotFile { get; init; }
    public int ScreenshotFrame { get; init; } = 60;
    public bool Gallery { get; init; }
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    public bool Idle { get; init; }

    public const string Usage = """
        usage: SlayerCamp [options]
          --headless               run without a window (every frame exactly 1/60 s)
          --frames N               stop after N frames
          --seed N                 seed of the game's random source (default 0)
          --data-dir DIR           where prefs.json and the logs live
          --dev                    development key shortcuts
          --window WxH             window size in pixels (default 540x960)
          --screenshot FILE        write a PNG screenshot of the window ...
          --screenshot-frame N     ... at frame N (default 60)
          --gallery                show the widget and mesh gallery instead of the game
          --level N                start at level counter N
          --autoplay               a bot plays the Slayer
          --idle                   a bot walks the Slayer out of the camp, then leaves the controls alone
          --help                   show this text
        """;

    /// <summary>Parses the arguments; on failure returns null and the reason.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new OptionException($"{arg} needs a value");
                return args[++i];
            }
            int Number(int min)
            {
                var text = Value();
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new OptionException($"{arg} needs a whole number of at least {min}, not '{text}'");
                return n;
            }
            try
            {
                o = arg switch
                {
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = Number(1) },
                    "--seed" => o with { Seed = Number(int.MinValue) },
                    "--data-dir" => o with { DataDir = NonEmpty(arg, Value()) },
                    "--dev" => o with { Dev = true },
                    "--window" => WithWindow(o, arg, Value()),
                    "--screenshot" => o with { ScreenshotFile = NonEmpty(arg, Value()) },
                    "--screenshot-frame" => o with { ScreenshotFrame = Number(1) },
                    "--gallery" => o with { Gallery = true },
                    "--level" => o with { Level = Number(0) },
                    "--autoplay" => o with { Autoplay = true },
                    "--idle" => o with { Idle = true },
                    _ => throw new OptionException($"unknown option '{arg}'"),
                };
            }
            catch (OptionException e)
            {
                return (null, e.Message);
            }
        }
        if (o.Autoplay && o.Idle) return (null, "--autoplay and --idle exclude each other");
        if (o.Headless && o.ScreenshotFile is not null) return (null, "--screenshot needs the window (drop --headless)");
        if (o.Headless && o.Gallery) return (null, "--gallery needs the window (drop --headless)");
        return (o, null);
    }

    private static string NonEmpty(string arg, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionException($"{arg} needs a non-empty value") : value;

    private static Options WithWindow(Options o, string arg, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192)
            return o with { WindowWidth = w, WindowHeight = h };
        throw new OptionException($"{arg} needs a size like 540x960 (100 to 8192 pixels each way), not '{value}'");
    }

    private sealed class OptionException(string message) : Exception(message);
}
