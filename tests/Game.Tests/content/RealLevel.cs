namespace Game.Tests.content;

/// <summary>The whole game booted headless on one level counter, with a fresh save; steps frames with or without the autoplay bot.</summary>
public sealed class RealLevel : IDisposable
{
    private readonly SlayerBot _bot = new(idle: false);

    public RealLevel(int counter)
    {
        World = new World(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true });
        World.Boot();
        SLS.Data.Game.Level.Value = counter;
        Run = new FrameDriver(World);
        Run.Until(() => LevelComtroler.HasInstance && LevelComtroler.Instance._generatorsOnMap.Count > 0, 120, "the level to load");
    }

    public World World { get; }
    public FrameDriver Run { get; }
    public LevelComtroler Level => LevelComtroler.Instance;

    /// <summary>Lets the bot play until the condition holds; fails saying what did not happen.</summary>
    public void BotUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            _bot.Drive(World);
            Run.Frame();
        }
        Assert.True(condition(), $"{what} did not happen within {maxFrames / 60f:0.#} s");
    }

    public void Dispose() => World.Dispose();
}
