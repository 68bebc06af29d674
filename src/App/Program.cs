using SlayerCamp.Game;

namespace SlayerCamp.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = Options.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        return Run(options);
    }

    public static int Run(Options options)
    {
        var dataDir = options.DataDir ?? DataDirectory.Default();
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: cannot use data directory '{dataDir}': {e.Message}");
            return 1;
        }

        using var gameLog = new GameLog(dataDir);
        var warnings = new List<string>();
        var preferences = PreferencesStore.Open(dataDir, warnings.Add);
        using var world = new World(new WorldOptions
        {
            BuildList = GameScenes.BuildList(),
            Seed = options.Seed,
            Preferences = preferences,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        });
        world.Log.AddSink(gameLog.Write);
        foreach (var w in warnings) Log.Warning(w);
        DevShortcuts.Enabled = options.Dev;
        world.Boot();
        if (options.Level is { } level) SLS.Data.Game.Level.Value = level;
        return options.Headless ? RunHeadless(world, options) : RunWindow(world, options);
    }

    private static int RunHeadless(World world, Options options)
    {
        var driver = new FrameDriver(world);
        for (var frame = 0; options.Frames is not { } max || frame < max; frame++)
        {
            driver.Frame();
            if (world.QuitRequested) break;
        }
        world.Shutdown();
        return 0;
    }

    private static int RunWindow(World world, Options options)
    {
        Console.Error.WriteLine("error: the window is not available in this build; use --headless");
        return 1;
    }
}
