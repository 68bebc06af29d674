namespace Game.Tests.content;

/// <summary>The real game on a level of one survivor and one generator, played by an idle Slayer: the survivor repairs it.</summary>
public sealed class IdleLossTests : IDisposable
{
    private readonly RealGame _game = new(counter: RealGame.FirstLevel, layouts: RealGame.OneGeneratorLevels());

    public void Dispose() => _game.Dispose();

    private void Until(Func<bool> condition, int maxFrames, string what) => _game.Until(condition, maxFrames, what);

    [Fact]
    public void TheLevelIsLostWhenTheRepairRulePredictsAndItsCoinsAreTakenBack()
    {
        var level = _game.Level;
        Assert.Single(level._generatorsOnMap);
        var generator = level._generatorsOnMap[0];
        var lostAt = -1.0;
        level.OnLevelEnd += () => lostAt = Time.timeAsDouble;

        Until(() => generator.Progress > 0, 3600, "the first repair increment");
        var firstIncrement = Time.timeAsDouble;
        CoinControler.Instance.Coin(10);
        Assert.Equal(11, SLS.Data.Game.Coins.Value);

        Until(() => lostAt >= 0, 3600, "the loss");
        // One fixer adds 0.05 a fixed step: the 2,000th increment lands 1,999 steps after the first,
        // give or take the frame in which its 0.3 s wait ends.
        Assert.InRange(lostAt - firstIncrement, 1999 * 0.02 - 1 / 60.0, 1999 * 0.02 + 1 / 60.0);
        Assert.True(generator.GetFixed);
        Assert.Equal(0, SLS.Data.Game.Coins.Value);
        Assert.True(InputSystem.Instance.GetJoystic.isOff);
    }
}
