using System.Globalization;
using System.Text;

namespace SlayerCamp.Game;

public static partial class Extensions
{
    /// <summary>Whole seconds since the calendar's epoch.</summary>
    public static long InSeconds(this DateTime dateTime) => dateTime.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// "d:h:mm:ss" with whole days, "h:mm:ss" with whole hours, else "m:ss", joined by <paramref name="spliter"/>:
    /// the leading part unpadded, hours never padded, later minutes and all seconds two digits.
    /// </summary>
    public static string FormatedDateTime(this TimeSpan span, string spliter)
    {
        var seconds = span.Seconds.ToString("00", CultureInfo.InvariantCulture);
        if (span.Days > 0) return string.Join(spliter, Plain(span.Days), Plain(span.Hours), Padded(span.Minutes), seconds);
        if (span.Hours > 0) return string.Join(spliter, Plain(span.Hours), Padded(span.Minutes), seconds);
        return string.Join(spliter, Plain(span.Minutes), seconds);
    }

    /// <summary>The text without the first occurrence of <paramref name="remove"/>; unchanged when it does not occur.</summary>
    public static string Remove(this string source, string remove)
    {
        var at = string.IsNullOrEmpty(remove) ? -1 : source.IndexOf(remove, StringComparison.Ordinal);
        return at < 0 ? source : source.Remove(at, remove.Length);
    }

    /// <summary>Upper-cases the first character and every character that follows a space.</summary>
    public static string UppercaseWords(this string value)
    {
        var text = new StringBuilder(value);
        for (var i = 0; i < text.Length; i++)
            if (i == 0 || text[i - 1] == ' ') text[i] = char.ToUpperInvariant(text[i]);
        return text.ToString();
    }

    /// <summary>
    /// Formats <paramref name="format"/> with {0} = the number and {1} = its plural form by the Slavic rule:
    /// <paramref name="title1"/> for 1, 21, 101…, <paramref name="title2"/> for 2–4, 22–24…, else <paramref name="title5"/>.
    /// </summary>
    public static string DeclOfNum(this int number, string title1, string title2, string title5, string format)
    {
        var magnitude = Math.Abs((long)number);
        var lastTwo = magnitude % 100;
        var last = magnitude % 10;
        var title = lastTwo is >= 5 and <= 19 ? title5 : last switch
        {
            1 => title1,
            >= 2 and <= 4 => title2,
            _ => title5,
        };
        return string.Format(CultureInfo.InvariantCulture, format, number, title);
    }

    /// <summary>"[ a, b, c ]"; each element formatted with "{0}".</summary>
    public static string Print<T>(this IEnumerable<T> list) =>
        "[ " + string.Join(", ", list.Select(e => string.Format(CultureInfo.InvariantCulture, "{0}", e))) + " ]";

    private static string Plain(int part) => part.ToString(CultureInfo.InvariantCulture);

    private static string Padded(int part) => part.ToString("00", CultureInfo.InvariantCulture);
}
