/*
 * Checks how panels based on CanvasGroupUI fade, by reading their alpha and whether their content
 * object is active. A test builds a panel in a world of its own with Built, runs one frame so that
 * start-up is behind it, then calls Show or Hide and steps the frame driver. The numbers rest on
 * 60 frames a second: the default fade of 0.2 s takes 12 frames, and 6 frames are half of it.
 */
namespace Game.Tests.level;

public class PanelFadeTests
{
    private static HeadlessHost Host() => new(new WorldOptions { RethrowScriptErrors = true });

    private static PanelParts<T> Built<T>(World world, float fadeTime = 0.2f, bool hideOnInit = false) where T : CanvasGroupUI, new()
    {
        using (world.BeginConstruction()) return PanelParts<T>.Add(null, fadeTime, hideOnInit);
    }

    /// <summary>
    /// No frame runs between a call and its checks, so a zero fade time must finish inside the
    /// call. HideAlpha differs from Hide in that it leaves the content active.
    /// </summary>
    [Fact]
    public void With_no_fade_time_show_and_hide_finish_within_the_call()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<ArrowUI>(world, fadeTime: 0);
        run.Frame();

        p.Panel.Hide();
        Assert.Equal(0, p.Alpha);
        Assert.False(p.Content.activeSelf);

        p.Panel.Show();
        Assert.Equal(1, p.Alpha);
        Assert.True(p.Content.activeSelf);

        p.Panel.HideAlpha();
        Assert.Equal(0, p.Alpha);
        Assert.True(p.Content.activeSelf);
    }

    [Fact]
    public void Hide_half_way_through_show_falls_from_where_it_was_over_a_full_fade()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<ArrowUI>(world, hideOnInit: true);
        run.Frame();
        Assert.Equal(0, p.Alpha);

        p.Panel.Show();
        run.Frames(6);
        Assert.Equal(0.5f, p.Alpha, 3);

        p.Panel.Hide();
        Assert.Equal(0.5f, p.Alpha, 3);
        // A fade cut short is replaced by one that lasts the full 0.2 s, however little is left to
        // cover. From 0.5 it therefore falls at half speed: 0.5 * (1 - 6/12) = 0.25 after 6 frames
        // and 0 after 12.
        run.Frames(6);
        Assert.Equal(0.25f, p.Alpha, 3);
        Assert.True(p.Content.activeSelf);
        run.Frames(6);
        Assert.Equal(0, p.Alpha);
        Assert.False(p.Content.activeSelf);
    }

    [Fact]
    public void Show_half_way_through_hide_keeps_the_content_on()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<ArrowUI>(world);
        run.Frame();

        p.Panel.Hide();
        run.Frames(6);
        p.Panel.Show();
        // 30 frames outlast both the 6 that were left of the hide and the 12 of the show, so a
        // hide still running would have switched the content off by now.
        run.Frames(30);

        Assert.True(p.Content.activeSelf);
        Assert.Equal(1, p.Alpha);
    }

    [Fact]
    public void Hiding_on_init_hides_a_plain_panel_but_not_a_level_overlay()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var arrow = Built<ArrowUI>(world, hideOnInit: true);
        var overlay = Built<SceneUI>(world, hideOnInit: true);

        run.Frame();

        Assert.False(arrow.Content.activeSelf);
        Assert.Equal(0, arrow.Alpha);
        Assert.True(overlay.Content.activeSelf);
        Assert.Equal(1, overlay.Alpha);
    }

    [Fact]
    public void The_vignette_fades_in_holds_and_fades_out_by_itself()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<VignetteUI>(world, hideOnInit: true);
        p.Panel._extraDelay = 0.5f;
        run.Frame();
        var shownAt = world.Clock.Now;
        var samples = new List<(double At, float Alpha, bool On)>();

        p.Panel.Show();
        while (world.Clock.Now - shownAt < 1.1)
        {
            run.Frame();
            samples.Add((world.Clock.Now - shownAt, p.Alpha, p.Content.activeSelf));
        }

        // The timeline is fade-in to 0.2 s, hold to 0.7 s, fade-out to 0.9 s. The limits keep a
        // small distance from those edges, because samples fall on whole frames.
        Assert.All(samples.Where(s => s.At < 0.19), s => Assert.InRange(s.Alpha, 0.01f, 0.99f));
        Assert.All(samples.Where(s => s.At > 0.21 && s.At < 0.69), s => Assert.Equal(1, s.Alpha));
        Assert.All(samples.Where(s => s.At > 0.72 && s.At < 0.88), s => Assert.InRange(s.Alpha, 0.01f, 0.99f));
        Assert.All(samples.Where(s => s.At < 0.89), s => Assert.True(s.On));
        Assert.All(samples.Where(s => s.At > 0.92), s => Assert.False(s.On));
    }

    [Fact]
    public void A_second_vignette_restarts_the_hold()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<VignetteUI>(world, hideOnInit: true);
        p.Panel._extraDelay = 0.5f;
        run.Frame();

        p.Panel.Show();
        run.Seconds(0.5f);
        p.Panel.Show();
        run.Seconds(0.6f);

        // This is 0.6 s after the second Show, inside its hold, which ends at 0.7 s. Counted from
        // the first Show it is 1.1 s, when the panel would already be off.
        Assert.Equal(1, p.Alpha);
        run.Seconds(0.4f);
        Assert.False(p.Content.activeSelf);
    }

    [Fact]
    public void A_fade_after_many_cut_short_ones_runs_like_a_fresh_one_from_where_the_panel_stands()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<ArrowUI>(world, hideOnInit: true);
        run.Frame();
        // The five steps alternate from a hidden panel, so the last one is a show and the Hide
        // below reverses a fade in progress.
        foreach (var frames in new[] { 4, 2, 7, 1, 3 })
        {
            if (p.Panel.IsShowing) p.Panel.Hide();
            else p.Panel.Show();
            run.Frames(frames);
        }
        var from = p.Alpha;

        p.Panel.Hide();
        for (var k = 0; k < 11; k++)
        {
            // Checked before the frame runs, so k frames have passed: k = 6 expects half of the
            // starting alpha. The twelfth frame, after the loop, must reach zero.
            Assert.Equal(from * (1 - k / (60 * 0.2f)), p.Alpha, 3);
            Assert.True(p.Content.activeSelf);
            run.Frame();
        }
        run.Frame();
        Assert.Equal(0, p.Alpha);
        Assert.False(p.Content.activeSelf);
    }

    /// <summary>
    /// Calls Show from inside the hide's own last step, when the content is switched off, to test
    /// that the ending hide does not wipe out the fade just started.
    /// </summary>
    private sealed class ShowsPanelWhenSwitchedOff : MonoBehaviour
    {
        public CanvasGroupUI panel = null!;

        protected override void OnDisable() => panel.Show();
    }

    [Fact]
    public void A_show_started_by_the_end_of_a_hide_plays_to_the_end()
    {
        using var host = Host();
        var (world, run) = (host.World, host.Run);
        var p = Built<ArrowUI>(world);
        using (world.BeginConstruction()) p.Content.AddComponent<ShowsPanelWhenSwitchedOff>().panel = p.Panel;
        run.Frame();

        p.Panel.Hide();
        // The hide needs 12 frames; the thirteenth is slack.
        run.Frames(13);
        Assert.True(p.Panel.IsShowing);
        run.Frames(13);

        Assert.Equal(1, p.Alpha);
        Assert.True(p.Content.activeSelf);
    }
}
