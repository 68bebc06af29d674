namespace Game.Tests.ui;

/// <summary>
/// The shop's controls stand clear of the banner strip at the bottom of the screen, on every page; the light shade
/// over the stage lies once on every point round the sheet, and not under the sheet's middle.
/// </summary>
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

    [Fact]
    public void The_shade_lies_once_round_the_sheet_and_not_under_its_middle()
    {
        var content = MenuUI.Instance.shopUI!.content.transform;
        var shades = content.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(i => i.gameObject.name.StartsWith("Shade", StringComparison.Ordinal)).Select(i => i.rectTransform.canvasRect).ToList();
        var middle = content.Find("Sheet")!.GetComponent<RectTransform>()!.canvasRect.Grown(-Icons.RoundedPanel.border.X);
        var screen = content.GetComponent<RectTransform>()!.canvasRect;
        // Points off the whole units the pieces' edges lie on, a few units apart over the whole screen.
        var wrong = new List<Vector2>();
        for (var x = screen.xMin + 2.5f; x < screen.xMax; x += 5)
            for (var y = screen.yMin + 2.5f; y < screen.yMax; y += 5)
            {
                var p = new Vector2(x, y);
                if (shades.Count(r => r.Contains(p)) != (middle.Contains(p) ? 0 : 1)) wrong.Add(p);
            }
        Assert.Empty(wrong);
    }
}
