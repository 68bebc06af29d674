using System.Text;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// Reads the little markup UI texts use: &lt;b&gt;…&lt;/b&gt; and &lt;color=#RRGGBB&gt;…&lt;/color&gt; (also #RRGGBBAA),
/// nested as needed. Anything else, a malformed tag included, stays as plain text.
/// </summary>
public static class RichText
{
    /// <summary>The text split into runs of one colour and weight; with <paramref name="enabled"/> off, one plain run. Empty for null or empty text.</summary>
    public static List<TextRun> Parse(string? text, bool enabled = true)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        if (!enabled)
        {
            runs.Add(new TextRun(text, null, false));
            return runs;
        }
        var colours = new Stack<Color>();
        var boldDepth = 0;
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var length))
            {
                Flush();
                if (tag == "b") boldDepth++;
                else if (tag == "/b") boldDepth = Math.Max(0, boldDepth - 1);
                else if (tag == "/color") { if (colours.Count > 0) colours.Pop(); }
                else colours.Push(Color.FromHex(tag["color=".Length..]));
                i += length;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colours.Count > 0 ? colours.Peek() : null, boldDepth > 0));
            current.Clear();
        }
    }

    private static bool TryTag(string text, int start, out string tag, out int length)
    {
        tag = "";
        length = 0;
        var end = text.IndexOf('>', start);
        if (end < 0) return false;
        var inner = text[(start + 1)..end];
        var known = inner is "b" or "/b" or "/color" || IsColourTag(inner);
        if (!known) return false;
        tag = inner;
        length = end - start + 1;
        return true;
    }

    private static bool IsColourTag(string inner)
    {
        if (!inner.StartsWith("color=#", StringComparison.Ordinal)) return false;
        var hex = inner["color=#".Length..];
        return hex.Length is 6 or 8 && hex.All(Uri.IsHexDigit);
    }
}
