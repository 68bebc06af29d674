/*
 * Checks the win panel from the end of a won level to the payout. LevelCoins, where a test needs
 * it, earns the coins before Open ends the level. The arrow swings until MusltiplyCoin reads its
 * angle into mult, and TakeRevard or a watched video then pays the level's coins times mult. The
 * continue button runs on its own delay, which a multiply press starts again.
 */
namespace Game.Tests.ui;

/// <summary>The win panel in the real persistent scene: the arrow's zones, the continue delay and the reward.</summary>
public sealed class WinPanelTests : PersistentSceneTest
{
    private static WinUI Win => MenuUI.Instance.winUI!;

    // Earned with no income upgrade, so the level's coins are exactly these.
    private static CoinControler LevelCoins(int coins)
    {
        SLS.Data.Slayer.UpgradeLvl[2] = 0;
        var controller = new GameObject("CoinControler").AddComponent<CoinControler>();
        controller.Coin(coins);
        return controller;
    }

    /// <summary>
    /// Ends the level as won and runs a single frame, so the panel is still at the start of its
    /// fade and the arrow at its first step.
    /// </summary>
    private void Open()
    {
        GameC.Instance.LevelEnd(true);
        _f.Run.Frame();
    }

    /// <summary>
    /// The sign of the angle does not matter: up to 14 degrees gives 4, 21 to 49 gives 3, and 56 to
    /// 91 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(7f, 4)]
    [InlineData(14f, 4)]
    [InlineData(21f, 3)]
    [InlineData(49f, 3)]
    [InlineData(56f, 2)]
    [InlineData(91f, 2)]
    [InlineData(-14f, 4)]
    [InlineData(-21f, 3)]
    [InlineData(-56f, 2)]
    [InlineData(-91f, 2)]
    public void TheArrowsAngleFixesTheMultiplier(float degrees, int mult)
    {
        Open();
        // Sets the angle by hand with no frame before the press, so the swing cannot move the
        // arrow away from it.
        Win._arrow.transform.localRotation = Quat.Euler(new Vector3(0, 0, degrees));
        Win.MusltiplyCoin();
        Assert.Equal(mult, Win.mult);
        Assert.False(Win._multiplyButton.activeSelf);
    }

