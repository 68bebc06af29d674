namespace Game.Tests.ui;

/// <summary>The buttons of the panels between levels stand clear of the banner strip at the bottom of the screen.</summary>
public sealed class BetweenLevelsLayoutTests : PersistentSceneTest
{
    public enum Panel { Win, Skin, Lose }

    [Theory]
    [InlineData(Panel.Win)]
    [InlineData(Panel.Skin)]
    [InlineData(Panel.Lose)]
    public void No_button_of_the_panel_touches_the_banner(Panel which)
    {
        var menu = MenuUI.Instance;
        CanvasGroupUI panel = which switch
        {
            Panel.Win => menu.winUI!,
            Panel.Skin => menu.skinUI!,
            _ => menu.loseUI!,
        };
        panel.Show();
        _f.Run.Seconds(0.5f);
        var strip = EngineObject.FindObjectOfType<BannerStripUI>(includeInactive: true)!.content.GetComponent<RectTransform>()!.screenRect;
        // A gap of a tenth of the strip's height: a button that merely touches it reads as part of the ad.
        var banner = strip.Grown(strip.height / 10);
        var touching = panel.GetComponent<PanelFocus>()!._buttons
            .Where(b => b.GetComponent<RectTransform>()!.screenRect.Overlaps(banner))
            .Select(b => b.gameObject.name);
        Assert.Empty(touching);
    }
}
