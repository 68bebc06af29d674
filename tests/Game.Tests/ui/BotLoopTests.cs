using Game.Tests.content;

namespace Game.Tests.ui;

/// <summary>The whole bot plays from a fresh save through levels and the panels between them, pressing their controls.</summary>
public sealed class BotLoopTests
{
    [Fact]
    public void TheBotGoesThroughWinPanelSkinProgressAndMetaMenuAndTheSaveHoldsWhatThePanelsPaid()
    {
        using var game = new RealGame(counter: RealGame.FirstLevel, hunting: true);
        var earned = new List<int>();
        var metaShown = 0;
        var multiplied = 0;
        var rewards = new List<(int Paid, int Expected)>();
        var spent = 0;
        game.Read(() =>
        {
            EngineObject.FindObjectOfType<ShopUI>(includeInactive: true)!.OnPurchase += bought => spent += bought.Price;
            EngineObject.FindObjectOfType<SlayerUpgrade>(includeInactive: true)!.OnPurchase += bought => spent += bought.Price;
            GameC.Instance.OnLevelEnd += win => earned.Add(win ? CoinControler.Instance.GetCoin : 0);
            var win = MenuUI.Instance.winUI!;
            win._multiplyButton.GetComponent<Button>()!.onClick.AddListener(() => multiplied++);
            // Coins that arrive while the win panel is up are the video claim's reward.
            var before = SLS.Data.Game.Coins.Value;
            SLS.Data.Game.Coins.OnValueChanged += total =>
            {
                if (win.content.activeSelf && LevelComtroler.HasInstance && LevelComtroler.Instance.isEnd)
                    rewards.Add((total - before, CoinControler.Instance.GetCoin * win.mult));
                before = total;
            };
            return 0;
        });
        var wasMeta = false;
        game.Until(() =>
        {
            // The meta menu coming up, not its panel, which steps aside for each shop visit.
            var meta = game.Read(() => MenuUI.Instance.MetaVisible);
            if (meta && !wasMeta) metaShown++;
            wasMeta = meta;
            return game.Read(() => SLS.Data.Game.Level.Value) >= RealGame.FirstLevel + 3 && game.Read(() => LevelComtroler.HasInstance);
        }, 60 * 200, "three levels won");

        Assert.Equal(3, earned.Count);
        Assert.All(earned, coins => Assert.True(coins > 0));
        Assert.Equal(3, metaShown);
        Assert.Equal(3, multiplied);
        game.Read(() =>
        {
            // The bot claims by video on odd counters: one claim in three wins, paying the level's coins times the multiplier.
            var (paid, expected) = Assert.Single(rewards);
            Assert.Equal(expected, paid);
            // The shop visits between the levels spent the rest.
            Assert.Equal(earned.Sum() + paid - spent, SLS.Data.Game.Coins.Value);
            // Three showings of the skin progress at 25 points each, short of the first unlock.
            Assert.Equal(75, SLS.Data.Skins.CurrentItemProgres.Value);
            Assert.False(SLS.Data.Skins.OpenSkins[1]);
            Assert.InRange(MenuUI.Instance.winUI!.mult, 2, 4);
            return 0;
        });
    }

    [Fact]
    public void FromTheMetaStageTheBotGoesThroughOnePlayerSearchBeforeEveryLevel()
    {
        using var game = new RealGame(counter: 2, hunting: true, waitForLevel: false);
        var loads = new List<int>();
        var searchesBeforeLoad = new List<int>();
        var searches = 0;
        var searching = false;
        var loadingCameraOn = false;
        game.Read(() => { GameC.Instance.OnLevelStartLoading += c => { loads.Add(c); searchesBeforeLoad.Add(searches); }; return 0; });
        game.Until(() =>
        {
            var (up, camera) = game.Read(() => (EngineObject.FindObjectOfType<LoadingUI>()!.content.activeSelf,
                MetaUI.Instance.StageLoaded && MetaUI.Instance.loadingCamera!.activeSelf));
            if (up && !searching) searches++;
            searching = up;
            loadingCameraOn |= camera;
            return loads.Count >= 3 && game.Read(() => LevelComtroler.HasInstance);
        }, 60 * 200, "three levels started");

        Assert.Equal([2, 3, 4], loads);
        Assert.Equal([1, 2, 3], searchesBeforeLoad);
        // The first search, on the stage loaded at start-up, is filmed by its loading camera.
        Assert.True(loadingCameraOn);
    }

    [Fact]
    public void TheIdleBotPressesRestartOnTheLosePanelAndTheSameLevelComesBack()
    {
        using var game = new RealGame(counter: RealGame.FirstLevel);
        var ends = new List<bool>();
        game.Read(() => { GameC.Instance.OnLevelEnd += ends.Add; return 0; });
        game.Until(() => ends.Count >= 2, 60 * 200, "two levels lost");
        Assert.Equal([false, false], ends);
        Assert.Equal(RealGame.FirstLevel, game.Read(() => SLS.Data.Game.Level.Value));
    }
}
