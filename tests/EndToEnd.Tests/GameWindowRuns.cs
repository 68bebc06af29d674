using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>
/// The game played in a window, once per way of playing, side by side: each a game process with an X server
/// of its own (in the test process the windows would have to wait for one another, and each holds its window
/// for seconds of real time). Every run keeps its files in a folder of its own.
/// </summary>
public sealed class GameWindowRuns : IDisposable
{
    /// <summary>The run kept to a record file, <see cref="RecordFile"/> in its folder.</summary>
    public const string Recorded = "--autoplay --level 0 --record";

    public const string RecordFile = "window.record";
    public const string ScreenshotFile = "shot.png";

    private static readonly string[] Plays = ["--level 0", "--autoplay --level 3", Recorded];

    private readonly TempDirectory _dir = new("slayer-camp-e2e-");
    private readonly RunsSideBySide<string, (ProcessResult Result, string Folder)> _runs;

    public GameWindowRuns() => _runs = new(Plays, Play);

    /// <summary>The ways of playing that end in a screenshot.</summary>
    public static TheoryData<string> Shots => new(Plays.Where(play => play != Recorded));

    /// <summary>How the run ended and the folder holding its data directory, screenshot or record.</summary>
    public (ProcessResult Result, string Folder) Of(string play) => _runs.Of(play);

    // Every case has had its run by the time xunit disposes the class's fixture.
    public void Dispose() => _dir.Dispose();

    private (ProcessResult, string) Play(string play)
    {
        var folder = _dir.Folder(play.Replace(' ', '_'));
        string[] args = play == Recorded
            ? ["--autoplay", "--level", "0", "--frames", "900", "--data-dir", folder, "--record", Path.Combine(folder, RecordFile)]
            : [.. play.Split(' '), "--frames", "300", "--screenshot", Path.Combine(folder, ScreenshotFile), "--screenshot-frame", "240", "--data-dir", folder];
        return (GameProcess.RunInWindow(1280, 1024, args), folder);
    }
}
