/*
 * Pins down the short text that the value formatter gives for plain values, engine types,
 * collections and engine objects. Plain cases are rows of a table with a label, the value and the
 * exact text expected. Engine objects and lazy sequences have tests of their own, since the first
 * need a frame to run between two looks and the second need a flag that tells whether they were
 * enumerated.
 */
using System.Numerics;

namespace Engine.Tests.Diagnostics;

public sealed class ValueFormatterTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public void Dispose() => _host.Dispose();

    private enum Mood { Calm, Angry }

    private sealed record Pair(int A, int B);

    private sealed class Plain;

    /// <summary>
    /// The label only names the row in a failure message. Worked cases: 60 letters are cut to the
    /// opening quote, 46 letters and an ellipsis, with no closing quote; -0.125 rounds away from
    /// zero to -0.13; an alpha of 0.5 is 127.5 of 255 and becomes 80 in hex, while full alpha is
    /// left out; colour parts beyond 0 to 1 are clamped, so 2 gives FF and -1 gives 00.
    /// </summary>
    public static TheoryData<string, object?, string> Values() => new()
    {
        { "null", null, "null" },
        { "text", "Slayer", "\"Slayer\"" },
        { "text with a line break", "a\nb", "\"a\\nb\"" },
        { "long text", new string('x', 60), "\"" + new string('x', 46) + "…" },
        { "bool", true, "true" },
        { "float", 1.5f, "1.50" },
        { "negative double", -0.125, "-0.13" },
        { "not a number", float.NaN, "NaN" },
        { "int", -42, "-42" },
        { "long", 12345678901L, "12345678901" },
        { "char", 'k', "'k'" },
        { "enum", Mood.Angry, "Angry" },
        { "Vector2", new Vector2(1f, -2.345f), "(1.00, -2.35)" },
        { "Vector3", new Vector3(0.5f, 0f, 10f), "(0.50, 0.00, 10.00)" },
        { "Quaternion", Quaternion.Identity, "(0.00, 0.00, 0.00, 1.00)" },
        { "opaque colour", new Color(1f, 0.5f, 0f), "#FF8000" },
        { "translucent colour", new Color(0f, 0f, 1f, 0.5f), "#0000FF80" },
        { "colour out of range", new Color(2f, -1f, 0f), "#FF0000" },
        { "list", new List<int> { 1, 2, 3 }, "List<Int32> (3)" },
        { "array", new Vector3[2], "Vector3[] (2)" },
        { "set", new HashSet<string> { "a" }, "HashSet<String> (1)" },
        { "dictionary", new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, "Dictionary<String, Int32> (2)" },
        { "type", typeof(List<string>), "List<String>" },
        { "delegate", (Action<int>)(_ => { }), "Action<Int32>" },
        { "value with its own text", new Pair(1, 2), "Pair { A = 1, B = 2 }" },
        { "value without its own text", new Plain(), "Plain" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesAreShownShort(string kind, object? value, string expected)
    {
        Assert.True(ValueFormatter.Format(value) == expected, $"{kind}: expected {expected}, got {ValueFormatter.Format(value)}");
    }

    [Fact]
    public void EngineObjectsShowByNameAndSayWhenTheyAreGone()
    {
        var survivor = new GameObject("Survivor 3");
        var body = survivor.AddComponent<BoxCollider>();
        Assert.Equal("Survivor 3", ValueFormatter.Format(survivor));
        // A component goes by the name of its game object, not by its type.
        Assert.Equal("Survivor 3", ValueFormatter.Format(body));

        EngineObject.Destroy(survivor);
        _host.Run.Frame();

        Assert.Equal("Survivor 3 (destroyed)", ValueFormatter.Format(survivor));
    }

    [Fact]
    public void ASequenceIsNeverWalked()
    {
        var walked = false;
        // An iterator body runs only when something asks for its first item, so the flag stays
        // false unless the formatter enumerates the sequence.
        IEnumerable<int> Lazy()
        {
            walked = true;
            yield return 1;
        }

        var text = ValueFormatter.Format(Lazy());

        Assert.False(walked);
        Assert.DoesNotContain("1", text, StringComparison.Ordinal);
    }
}
