/*
 * Boots a headless game world with an in-memory save and pairs it with a bot and a frame driver.
 * Each Frame call lets the bot act and then steps the world once; Until repeats that pair. The
 * level counter is written after Boot, and disposing the object disposes the world.
 */
namespace Game.Tests.content;

/// <summary>The real game, booted headless at a level counter, played frame by frame by the autoplay bot.</summary>
public sealed class PlayedGame : IDisposable
{
    private readonly FrameDriver _run;
    private readonly SlayerBot _bot;

    public PlayedGame(int? counter = null, bool idle = false, int width = 540, int height = 960)
    {
        World = new World(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true, Preferences = PreferencesStore.InMemory(), ScreenWidth = width, ScreenHeight = height });
        World.Boot();
        if (counter is { } c) SLS.Data.Game.Level.Value = c;
        _bot = new SlayerBot(idle);
        _run = new FrameDriver(World);
    }

    public World World { get; }

    public void Frame()
    {
        _bot.Drive(World);
        _run.Frame();
    }

    public void Until(Func<bool> condition, int maxFrames, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no frames.
        for (var i = 0; i < maxFrames && !condition(); i++) Frame();
        Assert.True(condition(), $"{what} did not happen within {maxFrames} frames");
    }

    public void Dispose() => World.Dispose();
}
