/*
 * Tests when cached text lines are stretched to a new scale and when they are laid out again. The
 * measuring function counts its calls in _measured, so an unchanged count means the cached lines
 * were reused. A returned widthScale of 1 means they were laid at the scale asked for.
 */
using SlayerCamp.Engine.Raylib;

namespace Window.Tests;

public sealed class TextLayoutCacheTests : IDisposable
{
    private readonly World _world = new(new WorldOptions());
    private readonly WorldScope _entered;
    private readonly Text _text;
    private readonly TextLayoutCache _cache;
    private int _measured;

    public TextLayoutCacheTests()
    {
        // GameObject is given no world, so one must be entered before the label is made; Dispose
        // leaves it before disposing of it.
        _entered = _world.Enter();
        _text = new GameObject("Label").AddComponent<Text>();
        _text.text = "Two words";
        _text.fontSize = 20;
        // Glyph widths in proportion to the size, as one measuring font gives them.
        _cache = new TextLayoutCache(new TextLayout((s, _, size) =>
        {
            _measured++;
            return s.Length * size * 0.5f;
        }));
    }

    public void Dispose()
    {
        _entered.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The box grows with the scale, so successive calls differ in scale alone.
    /// </summary>
    private (float size, List<TextLine> lines, float widthScale) At(float scale) => _cache.Get(_text, scale, 200 * scale, 40 * scale);

    [Fact]
    public void A_scale_that_moves_every_frame_stretches_the_lines_laid_once_and_they_match_a_fresh_layout()
    {
        At(1f);
        var measuredOnce = _measured;

        foreach (var scale in new[] { 1.1f, 1.25f, 1.4f })
        {
            var (size, lines, widthScale) = At(scale);
            // This layout measures with its own function, leaving _measured untouched for the
            // final check. Nine characters are 90 wide at size 20 and 112.5 at scale 1.25, the
            // same as 90 stretched.
            var fresh = new TextLayout((s, _, sz) => s.Length * sz * 0.5f).Lay(_text.Runs(), false, 20 * scale, 200 * scale);

            Assert.Equal(20 * scale, size, 3);
            Assert.Equal(fresh.Select(l => l.Width), lines.Select(l => l.Width * widthScale), new FloatNear());
        }
        Assert.Equal(measuredOnce, _measured);
    }

    [Fact]
    public void Once_the_scale_holds_still_the_lines_are_laid_at_it_afresh()
    {
        At(1f);
        At(1.2f);
        At(1.4f);
        var beforeRest = _measured;

        // Asking for 1.4 twice running is what counts as holding still.
        var (_, _, widthScale) = At(1.4f);

        Assert.True(_measured > beforeRest);
        Assert.Equal(1f, widthScale);
        Assert.Equal(1f, At(1.4f).widthScale);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("best fit")]
    [InlineData("box")]
    public void A_change_other_than_the_scale_lays_the_lines_again_at_once(string change)
    {
        At(1f);
        At(1.1f);
        switch (change)
        {
            case "text": _text.text = "Three short words"; break;
            case "best fit": (_text.resizeTextForBestFit, _text.resizeTextMinSize, _text.resizeTextMaxSize) = (true, 10, 30); break;
        }
        var before = _measured;

        // The scale moves again here, which alone would only stretch the lines, so new measuring
        // must come from the other change.
        var (_, _, widthScale) = change == "box" ? _cache.Get(_text, 1.2f, 100, 40) : At(1.2f);

        Assert.True(_measured > before);
        Assert.Equal(1f, widthScale);
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        /// <summary>
        /// Values within the tolerance must share a hash code, which only a constant ensures.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
