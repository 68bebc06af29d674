/*
 * Stops real game processes at chosen steps of writing their preferences and checks that the file
 * left behind holds one whole state, old or new. Every run starts from the same prepared file and
 * asks for another level on the command line, so the level read back tells which state survived.
 * The runs go side by side, each in its own directory, and are checked one by one after all have
 * ended. At the end a normal run starts on the directory of a half-written save.
 */
using System.Text.Json.Nodes;
using SlayerCamp.App;
using SlayerCamp.Game;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>The real game stopped dead at any point of a save: the next start finds the last whole state.</summary>
public sealed class SaveCrashTests
{
    /// <summary>
    /// Must differ from NewLevel, or the level could not tell the old state from the new one.
    /// </summary>
    private const int SavedLevel = 3;
    private const int NewLevel = 5;

    /// <summary>
    /// The save document is stored as a string inside the outer JSON object. The test builds these
    /// bytes twice, once to write and once to compare, so equal calls must give equal bytes.
    /// </summary>
    private static byte[] Before()
    {
        var data = new SaveLoadData();
        data.Game.Level.value = SavedLevel;
        data.Game.Coins.value = 70;
        return System.Text.Encoding.UTF8.GetBytes(new JsonObject { ["Data"] = SaveDocument.Write(data), ["session_count"] = 2 }.ToJsonString());
    }

    // The first save of the run writes the level asked for on the command line; the second, at the init step, writes it again.
    public readonly record struct PointOfCrash(PreferencesWriteStep Step, int Save, bool Replaced);

    /// <summary>
    /// Replaced says which state must be found. It is false until the first save has replaced the
    /// file and true from then on: a crash half way through save 2 still finds level 5, because
    /// save 1 already put it there.
    /// </summary>
    public static readonly PointOfCrash[] CrashPoints =
    [
        new(PreferencesWriteStep.Started, 1, false),
        new(PreferencesWriteStep.HalfWritten, 1, false),
        new(PreferencesWriteStep.Written, 1, false),
        new(PreferencesWriteStep.Flushed, 1, false),
        new(PreferencesWriteStep.Replaced, 1, true),
        new(PreferencesWriteStep.HalfWritten, 2, true),
        new(PreferencesWriteStep.Flushed, 2, true),
    ];

    [Fact]
    public async Task ACrashAnywhereInASaveLeavesTheLastWholeStateForTheNextStart()
    {
        var before = Before();
        var runs = CrashPoints.Select(point => Task.Run(() =>
        {
            var dir = new TempDirectory("slayer-camp-e2e-");
            File.WriteAllBytes(dir.File(PreferencesStore.FileName), before);
            // The hook's variable takes the step and the number of the save, such as
            // HalfWritten:2.
            var r = GameProcess.RunWith([(SaveCrashHook.Variable, $"{point.Step}:{point.Save}")], "--headless", "--frames", "60", "--level", $"{NewLevel}", "--data-dir", dir.Path);
            return (point, dir, r);
        })).ToArray();
        var done = await Task.WhenAll(runs);
        // The directories must outlive the checks, which read the files and start another game in
        // one of them.
        try
        {
            CheckEachRun(done);
        }
        finally
        {
            foreach (var run in done) run.dir.Dispose();
        }
    }

    private static void CheckEachRun((PointOfCrash point, TempDirectory dir, ProcessResult r)[] done)
    {
        var before = Before();
        foreach (var (point, dir, r) in done)
        {
            var at = $"{point.Step} of save {point.Save}";
            // The exit code alone would also accept a run that failed for some other reason, so
            // the message must name the step.
            Assert.True(r.ExitCode != 0 && r.StdErr.Contains($"stopped at {point.Step}", StringComparison.Ordinal), $"{at}: the run was not stopped ({r.ExitCode}): {r.StdErr}");
            var stored = File.ReadAllBytes(dir.File(PreferencesStore.FileName));
            // Compared as raw bytes, before the store is opened on the same directory.
            if (!point.Replaced) Assert.True(before.AsSpan().SequenceEqual(stored), $"{at}: the file changed before it was replaced");

            var warnings = new List<string>();
            var store = PreferencesStore.Open(dir.Path, warnings.Add);
            var state = SaveDocument.Read(store.GetString(SaveLoadSystem.DataKey), out var problems);
            Assert.True(warnings.Count == 0 && problems.Count == 0, $"{at}: {string.Join("; ", warnings.Concat(problems))}");
            Assert.Equal(point.Replaced ? NewLevel : SavedLevel, state.Game.Level.Value);
            // Both states hold 70 coins, so the new level must have been added to the old progress
            // and not to a fresh game.
            Assert.Equal(70, state.Game.Coins.Value);
            Assert.Empty(dir.Files("prefs.json.damaged-*"));
        }

        // And the real game starts from what a torn write left, leftover temporary file and all.
        var torn = done.First(run => run.point.Step == PreferencesWriteStep.HalfWritten).dir;
        // WhenAll keeps the order of CrashPoints, so this is the crash in save 1. The temporary
        // file has to be there, or the start below would prove nothing about leftovers.
        Assert.True(File.Exists(torn.File(PreferencesStore.FileName + ".tmp")));
        var next = GameRun.Of("--headless", "--frames", "30", "--data-dir", torn.Path);
        Assert.True(next.ExitCode == 0, next.StdErr);
        Assert.DoesNotContain("damaged", next.StdErr, StringComparison.Ordinal);
    }
}
