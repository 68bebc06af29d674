using System.Runtime.CompilerServices;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Keeps each text widget's lines until its text, style or box changes: measuring glyphs (and trying
/// sizes for best fit) every frame was most of the UI's drawing time.
/// </summary>
internal sealed class TextLayoutCache
{
    private readonly TextLayout _layout;
    private readonly ConditionalWeakTable<Text, Entry> _entries = new();

    public TextLayoutCache(TextLayout layout) => _layout = layout;

    // A value key: looked up for every text every frame, it must not allocate.
    private readonly record struct Key(string Text, bool Rich, bool Bold, int FontSize, bool BestFit, int Min, int Max, float LineSpacing, float Scale, float Width, float Height);

    private sealed record Entry(Key Key, float Size, List<TextLine> Lines);

    /// <summary>The pixel size and lines of a widget drawn at the given scale into a box of the given pixel size.</summary>
    public (float size, List<TextLine> lines) Get(Text text, float scale, float width, float height)
    {
        var key = new Key(text.text, text.supportRichText, text.bold, text.fontSize, text.resizeTextForBestFit, text.resizeTextMinSize, text.resizeTextMaxSize, text.lineSpacing, scale, width, height);
        if (_entries.TryGetValue(text, out var entry) && entry.Key == key) return (entry.Size, entry.Lines);
        var runs = text.Runs();
        var size = text.resizeTextForBestFit
            ? _layout.BestFit(runs, text.bold, text.resizeTextMinSize * scale, text.resizeTextMaxSize * scale, text.lineSpacing, width, height)
            : text.fontSize * scale;
        var lines = _layout.Lay(runs, text.bold, size, width);
        _entries.AddOrUpdate(text, new Entry(key, size, lines));
        return (size, lines);
    }
}
