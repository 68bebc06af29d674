namespace Game.Tests.content;

/// <summary>
/// The real game started headless in memory with a fresh save, played by the autoplay bot: by default the idle
/// bot, which only walks the Slayer out of the camp; with <c>hunting</c> the whole bot. A fresh save opens on the
/// first tutorial level. With <c>counter</c> the game starts on that level counter (through the meta menu's play
/// control from counter 2, the first regular level), loaded before the constructor returns unless <c>waitForLevel</c> is false.
/// The screen is 540 by 960 unless given. With <c>sound</c> the world gets a sound output (nobody listens; the
/// mixer is there to ask). With <c>upgrades</c> the save holds those Slayer upgrade levels (damage, speed,
/// income) before the first level loads. With <c>dev</c> the development shortcuts and the level console are there.
/// With <c>layouts</c> those levels are played instead of the shipped ones.
/// </summary>
public sealed class RealGame : IDisposable
{
    private readonly SlayerBot _bot;
    private readonly HeadlessHost _host;

    /// <summary>The counter of the first level played by the level referee, after the two tutorial levels.</summary>
    public const int FirstLevel = PersistentScene.LevelOffset;

    private const string OneGenerator = """
        {
          "name": "One Generator",
          "ground": { "width": 18, "depth": 30 },
          "camp": { "center": [0, -11], "size": [8, 6], "openingWidth": 3 },
          "slayerStart": [0, -12],
          "survivorPoints": [[0, 6]],
          "generators": [[-3, 2]],
          "safePoints": [[-7, 12], [7, 12], [7, -4], [-7, -4]],
          "exit": [0, 14],
          "survivorSpeed": 3
        }
        """;

    /// <summary>The two tutorial levels, then one level of one survivor and one generator at <see cref="FirstLevel"/>.</summary>
    public static List<LevelLayout> OneGeneratorLevels() =>
        [.. LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder).Take(FirstLevel), LevelLayoutReader.Parse(OneGenerator, "one-generator.json")];

    public RealGame(int? counter = null, bool hunting = false, bool sound = false, bool soundSetting = true, int width = 540, int height = 960, bool waitForLevel = true, int[]? upgrades = null, IReadOnlyList<LevelLayout>? layouts = null, bool dev = false)
    {
        _bot = new SlayerBot(idle: !hunting);
        _host = new HeadlessHost(new WorldOptions { BuildList = layouts is null ? GameScenes.BuildList() : GameScenes.BuildList(layouts), RethrowScriptErrors = true, ScreenWidth = width, ScreenHeight = height });
        DevShortcuts.Enabled = dev;
        World.Boot();
        if (!soundSetting) SLS.Data.Settings.SoundEnabled.Value = false;
        if (upgrades is not null) upgrades.CopyTo(SLS.Data.Slayer.UpgradeLvl, 0);
        if (sound) Mixer = World.GetSystem<AudioSystem>().OpenOutput();
        if (counter is { } level)
        {
            SLS.Data.Game.Level.Value = level;
            // From counter 2 on the game opens on the meta menu: the bot presses play and waits through the player search.
            if (waitForLevel) Run.Until(() => { _bot.Drive(World); return LevelComtroler.HasInstance && LevelComtroler.Instance._generatorsOnMap.Count > 0 || TutorialControler.HasInstance; }, 420, "the level to load");
        }
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public AudioMixer? Mixer { get; }

    public LevelComtroler Level => LevelComtroler.Instance;

    public TutorialControler Tutorial => TutorialControler.Instance;

    /// <summary>One frame of play; the world is entered for it, so two games can be played side by side.</summary>
    public void Frame()
    {
        using var entered = World.Enter();
        _bot.Drive(World);
        Run.Frame();
    }

    /// <summary>Reads this game's state with its world entered.</summary>
    public T Read<T>(Func<T> read)
    {
        using var entered = World.Enter();
        return read();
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

    public void Dispose() => _host.Dispose();
}
