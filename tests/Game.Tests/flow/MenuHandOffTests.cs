namespace Game.Tests.flow;

public sealed class MenuHandOffTests
{
    [Theory]
    [InlineData(true, ResultBanner.WinText, 1, "Level1")]
    [InlineData(false, ResultBanner.LoseText, 0, "Level0")]
    public void TheMenuNamesTheResultThenGoesOnOrRestartsAfterThePause(bool win, string word, int counter, string scene)
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        f.Built.Clear();
        GameC.Instance.LevelEnd(win);
        f.Run.Frames(2);
        Assert.Equal(word, MenuUI.Instance._resultBanner!._text.text);
        Assert.True(MenuUI.Instance._resultBanner.content.activeSelf);
        Assert.Empty(f.Built);

        f.Run.Seconds(MenuUI.MetaPause + 0.1f);
        Assert.Equal(counter, SLS.Data.Game.Level.Value);
        Assert.Equal(scene, Assert.Single(f.Built).Scene);
        f.Run.Seconds(0.5f);
        Assert.False(MenuUI.Instance._resultBanner.content.activeSelf);
    }
}
