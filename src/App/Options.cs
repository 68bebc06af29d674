/*
 * Turns the command line into one immutable record of settings, or a reason why it cannot. Parse
 * folds the arguments one by one into copies of the record, with helpers that throw a private
 * exception on a bad value. Only then does it check which options go together, so their order does
 * not matter there. Several of these checks compare the whole record with a default one.
 * RunArguments goes the other way and writes the run-shaping options back as arguments that Parse
 * accepts.
 */
using System.Globalization;
using SlayerCamp.Game;

namespace SlayerCamp.App;

/// <summary>The command line of the game, parsed strictly: anything unknown or malformed is an error.</summary>
public sealed record Options
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null sets no limit: a headless run then goes on until the world asks to quit.
    /// </summary>
    public int? Frames { get; init; }
    public int Seed { get; init; }
    public string? DataDir { get; init; }
    public bool Dev { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string? ScreenshotFile { get; init; }
    public int ScreenshotFrame { get; init; } = 60;
    public bool Gallery { get; init; }
    public string? Show { get; init; }
    /// <summary>
    /// Null leaves the saved counter alone, while 0 is a real choice that GameSession writes over
    /// it.
    /// </summary>
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    public bool Idle { get; init; }
    public bool Help { get; init; }
    /// <summary>
    /// Starts as the enum's zero member; the help text and RunArguments both count on that being
    /// Fill.
    /// </summary>
    public AdNetworkMode Ads { get; init; }
    public bool Report { get; init; }
    public string? RecordFile { get; init; }
    public string? ReplayFile { get; init; }

    // 46 hours at 60 frames a second; not far beyond, the game's float clock stops telling one frame from the next.
    public const int MaxFrames = 10_000_000;
    // The random source plays a seed -n as n (and int.MaxValue as 0): counting from 0 gives every seed its own run.
    public const int MaxSeed = 999_999_999;
    public const int MaxLevel = SlayerCamp.Game.FlowTuning.MaxLevelCounter;
    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 8192;

    // What no option changes: the yardstick for "holds nothing but ...".
    private static readonly Options Defaults = new();

    /// <summary>
    /// Built once, from the same constants and panel list that the parser checks against, so limits
    /// and names here follow them.
    /// </summary>
    public static readonly string Usage = $"""
        usage: SlayerCamp [options]
          --headless               run without a window (every frame exactly 1/60 s)
          --frames N               stop after N frames (1 to {MaxFrames})
          --seed N                 seed of the game's random source, 0 to {MaxSeed} (default 0)
          --data-dir DIR           where prefs.json and the logs live
          --dev                    development key shortcuts
          --window WxH             window size in pixels, {MinWindowSide} to {MaxWindowSide} each way (default 540x960)
          --screenshot FILE        write a PNG screenshot of the window ...
          --screenshot-frame N     ... at frame N, no later than --frames (default 60)
          --gallery                show the widget and mesh gallery instead of the game
          --show PANEL             start straight in one panel with believable figures: {string.Join(", ", PanelShowcase.Entries.Select(e => e.Name))}
          --level N                start at level counter N (0 to {MaxLevel})
          --autoplay               a bot plays the Slayer
          --idle                   a bot walks the Slayer out of the camp, then leaves the controls alone
          --ads MODE               how the local ad network fills: fill (default), none, flaky or off
          --report                 print the analytics report of the data directory and exit
          --record FILE            keep the seed, options, starting save and every frame's input in FILE
          --replay FILE            play FILE back into a temporary data folder (with --headless, or a screenshot)
          --help, -h               show this text
        """;

    /// <summary>Parses the arguments; on failure returns null and the reason. Help, once asked for, ends the parse.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Drops the options read so far and skips the combination checks. An error further
            // left still wins: "--bogus --help" reports the unknown option.
            if (arg is "--help" or "-h") return (new Options { Help = true }, null);
            string Value()
            {
                if (i + 1 >= args.Count) throw new OptionException($"{arg} needs a value");
                // Moves the loop's own index on, so the value is not read as an option next. With
                // "--frames 10 --dev", i goes from 0 to 1 here and the loop steps to 2. The value
                // is taken whatever it looks like: "--data-dir --dev" names a folder "--dev".
                return args[++i];
            }
            int Number(int min, int max)
            {
                var text = Value();
                // Both ends are allowed. A leading sign parses, so "-1" fails on the range and
                // "+5" passes; spaces, decimals and numbers too big for an int do not parse. All
                // get the same message.
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                    throw new OptionException($"{arg} needs a whole number from {min} to {max}, not '{text}'");
                return n;
            }
            try
            {
                // Names match exactly, case included. Each arm copies the record with one change,
                // so a repeated option keeps its last value.
                o = arg switch
                {
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = Number(1, MaxFrames) },
                    "--seed" => o with { Seed = Number(0, MaxSeed) },
                    "--data-dir" => o with { DataDir = NonEmpty(arg, Value()) },
                    "--dev" => o with { Dev = true },
                    "--window" => WithWindow(o, arg, Value()),
                    "--screenshot" => o with { ScreenshotFile = FileName(arg, Value()) },
                    "--screenshot-frame" => o with { ScreenshotFrame = Number(1, MaxFrames) },
                    "--gallery" => o with { Gallery = true },
                    "--show" => o with { Show = ShowcaseName(arg, Value()) },
                    "--level" => o with { Level = Number(0, MaxLevel) },
                    "--autoplay" => o with { Autoplay = true },
                    "--idle" => o with { Idle = true },
                    "--ads" => o with { Ads = AdMode(arg, Value()) },
                    "--report" => o with { Report = true },
                    "--record" => o with { RecordFile = FileName(arg, Value()) },
                    "--replay" => o with { ReplayFile = NonEmpty(arg, Value()) },
                    _ => throw new OptionException($"unknown option '{arg}'"),
                };
            }
            catch (OptionException e)
            {
                return (null, e.Message);
            }
        }
        // Record equality covers every property, so a new option is refused here without a further
        // test. It sees values, not what was typed: "--report --seed 0" passes, "--report --seed
        // 1" does not.
        if (o.Report && o with { Report = false, DataDir = null } != Defaults)
            return (null, "--report takes no option but --data-dir");
        if (o.Autoplay && o.Idle) return (null, "--autoplay and --idle exclude each other");
        if (o.Headless && o.ScreenshotFile is not null) return (null, "--screenshot needs the window (drop --headless)");
        if (o.Headless && o.Gallery) return (null, "--gallery needs the window (drop --headless)");
        if (o.RecordFile is not null && o.ReplayFile is not null) return (null, "--record and --replay exclude each other");
        if (o.RecordFile is not null && o.Gallery) return (null, "--record needs a game run (drop --gallery)");
        if (o.Show is not null && (o.Gallery || o.Autoplay || o.Idle || o.Level is not null || o.RecordFile is not null))
            return (null, "--show starts its own game: it takes no --gallery, --autoplay, --idle, --level or --record");
        // Find cannot return null here, as ShowcaseName let only known names through. The pause
        // panel is created only by the window run, so a headless one would never show it.
        if (o.Show is not null && o.Headless && PanelShowcase.Find(o.Show)!.Pause) return (null, $"--show {o.Show} needs the window (drop --headless)");
        if (o.ReplayFile is not null && o with { ReplayFile = null, Headless = false, ScreenshotFile = null, ScreenshotFrame = Defaults.ScreenshotFrame } != Defaults)
            return (null, "--replay takes the seed and the options from the record; give it only --headless or a screenshot");
        // Without --frames the comparison with null is false and the check passes. "--screenshot
        // a.png --frames 30" fails, because the default screenshot frame is 60; equal numbers are
        // fine.
        if (o.ScreenshotFile is not null && o.Frames < o.ScreenshotFrame)
            return (null, $"--screenshot-frame {o.ScreenshotFrame} comes after the last frame (--frames {o.Frames})");
        return (o, null);
    }

    /// <summary>The options that shape what a run does, as arguments, for a record to keep (the seed is kept apart).</summary>
    public IReadOnlyList<string> RunArguments()
    {
        // An option added here must also be reset in HoldsOnlyRunArguments, or that returns false
        // for runs that use it.
        var args = new List<string>();
        if (Level is { } level) args.AddRange(["--level", level.ToString(CultureInfo.InvariantCulture)]);
        if (Autoplay) args.Add("--autoplay");
        if (Idle) args.Add("--idle");
        if (Dev) args.Add("--dev");
        // How the ads fill changes what the player meets, so a replay must fill them the same way.
        if (Ads != AdNetworkMode.Fill) args.AddRange(["--ads", Ads.ToString().ToLowerInvariant()]);
        // Written even at the default size, in the form WithWindow reads back, so the record does
        // not lean on the defaults.
        args.AddRange(["--window", FormattableString.Invariant($"{WindowWidth}x{WindowHeight}")]);
        return args;
    }

    /// <summary>Whether these options hold only what <see cref="RunArguments"/> writes.</summary>
    public bool HoldsOnlyRunArguments() =>
        this with { Level = null, Autoplay = false, Idle = false, Dev = false, Ads = AdNetworkMode.Fill, WindowWidth = Defaults.WindowWidth, WindowHeight = Defaults.WindowHeight } == Defaults;

    private static string NonEmpty(string arg, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionException($"{arg} needs a non-empty value") : value;

    /// <summary>
    /// "shots/" ends in a separator and has no file name, so it is refused; "shots/a.png" passes.
    /// Whether the folder exists is not checked.
    /// </summary>
    private static string FileName(string arg, string value) =>
        Path.GetFileName(NonEmpty(arg, value)).Length == 0 ? throw new OptionException($"{arg} needs a file name, not the folder '{value}'") : value;

    private static string ShowcaseName(string arg, string value) => PanelShowcase.Find(value) is not null
        ? value
        : throw new OptionException($"{arg} needs one of {string.Join(", ", PanelShowcase.Entries.Select(e => e.Name))}, not '{value}'");

    /// <summary>
    /// Lower case only, the same words RunArguments gets by lowering the enum names; a new mode
    /// needs its arm here to be read back.
    /// </summary>
    private static AdNetworkMode AdMode(string arg, string value) => value switch
    {
        "fill" => AdNetworkMode.Fill,
        "none" => AdNetworkMode.None,
        "flaky" => AdNetworkMode.Flaky,
        "off" => AdNetworkMode.Off,
        _ => throw new OptionException($"{arg} needs one of fill, none, flaky or off, not '{value}'"),
    };

    private static Options WithWindow(Options o, string arg, string value)
    {
        // Exactly two parts of plain digits: "540x960x2" gives three, and "540x" or "540x-960"
        // fails to parse. Sizes of 100 and 8192 still pass.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return o with { WindowWidth = w, WindowHeight = h };
        throw new OptionException($"{arg} needs a size like 540x960 ({MinWindowSide} to {MaxWindowSide} pixels each way), not '{value}'");
    }

    /// <summary>
    /// Thrown only by helpers called inside Parse's try block, so it does not reach callers.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}
