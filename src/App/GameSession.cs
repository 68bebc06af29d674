using SlayerCamp.App.Gallery;
using SlayerCamp.Engine.Raylib;
using SlayerCamp.Game;

namespace SlayerCamp.App;

/// <summary>
/// One run of the game in this process: the build list, the preferences and the analytics log (the data directory's, or in memory
/// when there is none), the game log, the booted world with the level asked for, the printed level ends,
/// an optional bot, an optional frame hook (--record, --replay), and the frame driver that steps it. The world is entered on the thread that starts the
/// session until the session is disposed, so a session is played on that one thread. The command line, the benchmarks and the end-to-end
/// tests all start the game through it, so they play the same game.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly Options _options;
    private readonly GameLog _gameLog;
    private readonly WorldScope _entered;

    private GameSession(GameSessionSetup setup, IReadOnlyList<SceneDefinition> buildList)
    {
        _options = setup.Options;
        // The store opens first (it makes the directory) and its warnings wait for the world's log.
        var warnings = new List<string>();
        World? running = null;
        void Warn(string message)
        {
            if (running is null) warnings.Add(message);
            else Log.Warning(message);
        }
        var preferences = _options.DataDir is { } dataDir
            ? PreferencesStore.Open(dataDir, Warn, setup.SaveStepReached)
            : PreferencesStore.InMemory();
        _gameLog = new GameLog(_options.DataDir, setup.Errors);
        World = new World(new WorldOptions
        {
            BuildList = buildList,
            Seed = _options.Seed,
            Preferences = preferences,
            AdMode = _options.Ads,
            Analytics = _options.DataDir is { } analyticsDir ? AnalyticsLog.Open(analyticsDir) : null,
            ScreenWidth = _options.WindowWidth,
            ScreenHeight = _options.WindowHeight,
        });
        _entered = World.Enter();
        World.Log.AddSink(_gameLog.Write);
        running = World;
        foreach (var w in warnings) Log.Warning(w);
        var shown = _options.Show is { } panel ? PanelShowcase.Find(panel) : null;
        DevShortcuts.Enabled = _options.Dev || shown?.Dev == true;
        World.Boot();
        Bot = !_options.Gallery && (_options.Autoplay || _options.Idle) ? new SlayerBot(idle: _options.Idle) : null;
        Run = new FrameDriver(World, Bot is { } bot ? bot.Drive : null);
        if (_options.Gallery) return;
        if (_options.Level is { } level) SLS.Data.Game.Level.Value = level;
        if (shown is not null) Showcase = ShowcasePrinter.Attach(PanelShowcase.Start(shown), setup.Output);
        LevelEndPrinter.Attach(setup.Output);
        PurchasePrinter.Attach(setup.Output);
        World.FrameHook = setup.FrameHook;
    }

    /// <summary>Boots the game; a level file that cannot be read throws <see cref="LevelLayoutException"/>.</summary>
    public static GameSession Start(GameSessionSetup setup)
    {
        IReadOnlyList<SceneDefinition> buildList = setup.Options.Gallery
            ? [GalleryScene.Definition]
            : setup.Layouts is { } layouts ? GameScenes.BuildList(layouts) : GameScenes.BuildList();
        return new GameSession(setup, buildList);
    }

    public World World { get; }

    /// <summary>Steps the world headless, the bot (if any) setting each frame's stick first.</summary>
    public FrameDriver Run { get; }

    public SlayerBot? Bot { get; }

    /// <summary>The panel --show brings up, or null.</summary>
    public ShowcaseRun? Showcase { get; }

    /// <summary>Plays headless or in the window, as the options say, to the frame limit or a quit; returns the exit status.</summary>
    public int Play() => _options.Headless ? PlayHeadless() : PlayInWindow();

    private int PlayHeadless()
    {
        for (var frame = 0; _options.Frames is not { } max || frame < max; frame++)
        {
            Run.Frame();
            if (World.QuitRequested) break;
        }
        World.Shutdown();
        return 0;
    }

    private int PlayInWindow()
    {
        using var fonts = new FontLibrary();
        using var ui = new UiPainter(fonts);
        return WindowHost.Run(World, new WindowOptions
        {
            Width = _options.WindowWidth,
            Height = _options.WindowHeight,
            MaxFrames = _options.Frames,
            ScreenshotFile = _options.ScreenshotFile,
            ScreenshotFrame = _options.ScreenshotFrame,
            Dev = _options.Dev,
            Fonts = fonts,
            BeforeFrame = Bot is { } bot ? bot.Drive : null,
            Pause = Paused(PausePanel.Create(World)),
            Overlays = [ui, new DevLogOverlay(fonts), new DevInspectorOverlay(fonts, _options.Dev)],
        });
    }

    // The pause panel of the showcase opens once the level behind it is up; opened at once, nothing would be stepped.
    private PauseMenu Paused(PauseMenu menu)
    {
        if (Showcase is { Entry.Pause: true } showcase) showcase.OnShown += menu.Open;
        return menu;
    }

    public void Dispose()
    {
        _entered.Dispose();
        World.Dispose();
        _gameLog.Dispose();
    }
}
