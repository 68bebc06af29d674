/*
 * Coin totals are changed through the save or the win flow, and the labels are then read frame by
 * frame to see how they get there. Watch collects the number shown after each frame, and
 * AssertCountsUp judges that series. The saved total is checked separately, because it must not
 * follow the animation.
 */
using System.Globalization;

namespace Game.Tests.ui;

/// <summary>Coins on the panels count up to a gain while the saved total takes it at once; a loss shows at once.</summary>
public sealed class CoinCountUpTests : PersistentSceneTest
{
    private static Text Hud => MenuUI.Instance.coinsUI!.coinsText;
    private static WinUI Win => MenuUI.Instance.winUI!;

    /// <summary>
    /// The label has to be bare digits: a thousands separator or any other decoration makes the
    /// parse throw.
    /// </summary>
    private static long Shown(Text text) => long.Parse(text.text, CultureInfo.InvariantCulture);

    private List<long> Watch(Text text, float seconds)
    {
        var seen = new List<long>();
        for (var i = 0; i < seconds * 60; i++)
        {
            _f.Run.Frame();
            seen.Add(Shown(text));
        }
        return seen;
    }

    /// <summary>
    /// Three things make a count: at least one value strictly between the ends, no step backwards,
    /// and the exact target last. Zipping the series with itself shifted by one pairs neighbours,
    /// so 0, 40, 100 is checked as (0, 40) and (40, 100).
    /// </summary>
    private static void AssertCountsUp(List<long> seen, long from, long to)
    {
        Assert.Contains(seen, v => v > from && v < to);
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second >= p.First, $"went back from {p.First} to {p.Second}"));
        Assert.Equal(to, seen[^1]);
    }

    [Fact]
    public void AGainCountsUpOnTheCounterWhileTheSavedTotalHasItAtOnce()
    {
        SLS.Data.Game.Coins.Value = 100;
        Assert.Equal(100, SLS.Data.Game.Coins.Value);
        AssertCountsUp(Watch(Hud, CountingText.CountTime + 0.1f), 0, 100);
    }

    [Fact]
    public void ALossShowsAtOnce()
    {
        SLS.Data.Game.Coins.Value = 100;
        _f.Run.Seconds(CountingText.CountTime);
        SLS.Data.Game.Coins.Value = 30;
        // No frame runs between the loss and this check, so the label has to change within the
        // assignment itself.
        Assert.Equal("30", Hud.text);
    }

    [Fact]
    public void AGainDuringACountCarriesOnFromWhereTheCountIs()
    {
        SLS.Data.Game.Coins.Value = 100;
        _f.Run.Seconds(CountingText.CountTime / 2);
        var midway = Shown(Hud);
        SLS.Data.Game.Coins.Value = 200;
        AssertCountsUp(Watch(Hud, CountingText.CountTime + 0.1f), midway, 200);
    }

    [Fact]
    public void ACountCutShortByHidingTheCounterShowsItsEndWhenItIsBack()
    {
        SLS.Data.Game.Coins.Value = 100;
        _f.Run.Seconds(CountingText.CountTime / 3);
        Hud.gameObject.SetActive(false);
        _f.Run.Frames(2);
        Hud.gameObject.SetActive(true);
        Assert.Equal("100", Hud.text);
    }

    /// <summary>
    /// A float cannot hold 2147483647 and rounds it to 2147483648, so a count that ended on an
    /// interpolated float would miss the last digit.
    /// </summary>
    [Fact]
    public void TheLargestTotalCountsToItsLastDigit()
    {
        SLS.Data.Game.Coins.Value = int.MaxValue;
        _f.Run.Seconds(CountingText.CountTime + 0.1f);
        Assert.Equal("2147483647", Hud.text);
    }

    [Fact]
    public void TheWinPanelCountsTheLevelsCoinsAndThenTheRewardUpWithoutPayingIt()
    {
        SLS.Data.Slayer.UpgradeLvl[2] = 0;
        new GameObject("CoinControler").AddComponent<CoinControler>().Coin(40);
        _f.Run.Seconds(CountingText.CountTime);
        var paid = SLS.Data.Game.Coins.Value;
        GameC.Instance.LevelEnd(true);
        AssertCountsUp(Watch(Win._levelCoin, CountingText.CountTime + 0.1f), 0, 40);

        // With the arrow unrotated the multiplier is 4, so the second label runs from the level's
        // 40 coins to 40 × 4 = 160. The saved total noted before the level end stays put
        // throughout.
        Win._arrow.transform.localRotation = Quaternion.Identity;
        Win.MusltiplyCoin();
        AssertCountsUp(Watch(Win._levelMultiplyCoin, CountingText.CountTime + 0.1f), 40, 160);
        Assert.Equal(paid, SLS.Data.Game.Coins.Value);
    }
}
