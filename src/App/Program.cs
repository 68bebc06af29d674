using SlayerCamp.App.Gallery;
using SlayerCamp.Engine.Raylib;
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
        if (options.Help)
        {
            Console.Out.WriteLine(Options.Usage);
            return 0;
        }
        return Run(options);
    }

    public static int Run(Options options)
    {
        if (options.ReplayFile is { } replay) return RunRecords.Replay(options, replay);
        var dataDir = options.DataDir ?? DataDirectory.Default();
        if (options.Report) return AnalyticsReport.Print(dataDir, Console.Out, Console.Error);
        return options.RecordFile is { } record ? RunRecords.Record(options, dataDir, record) : Play(options, dataDir, hook: null);
    }

    /// <summary>Plays the game with the options in the data directory; the hook, when given, sees every frame.</summary>
    internal static int Play(Options options, string dataDir, IFrameHook? hook)
    {
        IReadOnlyList<SceneDefinition> buildList;
        try
        {
            buildList = options.Gallery ? [GalleryScene.Definition] : GameScenes.BuildList();
        }
        catch (LevelLayoutException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }

        // The store opens first (it makes the directory) and its warnings wait for the world's log.
        var warnings = new List<string>();
        World? running = null;
        void Warn(string message)
        {
            if (running is null) warnings.Add(message);
            else Log.Warning(message);
        }
        var preferences = PreferencesStore.Open(dataDir, Warn, SaveCrashHook.FromEnvironment());
        using var gameLog = new GameLog(dataDir);
        using var world = new World(new WorldOptions
        {
            BuildList = buildList,
            Seed = options.Seed,
            Preferences = preferences,
            AdMode = options.Ads,
            Analytics = AnalyticsLog.Open(dataDir),
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        });
        using var entered = world.Enter();
        world.Log.AddSink(gameLog.Write);
        running = world;
        foreach (var w in warnings) Log.Warning(w);
        DevShortcuts.Enabled = options.Dev;
        // Ctrl+C ends the run after the current frame, so the last frame's saves are written.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            world.QuitRequested = true;
        };
        world.Boot();
        if (options.Gallery) return RunWindow(world, options);
        if (options.Level is { } level) SLS.Data.Game.Level.Value = level;
        LevelEndPrinter.Attach(Console.Out);
        world.FrameHook = hook;
        var bot = options.Autoplay || options.Idle ? new SlayerBot(idle: options.Idle) : null;
        return options.Headless ? RunHeadless(world, options, bot) : RunWindow(world, options, bot);
    }

    private static int RunHeadless(World world, Options options, SlayerBot? bot)
    {
        var driver = new FrameDriver(world);
        for (var frame = 0; options.Frames is not { } max || frame < max; frame++)
        {
            bot?.Drive(world);
            driver.Frame();
            if (world.QuitRequested) break;
        }
        world.Shutdown();
        return 0;
    }

    private static int RunWindow(World world, Options options, SlayerBot? bot = null)
    {
        using var fonts = new FontLibrary();
        using var ui = new UiPainter(fonts);
        return WindowHost.Run(world, new WindowOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            MaxFrames = options.Frames,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotFrame = options.ScreenshotFrame,
            Dev = options.Dev,
            Fonts = fonts,
            BeforeFrame = bot is null ? null : bot.Drive,
            Pause = PausePanel.Create(world),
            Overlays = [ui, new DevLogOverlay(fonts), new DevInspectorOverlay(fonts, options.Dev)],
        });
    }
}
