/*
 * Judges whole headless games by the level-end lines they print. The autoplay cases read output
 * that the AutoplayRuns fixture gathered side by side; the idle case plays a game of its own in
 * this class's temporary folder. AutoplayRuns stops each game on the same LevelEnd pattern, so a
 * change to it moves both when a run ends and what is read here.
 */
using System.Text.RegularExpressions;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

public sealed partial class LevelPlayTests(AutoplayRuns runs) : IClassFixture<AutoplayRuns>, IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The tests read the groups by number, so their order matters; Multiline lets ^ and $ match at
    /// each printed line.
    /// </summary>
    [GeneratedRegex(@"^level-end: counter=(\d+) result=(win|lose) level-coins=(\d+) total-coins=(\d+) game-time=([\d.]+)$", RegexOptions.Multiline)]
    internal static partial Regex LevelEnd();

    [Theory]
    [MemberData(nameof(AutoplayRuns.Levels), MemberType = typeof(AutoplayRuns))]
    public void TheAutoplayBotWinsEveryLayout(int level)
    {
        var first = LevelEnd().Match(runs.Of(level));
        // A tutorial level played the first time goes straight on into the next level, without a level end.
        Assert.Equal($"{(level < SlayerCamp.Game.PersistentScene.LevelOffset ? level + 1 : level)}", first.Groups[1].Value);
        Assert.Equal("win", first.Groups[2].Value);
        Assert.True(int.Parse(first.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) > 0);
    }

    [Fact]
    public void AnIdleSlayerLosesAndTheNextTryStartsOver()
    {
        var r = GameRun.Of("--headless", "--idle", "--level", "2", "--frames", "7200", "--data-dir", _dir.Path);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var ends = LevelEnd().Matches(r.StdOut);
        // Two ends are needed to see a retry: both must carry counter 2, so a loss does not move
        // the counter on.
        Assert.True(ends.Count >= 2, r.StdOut);
        Assert.All(ends, m => Assert.Equal(("2", "lose", "0"), (m.Groups[1].Value, m.Groups[2].Value, m.Groups[4].Value)));
    }
}
