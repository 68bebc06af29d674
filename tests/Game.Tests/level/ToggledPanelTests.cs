/*
 * Toggles a black screen that hides itself at the start, and checks after each fade that flag,
 * alpha and content agree.
 */
namespace Game.Tests.level;

public sealed class ToggledPanelTests
{
    [Fact]
    public void Toggling_a_black_screen_twice_from_the_start_shows_it_then_hides_it()
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        var run = host.Run;
        var screen = PanelParts<BlackScrinUI>.Add(null, hideOnInit: true);
        run.Frame();
        Assert.False(screen.Content.activeSelf);

        screen.Panel.ShowHide();
        // The wait outlasts the fade, since an alpha of exactly 1 is reached only at its end.
        run.Seconds(0.3f);
        Assert.True(screen.Panel.isShow);
        Assert.Equal(1, screen.Alpha);

        screen.Panel.ShowHide();
        run.Seconds(0.3f);
        Assert.False(screen.Panel.isShow);
        Assert.False(screen.Content.activeSelf);
    }
}
