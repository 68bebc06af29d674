using System.Text.Json.Nodes;

namespace EndToEnd.Tests;

public sealed class StartUpTests
{
    private static JsonObject ReadPrefs(string dir) =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))!;

    private static string FreshDocument()
    {
        using var world = new SlayerCamp.Engine.World();
        return SlayerCamp.Game.SaveDocument.Write(new SlayerCamp.Game.SaveLoadData());
    }

    [Fact]
    public void AHeadlessRunWithAnEmptyDataDirectorySavesTheDefaultState()
    {
        var dir = GameProcess.NewDataDir();
        var r = GameProcess.Run("--headless", "--frames", "120", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal(FreshDocument(), ReadPrefs(dir)["Data"]!.GetValue<string>());
    }

    [Fact]
    public void ADamagedSavedDocumentStartsFromTheDefaultsAndIsKept()
    {
        var dir = GameProcess.NewDataDir();
        const string damaged = "{\"Game\":{\"Level\":{\"value\":4";
        var original = System.Text.Encoding.UTF8.GetBytes(new JsonObject { ["Data"] = damaged, ["name"] = "Sl\u00e4yer" }.ToJsonString());
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), original);
        var r = GameProcess.Run("--headless", "--frames", "120", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal(FreshDocument(), ReadPrefs(dir)["Data"]!.GetValue<string>());
        var kept = Directory.GetFiles(dir, "prefs.json.damaged-*");
        Assert.Single(kept);
        Assert.Equal(original, File.ReadAllBytes(kept[0]));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAndTheGameStarts()
    {
        var dir = GameProcess.NewDataDir();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ not json");
        var r = GameProcess.Run("--headless", "--frames", "60", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("damaged", r.StdErr);
        Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.NotNull(ReadPrefs(dir)["Data"]);
    }

    [Fact]
    public void ALoneSurrogateEscapeInThePreferencesIsKeptAndTheGameStarts()
    {
        var dir = GameProcess.NewDataDir();
        var original = "{\"Data\":\"\\ud800\",\"session_count\":3}"u8.ToArray();
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), original);
        var r = GameProcess.Run("--headless", "--frames", "60", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"))));
        Assert.Equal(FreshDocument(), ReadPrefs(dir)["Data"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("/sys/kernel")]
    [InlineData("/proc")]
    public void ADataDirectoryThatCannotBeWrittenPlaysOnWithoutSaving(string dir)
    {
        if (!OperatingSystem.IsLinux()) return;
        var r = GameProcess.Run("--headless", "--frames", "120", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("Progress is not being saved", r.StdErr, StringComparison.Ordinal);
        Assert.Contains("no game.log", r.StdErr, StringComparison.Ordinal);
    }

    [Fact]
    public void ALogOnAFullDiskDoesNotStopTheGame()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = GameProcess.NewDataDir();
        File.CreateSymbolicLink(Path.Combine(dir, "game.log"), "/dev/full");
        var r = GameProcess.Run("--headless", "--frames", "120", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("game.log stopped", r.StdErr, StringComparison.Ordinal);
        Assert.NotNull(ReadPrefs(dir)["Data"]);
    }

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
        var r = GameProcess.Run(args);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage:", r.StdErr);
    }

    [Fact]
    public void AWindowRunWithoutADisplaySaysSoAndExitsWithStatus1()
    {
        var r = GameProcess.RunOn(GameProcess.NoDisplay, "--frames", "5", "--data-dir", GameProcess.NewDataDir());
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("The window could not be opened", r.StdErr);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageAndExits(string help)
    {
        var r = GameProcess.Run(help);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.StartsWith("usage:", r.StdOut);
        Assert.Contains("--help, -h", r.StdOut);
        Assert.Equal("", r.StdErr);
    }
}