    [Fact]
    public void PressedAtTheFirstStepTheArrowStandsAtSevenDegreesForFour()
    {
        Open();
        Win.MusltiplyCoin();
        Assert.Equal(4, Win.mult);
        Assert.Equal(7f, Win._arrow.transform.localEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void TheArrowSwingsInSevenDegreeStepsBetweenMinusAndPlusNinetyOne()
    {
        Open();
        var seen = new SortedSet<int>();
        for (var i = 0; i < 240; i++)
        {
            var z = Win._arrow.transform.localEulerAngles.Z;
            // Euler angles come back between 0 and 360, so 269 stands for -91.
            var degrees = z > 180 ? z - 360 : z;
            Assert.Equal(7 * MathF.Round(degrees / 7), degrees, 0.01f);
            seen.Add((int)MathF.Round(degrees));
            _f.Run.Frame();
        }
        // Both ends are 13 steps from the middle, and 240 frames are enough for the arrow to reach
        // them.
        Assert.Equal(-91, seen.Min);
        Assert.Equal(91, seen.Max);
    }

    [Fact]
    public void TheScaleBehindTheArrowPartsItsZonesWhereThePressChangesTheMultiplier()
    {
        foreach (var (mult, from, to, _) in MultiplierScale.Zones)
        {
            // MultiplierAt takes the sine of half the angle, the z part of the arrow's rotation,
            // hence pi / 360 and not pi / 180. The 0.01 degree steps just past a border, into the
            // zone that begins there.
            Assert.Equal(mult, WinUI.MultiplierAt(MathF.Sin((from + 0.01f) * MathF.PI / 360f)));
            // The zone that ends at 91 has no neighbour beyond it, so its upper border is left
            // out.
            if (to < 91f) Assert.NotEqual(mult, WinUI.MultiplierAt(MathF.Sin((to + 0.01f) * MathF.PI / 360f)));
        }
    }

    [Fact]
    public void TheContinueButtonComesUpOnePointEightSecondsAfterOpening()
    {
        Open();
        Assert.False(Win._continueButton.gameObject.activeSelf);
        _f.Run.Seconds(WinUI.ContinueDelay - 0.1f);
        Assert.False(Win._continueButton.gameObject.activeSelf);
        _f.Run.Seconds(0.2f);
        Assert.True(Win._continueButton.IsInteractable());
    }

    [Fact]
    public void AMultiplyPressRestartsTheContinueDelay()
    {
        Open();
        _f.Run.Seconds(1.0f);
        Win.MusltiplyCoin();
        // This is 1 second plus the delay less 0.1 since opening, so the button would already be
        // up if the press had not restarted the wait.
        _f.Run.Seconds(WinUI.ContinueDelay - 0.1f);
        Assert.False(Win._continueButton.gameObject.activeSelf);
        _f.Run.Seconds(0.2f);
        Assert.True(Win._continueButton.IsInteractable());
    }

    /// <summary>
    /// 37 * 3 = 111 comes on top of the 37 already in the balance, 148 in all. With no coins even a
    /// multiplier of 4 pays 0.
    /// </summary>
    [Theory]
    [InlineData(37, 3, "111", 37 + 111)]
    [InlineData(0, 4, "0", 0)]
    public void TheRewardIsTheLevelsCoinsTimesTheMultiplierOnTopOfThoseAlreadyPaid(int coins, int mult, string shown, int total)
    {
        LevelCoins(coins);
        Open();
        // The coin label counts up to its value, so it is read after the counting time.
        _f.Run.Seconds(CountingText.CountTime);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Win._levelCoin.text);
        // 35 degrees lies in the zone for 3 and 0 degrees in the zone for 4.
        Win._arrow.transform.localRotation = Quat.Euler(new Vector3(0, 0, mult == 3 ? 35f : 0f));
        Win.MusltiplyCoin();
        _f.Run.Seconds(CountingText.CountTime);
        Assert.Equal(shown, Win._levelMultiplyCoin.text);
        Win.TakeRevard();
        Assert.Equal(total, SLS.Data.Game.Coins.Value);
    }

    [Fact]
    public void WithNoMultiplierTakenSinceStartTheRewardAddsNothingAndTheNextWinKeepsThePreviousMultiplier()
    {
        LevelCoins(20);
        Open();
        Win.TakeRevard();
        // The balance is the level's own 20 coins, with nothing added by the reward.
        Assert.Equal(20, SLS.Data.Game.Coins.Value);
        Win.MusltiplyCoin();
        var taken = Win.mult;
        Win.Continue();
        _f.Run.Seconds(1);
        Open();
        // Opening the panel again brings the multiply button back but does not reset mult, so a
        // reader of mult before the next press sees the last win's value.
        Assert.Equal(taken, Win.mult);
        Assert.True(Win._multiplyButton.activeSelf);
    }

    [Fact]
    public void ClaimingWithAVideoPaysTheMultipliedCoinsOpensSkinProgressAndClosesThePanel()
    {
        LevelCoins(37);
        _f.Run.Until(() => AppLovinHelper.Rewarded?.IsReady() == true, 60 * 30, "a rewarded video to load");
        Open();
        Win._arrow.transform.localRotation = Quat.Euler(new Vector3(0, 0, 35f));
        Win.MusltiplyCoin();
        Win.AddReward();
        _f.Run.CloseAd();
        Assert.Equal(37 + 111, SLS.Data.Game.Coins.Value);
        // The skin progress comes up as soon as the video is closed, while the win panel is given
        // half a second to go away.
        Assert.True(MenuUI.Instance.skinUI!.content.activeSelf);
        _f.Run.Seconds(0.5f);
        Assert.False(Win.content.activeSelf);
    }

    [Fact]
    public void Multiply_pressed_while_the_panel_still_fades_in_leaves_it_fully_shown_and_its_keys_working()
    {
        Open();
        // Open has run one frame and the click takes two, so the press lands during the fade.
        _f.Run.Click(Win._multiplyButton.GetComponent<Button>()!);
        Assert.False(Win._multiplyButton.activeSelf);
        _f.Run.Seconds(WinUI.ContinueDelay + 0.5f);
        Assert.Equal(1f, Win.GetComponent<CanvasGroup>()!.alpha);
        // By now the continue button's delay has passed, so the keys must have something to focus.
        Assert.NotNull(Win.GetComponent<PanelFocus>()!.Focused);
    }
}
