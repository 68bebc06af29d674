namespace SlayerCamp.Engine.UI;

/// <summary>
/// Breaks text runs into lines that fit a width, word by word (a word wider than the line gets a line of
/// its own), and finds the best-fit size. Works in whatever units the measuring function uses.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size (before the widget's line spacing).</summary>
    public const float LineHeightFactor = 1.15f;

    private readonly Func<string, bool, float, float> _measure;

    /// <param name="measure">Width in pixels of a string, bold or not, at a pixel size.</param>
    public TextLayout(Func<string, bool, float, float> measure) => _measure = measure;

    /// <summary>The lines of the runs at a size; explicit line breaks always start a new line.</summary>
    public List<TextLine> Lay(List<TextRun> runs, bool baseBold, float size, float maxWidth)
    {
        var lines = new List<TextLine>();
        var pieces = new List<TextPiece>();
        var width = 0f;
        foreach (var run in runs)
        {
            var bold = run.bold || baseBold;
            var paragraphs = run.text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) NewLine();
                foreach (var word in Words(paragraphs[p]))
                {
                    var w = _measure(word, bold, size);
                    var isSpace = word.Length > 0 && word[0] == ' ';
                    if (width + w > maxWidth && width > 0f && !isSpace) NewLine();
                    if (isSpace && width == 0f && lines.Count > 0) continue;
                    pieces.Add(new TextPiece(word, run.color, bold, w));
                    width += w;
                }
            }
        }
        NewLine();
        return lines;

        void NewLine()
        {
            lines.Add(new TextLine(new List<TextPiece>(pieces), width));
            pieces.Clear();
            width = 0f;
        }
    }

    /// <summary>The largest size from <paramref name="max"/> down to <paramref name="min"/> at which the text fits the box.</summary>
    public float BestFit(List<TextRun> runs, bool baseBold, float min, float max, float lineSpacing, float boxWidth, float boxHeight)
    {
        for (var size = max; size > min; size -= 1f)
        {
            var lines = Lay(runs, baseBold, size, boxWidth);
            var fitsWidth = lines.All(l => l.Width <= boxWidth + 0.5f);
            if (fitsWidth && lines.Count * size * LineHeightFactor * lineSpacing <= boxHeight + 0.5f) return size;
        }
        return min;
    }

    // Words keep their trailing punctuation; runs of spaces are their own pieces so lines can break there.
    private static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || (text[i] == ' ') != (text[i - 1] == ' '))
            {
                yield return text[start..i];
                start = i;
            }
        }
    }
}
