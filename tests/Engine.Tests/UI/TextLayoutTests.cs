
namespace Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // Every character is half the size wide; bold ones a little wider.
    private static readonly TextLayout Layout = new((s, bold, size) => s.Length * size * (bold ? 0.6f : 0.5f));

    private static string[] Lines(string text, float size, float width) =>
        Layout.Lay(RichText.Parse(text), false, size, width).Select(l => string.Concat(l.Pieces.Select(p => p.Text)).TrimEnd()).ToArray();

    [Theory]
    [InlineData("Tap to play", 20f, 1000f, new[] { "Tap to play" })]
    [InlineData("Tap to play", 20f, 70f, new[] { "Tap to", "play" })]
    [InlineData("Tap to play", 20f, 40f, new[] { "Tap", "to", "play" })]
    [InlineData("Unbreakable", 20f, 40f, new[] { "Unbreakable" })]      // too long: a line of its own, not cut
    [InlineData("One\nTwo", 20f, 1000f, new[] { "One", "Two" })]
    [InlineData("", 20f, 100f, new[] { "" })]
    public void Words_wrap_at_the_width_and_line_breaks_are_kept(string text, float size, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, size, width));
    }

    [Fact]
    public void Line_widths_add_up_their_pieces_in_every_run()
    {
        var lines = Layout.Lay(RichText.Parse("ab <b>cd</b>"), false, 10f, 1000f);
        var line = Assert.Single(lines);
        Assert.Equal(3 * 5f + 2 * 6f, line.Width, 3);
        Assert.Equal([false, false, true], line.Pieces.Select(p => p.Bold));
    }

    [Theory]
    [InlineData("Win", 10f, 40f, 200f, 100f, 40f)]         // short text: the largest size fits
    [InlineData("Get more coins", 10f, 40f, 200f, 50f, 28f)]  // the largest size that keeps it on one line
    [InlineData("Get more coins", 10f, 40f, 200f, 30f, 26f)]
    [InlineData("Much too long to fit anywhere at all", 10f, 40f, 50f, 10f, 10f)] // falls back to the smallest
    public void Best_fit_picks_the_largest_size_that_fits_the_box(string text, float min, float max, float width, float height, float expected)
    {
        Assert.Equal(expected, Layout.BestFit(RichText.Parse(text), false, min, max, 1f, width, height));
    }
}
