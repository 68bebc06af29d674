namespace SlayerCamp.Game;

/// <summary>A plain text table: a header row, a rule, and rows with every column padded to its widest cell.</summary>
public sealed class TextTable
{
    private readonly string[] _header;
    private readonly List<string[]> _rows = new();

    public TextTable(params string[] header) => _header = header;

    public void Add(params object[] cells) =>
        _rows.Add(cells.Select(c => Convert.ToString(c, System.Globalization.CultureInfo.InvariantCulture) ?? "").ToArray());

    public void Write(TextWriter output)
    {
        var widths = _header.Select((h, i) => _rows.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        Row(output, _header, widths);
        output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (var row in _rows) Row(output, row, widths);
    }

    // The first column reads as a label (left), the rest as figures (right).
    private static void Row(TextWriter output, string[] cells, int[] widths) =>
        output.WriteLine(string.Join("  ", cells.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))).TrimEnd());
}
