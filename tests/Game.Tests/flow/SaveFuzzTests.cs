/*
 * Builds random valid saves, damages each in one of fourteen ways, and loads the result through
 * the real store and save system. DamagedPrefs picks the kind of damage: eight kinds hit the inner
 * document by way of DamagedDocument, six hit the preferences file that wraps it. Check then
 * writes the bytes to a fresh directory, starts a host on them and tests the kept copy, the loaded
 * state and the next save. All random choices come from one seeded generator, so a failing case
 * comes back with its seed, and adding or moving a draw changes the cases after it.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SlayerCamp.Game;

namespace Game.Tests.Flow;

/// <summary>
/// Seeded damage to the saved document and to the preferences file around it: whatever the damage, the game
/// starts, any file it will not take as it is lies beside the store byte for byte, and the state it holds is
/// within range and writes and reads back clean.
/// </summary>
public sealed partial class SaveFuzzTests
{
    /// <summary>
    /// With six seeds this makes 360 cases.
    /// </summary>
    private const int CasesPerSeed = 60;

    /// <summary>
    /// Chosen around the limits: 2147483648 is one more than an int holds, 1e40 is too large for a
    /// float and 1e-50 too small, and 0.5 is no integer. Some are acceptable in some fields, which
    /// Check allows for.
    /// </summary>
    private static readonly string[] OddNumbers =
        ["-1", "-2147483648", "2147483648", "99999999999", "1e40", "-1e40", "1e-50", "0.5", "-0", "100000", "-1000"];

    /// <summary>
    /// Pasted in as raw JSON. The last one is an escaped high surrogate without its partner, which
    /// follows the grammar but is not valid text.
    /// </summary>
    private static readonly string[] OddValues = ["\"x\"", "[]", "{}", "null", "true", "[{\"value\":1}]", "{\"value\":{}}", "\"\\ud800\""];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void DamagedSavesNeverCrashNeverLoseTheFileAndLoadWithinRange(int seed)
    {
        var rng = new System.Random(seed);
        for (var i = 0; i < CasesPerSeed; i++)
        {
            var (what, original) = DamagedPrefs(rng);
            Check(what, original);
        }
    }

    private static void Check(string what, byte[] original)
    {
        using var dir = new TempDirectory();
        var prefs = Path.Combine(dir.Path, PreferencesStore.FileName);
        // The damaged file has to be in place before the store is opened, because opening is what
        // reads it.
        File.WriteAllBytes(prefs, original);
        var storeWarnings = new List<string>();
        using var host = new SavedStateHost(PreferencesStore.Open(dir.Path, storeWarnings.Add));

        var kept = dir.Files("prefs.json.damaged-*");
        var warned = storeWarnings.Count + host.Warnings.Count > 0;
        // Damage can turn out harmless, so both outcomes are accepted: without a kept copy there
        // must be no warning, and otherwise there is exactly one copy, equal to the original
        // bytes.
        if (kept.Length == 0) Assert.False(warned, $"{what}: a warning without a kept copy: {string.Join(" | ", storeWarnings.Concat(host.Warnings))}");
        else Assert.True(original.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(kept))), $"{what}: the kept copy differs");

        var written = SaveDocument.Write(SLS.Data);
        // Reading back what was just written reports any value out of range, so an empty problem
        // list shows that loading brought the state within bounds.
        var back = SaveDocument.Read(written, out var problems);
        Assert.True(problems.Count == 0, $"{what}: the state read is out of range: {string.Join("; ", problems)}");
        Assert.Equal(written, SaveDocument.Write(back));

        SLS.Save();
        // The frame lets the requested save reach the disk; a second store opened on the directory
        // then has to return the same document without a warning.
        host.Run.Frame();
        Assert.True(host.Store.SaveProblem is null, $"{what}: {host.Store.SaveProblem}");
        var again = new List<string>();
        Assert.Equal(written, PreferencesStore.Open(dir.Path, again.Add).GetString(SaveLoadSystem.DataKey));
        Assert.Empty(again);
    }

    private static (string What, byte[] Bytes) DamagedPrefs(System.Random rng)
    {
        var document = SaveDocument.Write(RandomState(rng));
        var kind = rng.Next(14);
        // Kinds 0 to 7 damage the document and leave the preferences around it valid, so the store
        // accepts the file and the damage is met when the document is read.
        if (kind < 8)
        {
            var (what, damaged) = DamagedDocument(rng, document, kind);
            return (what, Prefs(damaged));
        }
        var bytes = Prefs(document);
        switch (kind)
        {
            case 8:
                // The length drawn is below the full one, so at least one byte is lost and the
                // file may be empty.
                return ("prefs truncated", bytes[..rng.Next(bytes.Length)]);
            case 9:
                var flipped = (byte[])bytes.Clone();
                // Changes one to three bytes. A draw may repeat a position or the old value, so
                // this kind can leave the file intact.
                for (var n = rng.Next(1, 4); n > 0; n--) flipped[rng.Next(flipped.Length)] = (byte)rng.Next(256);
                return ("prefs bytes changed", flipped);
            case 10:
                var at = rng.Next(bytes.Length);
                // 0xFF does not occur in UTF-8, and 0xC3 opens a two-byte sequence that the plain
                // ASCII byte after it cannot complete.
                return ("prefs with a bad byte", [.. bytes[..at], (byte)(rng.Next(2) == 0 ? 0xFF : 0xC3), .. bytes[at..]]);
            case 11:
                return ("prefs with a byte-order mark", [0xEF, 0xBB, 0xBF, .. bytes]);
            case 12:
                return ("prefs with a lone surrogate", Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"install\"", "\"install\\udc00\"", StringComparison.Ordinal)));
            default:
                // Trailing spaces are legal in JSON, so in the first form the size alone is wrong.
                // The array in the second is valid JSON too, but not the object that is expected.
                return rng.Next(4) == 0
                    ? ("prefs over the size limit", [.. bytes, .. Enumerable.Repeat((byte)' ', PreferencesStore.MaxFileBytes)])
                    : ("prefs not an object", Encoding.UTF8.GetBytes($"[{Encoding.UTF8.GetString(bytes)}]"));
        }
    }

    private static (string What, string Document) DamagedDocument(System.Random rng, string doc, int kind)
    {
        switch (kind)
        {
            case 0:
                return ("document truncated", doc[..rng.Next(doc.Length)]);
            case 1:
                return ("odd number", ReplaceOne(rng, NumberPattern(), doc, _ => Pick(rng, OddNumbers)));
            case 2:
                return ("wrong type", ReplaceOne(rng, ValuePattern(), doc, _ => "\"value\":" + Pick(rng, OddValues)));
            case 3:
                // The lone backslash escapes the closing quote, so "Level" becomes "Level\" and
                // the string runs on into the text that follows.
                return ("bad escape", ReplaceOne(rng, KeyPattern(), doc, m => $"\"{m.Groups[1].Value}{Pick(rng, ["\\ud800", "\\q", "\\u12", "\\"])}\""));
            case 4:
                return ("misspelt key", ReplaceOne(rng, KeyPattern(), doc, m => $"\"{m.Groups[1].Value}z\""));
            case 5:
                // Repeats a named cell with another value, as in
                // "Level":{"value":3},"Level":{"value":-1}, so the reader meets a duplicate key.
                return ("doubled cell", ReplaceOne(rng, CellPattern(), doc, m => $"{m.Value},{m.Groups[1].Value}{{\"value\":{Pick(rng, OddNumbers)}}}"));
            case 6:
                var huge = rng.Next(2) == 0
                    ? ("\"UpgradeLvl\":[" + string.Join(',', Enumerable.Range(0, 20000).Select(i => i % 50)) + "]")
                    : ("\"OpenSkins\":[" + string.Join(',', Enumerable.Repeat("true", 20000)) + "]");
                // Takes the name between the first two quotes of the new text, so that the
                // existing array of that name is the one replaced. The pattern stops at the first
                // closing bracket, which suits these flat arrays.
                var key = huge[1..huge.IndexOf('"', 1)];
                return ("huge array", Regex.Replace(doc, $"\"{key}\":\\[[^\\]]*\\]", huge));
            default:
                return ("document of another shape", Pick(rng, ["[]", "\"Data\"", "{\"Game\":[]}", "", "{\"Game\":{\"Level\":5}}", "nul"]));
        }
    }

    /// <summary>
    /// The document is stored as a JSON string inside the outer object, so its quotes are escaped
    /// once more. Its key has to be the one the save system reads, or damage to the document would
    /// go unnoticed.
    /// </summary>
    private static byte[] Prefs(string document) =>
        Encoding.UTF8.GetBytes(new JsonObject { ["install"] = "a1b2", ["session_count"] = 3, ["Data"] = document }.ToJsonString());

    /// <summary>
    /// The values have to be in range, so that anything out of range later comes from the damage.
    /// Half of the coin draws lie within 100 of int.MaxValue to try the upper limit; bow damage
    /// runs from 15 to 23 in steps of 0.5, which a float holds exactly.
    /// </summary>
    private static SaveLoadData RandomState(System.Random rng)
    {
        var data = new SaveLoadData();
        data.Game.Level.value = rng.Next(0, 500);
        data.Game.Coins.value = rng.Next(2) == 0 ? rng.Next(0, 10000) : int.MaxValue - rng.Next(100);
        data.Game.TutorialShown.value = rng.Next(2) == 0;
        data.Settings.SoundEnabled.value = rng.Next(2) == 0;
        data.Skins.CurrentItemProgres.value = rng.Next(0, 101);
        for (var i = 0; i < 4; i++) data.Traps.TrapLevels[i].value = rng.Next(1, 18);
        data.Traps.BowDamage.value = 15 + rng.Next(17) * 0.5f;
        data.Slayer.UpgradeLvl[rng.Next(3)] = rng.Next(1, 60);
        return data;
    }

    private static string Pick(System.Random rng, string[] from) => from[rng.Next(from.Length)];

    /// <summary>
    /// Replaces one randomly chosen match, or returns the text unchanged if there is none. The
    /// pieces are joined by hand, so a replacement is taken literally.
    /// </summary>
    private static string ReplaceOne(System.Random rng, Regex pattern, string text, Func<Match, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return text;
        var m = matches[rng.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, m.Index), replacement(m), text.AsSpan(m.Index + m.Length));
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("\"value\":[^}]+")]
    private static partial Regex ValuePattern();

    /// <summary>
    /// Matches "value" as well as the field names, so damage to a key can hit either level of the
    /// document.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z]+)\"")]
    private static partial Regex KeyPattern();

    /// <summary>
    /// Group 1 holds the name with its quotes and colon, ready to be repeated. Cells inside arrays
    /// have no name and do not match.
    /// </summary>
    [GeneratedRegex("(\"[A-Za-z]+\":)\\{\"value\":[^}]+\\}")]
    private static partial Regex CellPattern();
}
