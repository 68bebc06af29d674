namespace Game.Tests.content;

/// <summary>
/// Two whole games with the same seed played by the bot in one process, one after the other or a frame of each in
/// turn: anything one leaves outside its world for the other, or any order taken from outside the world, shows as a
/// difference in their fingerprints or their level ends.
/// </summary>
public sealed class RepeatableRunTests
{
    private sealed class Run : IDisposable
    {
        private readonly SlayerBot _bot = new(idle: false);
        private readonly FrameDriver _driver;

        public Run(int seed, int level)
        {
            World = new World(new WorldOptions { BuildList = GameScenes.BuildList(), Seed = seed, RethrowScriptErrors = true });
            using (World.Enter())
            {
                World.Boot();
                SLS.Data.Game.Level.Value = level;
                GameC.Instance.OnLevelEnd += win => LevelEnds.Add($"{SLS.Data.Game.Level.Value} {win} {CoinControler.Instance.GetCoin} {SLS.Data.Game.Coins.Value} {Time.timeAsDouble}");
            }
            _driver = new FrameDriver(World);
        }

        public World World { get; }
        public List<string> LevelEnds { get; } = new();
        public List<ulong> Fingerprints { get; } = new();

        public void Frame()
        {
            using var entered = World.Enter();
            _bot.Drive(World);
            _driver.Frame();
            if (World.Clock.FrameCount % 60 == 0) Fingerprints.Add(WorldFingerprint.Of(World));
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(77, 3, false)]
    [InlineData(0, 0, true)]
    [InlineData(77, 3, true)]
    public void TwoGamesWithTheSameSeedPlayTheSame(int seed, int level, bool sideBySide)
    {
        const int frames = 5400;
        using var first = new Run(seed, level);
        using var second = new Run(seed, level);
        if (sideBySide)
        {
            for (var f = 0; f < frames; f++)
            {
                first.Frame();
                second.Frame();
            }
        }
        else
        {
            for (var f = 0; f < frames; f++) first.Frame();
            for (var f = 0; f < frames; f++) second.Frame();
        }

        Assert.True(first.LevelEnds.Count >= 2, string.Join("\n", first.LevelEnds));
        Assert.Equal(first.LevelEnds, second.LevelEnds);
        Assert.Equal(first.Fingerprints, second.Fingerprints);
    }
}
