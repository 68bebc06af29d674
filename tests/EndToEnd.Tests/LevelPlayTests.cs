using System.Text.RegularExpressions;

namespace EndToEnd.Tests;

public sealed partial class LevelPlayTests(AutoplayRuns runs) : IClassFixture<AutoplayRuns>
{
    [GeneratedRegex(@"^level-end: counter=(\d+) result=(win|lose) level-coins=(\d+) total-coins=(\d+) game-time=([\d.]+)$", RegexOptions.Multiline)]
    private static partial Regex LevelEnd();

    [Theory]
    [MemberData(nameof(AutoplayRuns.Levels), MemberType = typeof(AutoplayRuns))]
    public void TheAutoplayBotWinsEveryLayout(int level)
    {
        var r = runs.Of(level);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var first = LevelEnd().Match(r.StdOut);
        Assert.True(first.Success, $"no level end within 2 minutes of play:\n{r.StdOut}");
        Assert.Equal($"{level}", first.Groups[1].Value);
        Assert.Equal("win", first.Groups[2].Value);
        Assert.True(int.Parse(first.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) > 0);
    }

    [Fact]
    public void AnIdleSlayerLosesAndTheNextTryStartsOver()
    {
        var r = GameProcess.Run("--headless", "--idle", "--level", "2", "--frames", "7200", "--data-dir", GameProcess.NewDataDir());
        Assert.True(r.ExitCode == 0, r.StdErr);
        var ends = LevelEnd().Matches(r.StdOut);
        Assert.True(ends.Count >= 2, r.StdOut);
        Assert.All(ends, m => Assert.Equal(("2", "lose", "0"), (m.Groups[1].Value, m.Groups[2].Value, m.Groups[4].Value)));
    }
}
