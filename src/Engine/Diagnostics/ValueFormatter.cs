using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace SlayerCamp.Engine.Diagnostics;

/// <summary>
/// Short, one-line texts for the values the developer inspector shows: numbers and vectors with two decimals,
/// colours as hex, engine objects by name, collections by their count, long texts cut.
/// </summary>
public static class ValueFormatter
{
    /// <summary>Texts longer than this are cut and end in an ellipsis.</summary>
    public const int MaxLength = 48;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A one-line text for <paramref name="value"/>: "null", quoted strings, two-decimal numbers and vectors, hex colours, object names, collection counts; cut at <see cref="MaxLength"/>.</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        string s => Cut($"\"{s.Replace("\n", "\\n", StringComparison.Ordinal)}\""),
        bool b => b ? "true" : "false",
        float f => Number(f),
        double d => Number(d),
        decimal m => m.ToString("0.00", Invariant),
        Enum e => e.ToString(),
        int or long or short or byte or uint or ulong or ushort or sbyte => ((IFormattable)value).ToString(null, Invariant),
        char c => $"'{c}'",
        Vector2 v => $"({Number(v.X)}, {Number(v.Y)})",
        Vector3 v => $"({Number(v.X)}, {Number(v.Y)}, {Number(v.Z)})",
        Vector4 v => $"({Number(v.X)}, {Number(v.Y)}, {Number(v.Z)}, {Number(v.W)})",
        Quaternion q => $"({Number(q.X)}, {Number(q.Y)}, {Number(q.Z)}, {Number(q.W)})",
        Color c => Hex(c),
        EngineObject o => EngineObject.IsAlive(o) ? o.name : $"{o.name} (destroyed)",
        Scene s => s.name,
        Type t => TypeNames.Of(t),
        Delegate d => TypeNames.Of(d.GetType()),
        IEnumerable when CountOf(value) is { } count => $"{TypeNames.Of(value.GetType())} ({count})",
        _ => Other(value),
    };

    private static string Number(double d) => d.ToString("0.00", Invariant);

    /// <summary>#RRGGBB, with the alpha byte appended when the colour is not opaque; channels clamped to 0..255.</summary>
    private static string Hex(Color c)
    {
        var text = $"#{Byte(c.r):X2}{Byte(c.g):X2}{Byte(c.b):X2}";
        return Byte(c.a) == 255 ? text : text + Byte(c.a).ToString("X2", Invariant);
    }

    private static int Byte(float channel) => float.IsNaN(channel) ? 0 : (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    // Collections are never walked (a lazy sequence may do work or never end): only a count they keep is shown.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A count a trimmed build dropped is simply not shown.")]
    private static int? CountOf(object collection)
    {
        if (collection is ICollection c) return c.Count;
        var count = collection.GetType().GetProperty("Count", Type.EmptyTypes);
        return count?.PropertyType == typeof(int) ? (int?)count.GetValue(collection) : null;
    }

    // Anything else shows its own text when its type has one, else the type's name.
    private static string Other(object value)
    {
        var type = value.GetType();
        var text = value.ToString();
        // The text a type without its own gives is its full name: the short name reads better.
        return text is null || text == type.ToString() ? TypeNames.Of(type) : Cut(text);
    }

    private static string Cut(string text) => text.Length <= MaxLength ? text : text[..(MaxLength - 1)] + "…";
}
