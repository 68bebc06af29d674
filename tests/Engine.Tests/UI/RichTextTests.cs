
/*
 * Checks that RichText.Parse turns tagged text into runs carrying a colour and a bold flag, and
 * that it leaves what it can't read in the text.
 */
namespace Engine.Tests.UI;

public sealed class RichTextTests
{
    [Fact]
    public void Bold_and_colour_tags_nest_and_split_the_text_into_runs()
    {
        var runs = RichText.Parse("Get <b>x2 <color=#FF0000>coins</color></b>!");
        // Closing the colour and bold tags restores the plain style, and spaces stay with the run
        // they were typed in.
        Assert.Equal(
            [
                new TextRun("Get ", null, false),
                new TextRun("x2 ", null, true),
                new TextRun("coins", new Color(1, 0, 0), true),
                new TextRun("!", null, false),
            ],
            runs);
    }

    [Theory]
    [InlineData("a <i>b</i>")]
    [InlineData("<color=#GG0000>red</color")]
    [InlineData("1 < 2 > 0")]
    [InlineData("<color=red>x")]
    public void Unknown_or_malformed_tags_stay_as_plain_text(string text)
    {
        var runs = RichText.Parse(text);
        // Joining the runs allows the parser to split the text anywhere, as long as no character
        // is lost.
        Assert.Equal(text, string.Concat(runs.Select(r => r.text)));
        Assert.All(runs, r => Assert.Null(r.color));
    }

    [Fact]
    public void With_rich_text_off_tags_are_shown()
    {
        Assert.Equal([new TextRun("<b>x</b>", null, false)], RichText.Parse("<b>x</b>", enabled: false));
    }
}
