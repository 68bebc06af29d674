/*
 * Runs a won level with the ad network set to none and checks that claiming the reward neither
 * pays, closes the panel nor moves the level counter.
 */
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The win panel's claim with no video to show.</summary>
public sealed class NoVideoClaimTests : IDisposable
{
    private readonly FlowFixture _f = new(ads: AdNetworkMode.None);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void WithNoVideoReadyTheClaimChangesNothing()
    {
        _f.Run.Seconds(3);
        var win = MenuUI.Instance.winUI!;
        GameC.Instance.LevelEnd(true);
        _f.Run.Frame();
        win.MusltiplyCoin();
        // Read after the multiply press, so the later comparison covers just what AddReward does.
        var coins = SLS.Data.Game.Coins.Value;
        win.AddReward();
        _f.Run.Seconds(0.5f);
        Assert.True(win.content.activeSelf);
        Assert.Equal(coins, SLS.Data.Game.Coins.Value);
        Assert.Equal(0, SLS.Data.Game.Level.Value);
    }
}
