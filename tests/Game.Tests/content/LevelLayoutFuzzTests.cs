using System.Text.Json.Nodes;

namespace Game.Tests.content;

/// <summary>
/// Damages the shipped level files at random (seeded, so every run damages them the same way): members
/// deleted, values replaced by nulls, huge numbers and values of the wrong kind, nulls pushed into lists,
/// the text cut short. The reader must accept each result or refuse it with a layout fault, nothing else.
/// </summary>
public sealed class LevelLayoutFuzzTests
{
    private const int MutantsPerFile = 300;

    private static readonly double[] Numbers = [0, -1, 1e-45, 0.5, 7, 99, 250, 2147483648, 1e30, -1e38, 3.4e38, 1e39, -1e300];

    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(LevelLayoutReader.DefaultFolder, LevelScenes.FilePattern).Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void DamagedLevelFilesAreAcceptedOrRefusedWithALayoutFault(string fileName)
    {
        var text = File.ReadAllText(Path.Combine(LevelLayoutReader.DefaultFolder, fileName));
        var rng = new System.Random(Seed(fileName));
        var refused = 0;
        for (var n = 0; n < MutantsPerFile; n++)
        {
            var mutant = Mutate(text, rng);
            try
            {
                LevelLayoutReader.Parse(mutant, fileName);
            }
            catch (LevelLayoutException e)
            {
                Assert.StartsWith($"level file '{fileName}': ", e.Message);
                refused++;
            }
            catch (Exception e)
            {
                Assert.Fail($"mutant {n} of {fileName} threw {e.GetType().Name}: {e.Message}\n{mutant}");
            }
        }
        // Both outcomes must occur, or the damage is too mild or too wild to test anything.
        Assert.InRange(refused, 1, MutantsPerFile - 1);
    }

    // String hash codes change from run to run; this one does not.
    private static int Seed(string fileName) => fileName.Aggregate(17, (h, c) => unchecked(h * 31 + c));

    private static string Mutate(string text, System.Random rng)
    {
        if (rng.Next(10) == 0) return text[..rng.Next(text.Length)];
        var root = JsonNode.Parse(text)!;
        for (var k = rng.Next(1, 4); k > 0; k--)
        {
            var places = Places(root).ToList();
            if (places.Count == 0) break;
            var (parent, key, index) = places[rng.Next(places.Count)];
            switch (rng.Next(5))
            {
                case 0 when parent is JsonObject o: o.Remove(key!); break;
                case 0 when parent is JsonArray a: a.RemoveAt(index); break;
                case 1 when parent is JsonArray a: a.Insert(index, null); break;
                case 1 when parent is JsonObject o: o["unexpected"] = 1; break;
                default: Set(parent, key, index, Replacement(rng)); break;
            }
        }
        return root.ToJsonString();
    }

    private static JsonNode? Replacement(System.Random rng) => rng.Next(6) switch
    {
        0 => null,
        1 => "tree",
        2 => true,
        3 => new JsonObject(),
        4 => new JsonArray(Numbers[rng.Next(Numbers.Length)], Numbers[rng.Next(Numbers.Length)]),
        _ => Numbers[rng.Next(Numbers.Length)],
    };

    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        if (parent is JsonObject o) o[key!] = value;
        else parent.AsArray()[index] = value;
    }

    /// <summary>Every member and list entry under the node, as (container, member name, entry index).</summary>
    private static IEnumerable<(JsonNode Parent, string? Key, int Index)> Places(JsonNode node)
    {
        if (node is JsonObject o)
        {
            foreach (var (key, child) in o.ToList())
            {
                yield return (o, key, -1);
                if (child is not null) foreach (var p in Places(child)) yield return p;
            }
        }
        else if (node is JsonArray a)
        {
            for (var i = 0; i < a.Count; i++)
            {
                yield return (a, null, i);
                if (a[i] is { } child) foreach (var p in Places(child)) yield return p;
            }
        }
    }
}
