namespace Game.Tests.content;

/// <summary>
/// The real game started headless in memory, its Slayer walked out of the camp by the idle bot so the first
/// level is in play. With <c>sound</c> the world gets a sound output (nobody listens; the mixer is there to ask).
/// </summary>
public sealed class RealGame : IDisposable
{
    private readonly SlayerBot _bot = new(idle: true);

    public RealGame(bool sound = false, bool soundSetting = true)
    {
        World = new World(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true });
        World.Boot();
        if (!soundSetting) SLS.Data.Settings.SoundEnabled.Value = false;
        if (sound) Mixer = World.GetSystem<AudioSystem>().OpenOutput();
        Run = new FrameDriver(World);
    }

    public World World { get; }
    public FrameDriver Run { get; }
    public AudioMixer? Mixer { get; }

    public LevelComtroler Level => LevelComtroler.Instance;

    public void Frame()
    {
        _bot.Drive(World);
        Run.Frame();
    }

    public void Until(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) Frame();
        Assert.True(condition(), $"{what} did not happen within {maxFrames} frames");
    }

    /// <summary>Runs until the survivors are on their way (the Slayer has left the camp).</summary>
    public RealGame InPlay()
    {
        Until(() => LevelComtroler.HasInstance && Level._survivors.Count > 0, 60, "the level to load");
        Until(() => Level._survivors.All(s => s._path.enabled), 1200, "the level to start");
        return this;
    }

    public bool Plays(SoundCue cue) => Mixer!.IsPlaying(SoundBank.Current[cue]);

    public void Dispose() => World.Dispose();
}
