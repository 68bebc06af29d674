/*
 * Checks that autoplay does not get stuck, and that a stuck level is described well enough to look
 * into. SoakGuardRuns plays the long guarded games side by side, building each world with Game
 * from this class, and the theory only reads their results. The two facts provoke a stall
 * themselves with a limit no level can meet in practice, then read the report in Stall.
 */
using SlayerCamp.Game;

namespace EndToEnd.Tests;

/// <summary>
/// Autoplay over several seeds and starting levels, in process: every level the bot plays ends within
/// a generous game-time limit. A level that does not fails with the state it was stuck in.
/// </summary>
public sealed class SoakGuardTests(SoakGuardRuns runs) : IClassFixture<SoakGuardRuns>
{
    [Theory]
    [MemberData(nameof(SoakGuardRuns.Cases), MemberType = typeof(SoakGuardRuns))]
    public void Every_level_the_bot_plays_ends_in_time(int seed, int startCounter, int frames)
    {
        var (ended, levels, stall) = runs.Of((seed, startCounter, frames));

        Assert.True(ended, stall);
        // 18,000 frames are 5 minutes at 60 frames a second; the count keeps a run that finished
        // hardly any levels from passing.
        Assert.True(levels >= 3, $"only {levels} levels ended in {frames} frames");
    }

    [Fact]
    public void A_level_past_the_limit_is_reported_with_the_state_it_is_in()
    {
        using var host = Game(seed: 1, startCounter: 2);
        using var soak = new AutoplaySoak(host.World, levelLimit: 3);

        // 600 frames are 10 seconds at 60 frames a second, enough to pass the 3-second limit.
        Assert.False(soak.Run(600));

        var stall = soak.Stall!;
        Assert.Contains("counter 2,", stall);
        Assert.Contains("slayer at (", stall);
        Assert.Matches(@"survivor 0 '.+' at \(.+\) health .+ InRun .+ target .+ destination \(.+\)", stall);
        Assert.Matches(@"generator 0 at \(.+\) progress .+ fixed .+ to-repair .+", stall);
    }

    [Fact]
    public void A_tutorial_level_past_the_limit_is_reported_too()
    {
        using var host = Game(seed: 1, startCounter: 0);
        using var soak = new AutoplaySoak(host.World, levelLimit: 3);

        Assert.False(soak.Run(600));

        // Tutorials are numbered from 1 and the counter from 0, so counter 0 reports tutorial 1.
        Assert.Contains("tutorial 1 at counter 0, 1 survivors left", soak.Stall!);
    }

    /// <summary>
    /// The caller owns the host and disposes it. A start counter of 0 leaves the level as booting
    /// set it; another value is written once the world has booted.
    /// </summary>
    internal static HeadlessHost Game(int seed, int startCounter)
    {
        var host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(), Seed = seed, RethrowScriptErrors = true });
        host.World.Boot();
        if (startCounter != 0) SLS.Data.Game.Level.Value = startCounter;
        return host;
    }
}
