using System.Runtime.CompilerServices;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Keeps each text widget's lines until its text, style or box changes: measuring glyphs (and trying
/// sizes for best fit) every frame was most of the UI's drawing time. While only the widget's scale moves from
/// frame to frame (a pulse, a pop-in), the lines laid at the last scale are stretched instead of laid again each
/// frame; once the scale holds still for a frame, they are laid at it afresh.
/// </summary>
internal sealed class TextLayoutCache
{
    // Box sizes that agree this closely, after undoing the scale, are the same box.
    private const float SameBox = 1e-4f;

    private readonly TextLayout _layout;
    private readonly ConditionalWeakTable<Text, Entry> _entries = new();

    public TextLayoutCache(TextLayout layout) => _layout = layout;

    // A value key: looked up for every text every frame, it must not allocate.
    private readonly record struct Key(string Text, bool Rich, bool Bold, int FontSize, bool BestFit, int Min, int Max, float LineSpacing, float Scale, float Width, float Height)
    {
        public bool DiffersOnlyInScale(Key other) =>
            this with { Scale = other.Scale, Width = other.Width, Height = other.Height } == other
            && Near(Width / Scale, other.Width / other.Scale) && Near(Height / Scale, other.Height / other.Scale);

        private static bool Near(float a, float b) => MathF.Abs(a - b) <= SameBox * MathF.Max(1f, MathF.Abs(a));
    }

    private sealed class Entry(Key laidAt, float size, List<TextLine> lines)
    {
        public Key LaidAt = laidAt;
        public float Size = size;
        public List<TextLine> Lines = lines;
        public Key LastSeen = laidAt;
    }

    /// <summary>
    /// The pixel size and lines of a widget drawn at the given scale into a box of the given pixel size, and the factor
    /// to apply to the lines' widths (1 unless lines laid at another scale are stretched to this one).
    /// </summary>
    public (float size, List<TextLine> lines, float widthScale) Get(Text text, float scale, float width, float height)
    {
        var key = new Key(text.text, text.supportRichText, text.bold, text.fontSize, text.resizeTextForBestFit, text.resizeTextMinSize, text.resizeTextMaxSize, text.lineSpacing, scale, width, height);
        if (_entries.TryGetValue(text, out var entry))
        {
            var stillMoving = key != entry.LastSeen;
            entry.LastSeen = key;
            if (entry.LaidAt == key) return (entry.Size, entry.Lines, 1f);
            // Best fit picks its size by trying sizes in the box, which does not scale; everything else does.
            if (stillMoving && !key.BestFit && key.DiffersOnlyInScale(entry.LaidAt))
            {
                var stretch = key.Scale / entry.LaidAt.Scale;
                return (entry.Size * stretch, entry.Lines, stretch);
            }
        }
        var runs = text.Runs();
        var size = text.resizeTextForBestFit
            ? _layout.BestFit(runs, text.bold, text.resizeTextMinSize * scale, text.resizeTextMaxSize * scale, text.lineSpacing, width, height)
            : text.fontSize * scale;
        var lines = _layout.Lay(runs, text.bold, size, width);
        if (entry is null) _entries.Add(text, new Entry(key, size, lines));
        else (entry.LaidAt, entry.Size, entry.Lines) = (key, size, lines);
        return (size, lines, 1f);
    }
}
