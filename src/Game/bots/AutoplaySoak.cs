using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// Plays a booted game with the autoplay bot, frame by frame, and keeps the figures of a soak run:
/// levels played, won and lost, the longest level in game time, and the state of the first level
/// that ran past the limit.
/// </summary>
public sealed class AutoplaySoak : IDisposable
{
    private readonly World _world;
    private readonly FrameDriver _driver;
    private readonly SlayerBot _bot = new(idle: false);
    private readonly double _levelLimit;
    private Component? _level;
    private double _levelStart;
    private bool _levelOver;

    /// <param name="levelLimit">Game seconds from a level's first frame to its end beyond which the level counts as stalled.</param>
    public AutoplaySoak(World world, double levelLimit)
    {
        _world = world;
        _driver = new FrameDriver(world);
        _levelLimit = levelLimit;
        GameC.Instance.OnLevelEnd += Ended;
    }

    public int Levels { get; private set; }
    public int Wins { get; private set; }
    public int Losses { get; private set; }

    /// <summary>Game seconds of the longest finished level, from its first frame to its end.</summary>
    public double Longest { get; private set; }

    /// <summary>Counter of the longest finished level.</summary>
    public int LongestCounter { get; private set; }

    /// <summary>The longest finished level of each level scene played, by scene name.</summary>
    public SortedDictionary<string, double> LongestByLevel { get; } = new(StringComparer.Ordinal);

    /// <summary>The state of the first level that ran past the limit, or null while none has.</summary>
    public string? Stall { get; private set; }

    public void Frame()
    {
        _bot.Drive(_world);
        _driver.Frame();
        Watch();
    }

    /// <summary>Plays the given number of frames, stopping early at a stall; true when no level stalled.</summary>
    public bool Run(int frames)
    {
        for (var i = 0; i < frames && Stall is null; i++) Frame();
        return Stall is null;
    }

    private void Watch()
    {
        Component? level = LevelComtroler.HasInstance ? LevelComtroler.Instance : TutorialControler.HasInstance ? TutorialControler.Instance : null;
        if (level is null) return;
        var now = _world.Clock.Now;
        if (level != _level)
        {
            _level = level;
            _levelStart = now;
            _levelOver = false;
        }
        if (_levelOver) return;
        var length = now - _levelStart;
        if (level is LevelComtroler { isEnd: true } or TutorialControler { IsEnd: true })
        {
            _levelOver = true;
            if (length > Longest) (Longest, LongestCounter) = (length, SLS.Data.Game.Level.Value);
            var scene = level.gameObject.scene.name;
            if (!LongestByLevel.TryGetValue(scene, out var longest) || length > longest) LongestByLevel[scene] = length;
        }
        else if (length > _levelLimit && Stall is null)
        {
            Stall = $"a level ran past {_levelLimit} s of game time:\n{Describe(level)}";
        }
    }

    private static string Describe(Component level) => level switch
    {
        LevelComtroler referee => LevelSnapshot.Describe(referee),
        TutorialControler tutorial => string.Create(CultureInfo.InvariantCulture,
            $"tutorial {tutorial._tutorialN} at counter {SLS.Data.Game.Level.Value}, {tutorial.GetSurvivors.Count} survivors left\n"),
        _ => "",
    };

    private void Ended(bool win)
    {
        Levels++;
        if (win) Wins++;
        else Losses++;
    }

    public void Dispose()
    {
        if (GameC.HasInstance) GameC.Instance.OnLevelEnd -= Ended;
    }
}
