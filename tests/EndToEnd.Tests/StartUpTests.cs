/*
 * Starts the game on an empty, damaged or unwritable data directory, with bad options, without a
 * display or asking for help, and checks exit status, messages and files. Tests about saves
 * prepare the temporary directory first, then call Play, then read back what the game left there.
 * A damaged file must survive as a copy beside the new one, and the new one is compared with a
 * default document built in this process. Status 0 stands for a run that went through, 1 for a
 * window that could not open and 2 for bad options.
 */
using System.Text.Json.Nodes;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The cast makes a file whose root is not a JSON object fail the test.
    /// </summary>
    private JsonObject ReadPrefs() => (JsonObject)JsonNode.Parse(File.ReadAllText(_dir.File("prefs.json")))!;

    /// <summary>
    /// Gives the text of an untouched save, which the tests compare with the stored one character
    /// by character.
    /// </summary>
    private static string FreshDocument()
    {
        using var world = new SlayerCamp.Engine.Core.World();
        return SlayerCamp.Game.SaveDocument.Write(new SlayerCamp.Game.SaveLoadData());
    }

    /// <summary>
    /// Uses the test's own directory, so files put there beforehand are what the game starts from.
    /// </summary>
    private ProcessResult Play(int frames) => GameRun.Of("--headless", "--frames", $"{frames}", "--data-dir", _dir.Path);

    [Fact]
    public void AHeadlessRunWithAnEmptyDataDirectorySavesTheDefaultState()
    {
        var r = Play(120);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal(FreshDocument(), ReadPrefs()["Data"]!.GetValue<string>());
    }

    [Fact]
    public void ADamagedSavedDocumentStartsFromTheDefaultsAndIsKept()
    {
        // The document breaks off inside the level, but the file around it is valid JSON. Only the
        // inner document is damaged, unlike in the next test, where the file itself cannot be
        // parsed.
        const string damaged = "{\"Game\":{\"Level\":{\"value\":4";
        var original = System.Text.Encoding.UTF8.GetBytes(new JsonObject { ["Data"] = damaged, ["name"] = "Sl\u00e4yer" }.ToJsonString());
        File.WriteAllBytes(_dir.File("prefs.json"), original);
        var r = Play(120);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal(FreshDocument(), ReadPrefs()["Data"]!.GetValue<string>());
        // Single fails unless there is exactly one kept copy, and returns its path; the copy must
        // match the old file byte for byte.
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(_dir.Files("prefs.json.damaged-*"))));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAndTheGameStarts()
    {
        File.WriteAllText(_dir.File("prefs.json"), "{ not json");
        var r = Play(60);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("damaged", r.StdErr);
        Assert.Single(_dir.Files("prefs.json.damaged-*"));
        Assert.NotNull(ReadPrefs()["Data"]);
    }

    [Fact]
    public void ALoneSurrogateEscapeInThePreferencesIsKeptAndTheGameStarts()
    {
        // The escape is a high surrogate with no low one after it. JSON's grammar allows it, but
        // it stands for no character, so text that looks well formed still cannot be turned into a
        // proper string.
        var original = "{\"Data\":\"\\ud800\",\"session_count\":3}"u8.ToArray();
        File.WriteAllBytes(_dir.File("prefs.json"), original);
        var r = Play(60);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(_dir.Files("prefs.json.damaged-*"))));
        Assert.Equal(FreshDocument(), ReadPrefs()["Data"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("/sys/kernel")]
    [InlineData("/proc")]
    public void ADataDirectoryThatCannotBeWrittenPlaysOnWithoutSaving(string dir)
    {
        // The two paths are Linux kernel file systems; elsewhere the test returns early and
        // passes.
        if (!OperatingSystem.IsLinux()) return;
        var r = GameRun.Of("--headless", "--frames", "120", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("Progress is not being saved", r.StdErr, StringComparison.Ordinal);
        Assert.Contains("no game.log", r.StdErr, StringComparison.Ordinal);
    }

    [Fact]
    public void ALogOnAFullDiskDoesNotStopTheGame()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Every write to /dev/full fails with a full disk error. Only the log is linked to it, so
        // the preferences can still be saved, which the last assertion checks.
        File.CreateSymbolicLink(_dir.File("game.log"), "/dev/full");
        var r = Play(120);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("game.log stopped", r.StdErr, StringComparison.Ordinal);
        Assert.NotNull(ReadPrefs()["Data"]);
    }

    /// <summary>
    /// The cases cover an unknown name, a missing value, text in place of a number, and numbers
    /// that are out of range or of the wrong form.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--window", "540")]
    [InlineData("--window", "axb")]
    [InlineData("--seed", "1.5")]
    [InlineData("--level", "2147483647")]
    [InlineData("--window", "0x0")]
    public void ABadOptionPrintsTheUsageAndExitsWithStatus2(params string[] args)
    {
        var r = GameRun.Of(args);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage:", r.StdErr);
        // For a mistake the usage goes to the error stream alone; when asked for with help it goes
        // to standard output, and the error stream stays empty.
        Assert.Equal("", r.StdOut);
    }

    /// <summary>
    /// These runs leave out the headless option, so they need a window and reach the display.
    /// </summary>
    [Theory]
    [InlineData(GameProcess.NoDisplay)]
    [InlineData(":65000")]
    public void AWindowRunWithoutADisplaySaysSoAndExitsWithStatus1(string display)
    {
        // A process of its own: DISPLAY belongs to the process. A named display that never answers is waited for briefly.
        var r = GameProcess.RunWith([("DISPLAY", display)], "--frames", "5", "--data-dir", _dir.Path);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("The window could not be opened", r.StdErr);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageAndExits(string help)
    {
        var r = GameRun.Of(help);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.StartsWith("usage:", r.StdOut);
        Assert.Contains("--help, -h", r.StdOut);
        Assert.Equal("", r.StdErr);
    }
}
