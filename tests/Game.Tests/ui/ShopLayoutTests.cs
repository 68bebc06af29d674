namespace Game.Tests.ui;

/// <summary>The shop's controls stand clear of the banner strip at the bottom of the screen, on every page.</summary>
public sealed class ShopLayoutTests : PersistentSceneTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_control_of_the_page_lies_under_the_banner(int page)
    {
        var shop = (ShopUI)MenuUI.Instance.shopUI!;
        shop.Show();
        shop.GetComponentInChildren<ShopTabs>()!.Open(page);
        _f.Run.Seconds(0.5f);
        var banner = EngineObject.FindObjectOfType<BannerStripUI>(includeInactive: true)!.content.GetComponent<RectTransform>()!.screenRect;
        var under = shop.GetComponent<PanelFocus>()!._buttons
            .Where(b => b.gameObject.activeInHierarchy && b.GetComponent<RectTransform>()!.screenRect.Overlaps(banner))
            .Select(b => b.gameObject.name);
        Assert.Empty(under);
    }
}
