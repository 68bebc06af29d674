namespace Game.Tests.content;

/// <summary>
/// The whole game booted headless on one level counter, with a fresh save, in a window of the given size;
/// steps frames with or without the autoplay bot. Unless told not to, it waits for the level to load.
/// </summary>
public sealed class RealLevel : IDisposable
{
    private readonly SlayerBot _bot;
    private readonly HeadlessHost _host;

    public RealLevel(int counter, bool idle = false, int width = 540, int height = 960, bool waitForLevel = true)
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true, ScreenWidth = width, ScreenHeight = height });
        _bot = new SlayerBot(idle);
        World.Boot();
        SLS.Data.Game.Level.Value = counter;
        if (waitForLevel) Run.Until(() => LevelComtroler.HasInstance && LevelComtroler.Instance._generatorsOnMap.Count > 0, 120, "the level to load");
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public LevelComtroler Level => LevelComtroler.Instance;

    /// <summary>One frame with the bot at the controls.</summary>
    public void BotFrame()
    {
        _bot.Drive(World);
        Run.Frame();
    }

    /// <summary>Lets the bot play until the condition holds; fails saying what did not happen.</summary>
    public void BotUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) BotFrame();
        Assert.True(condition(), $"{what} did not happen within {maxFrames / 60f:0.#} s");
    }

    public void Dispose() => _host.Dispose();
}
