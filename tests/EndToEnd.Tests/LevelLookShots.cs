using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>
/// The game's window shot at the starts and sizes a player uses, each run on an X server of its own, side by
/// side: a process holds one window, so five windows at once take five game processes.
/// </summary>
public sealed class LevelLookShots : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");
    private readonly RunsSideBySide<Shot, (ProcessResult Result, string File)> _runs;

    public LevelLookShots() => _runs = new(All, Take);

    /// <summary>A window of <paramref name="Width"/> by <paramref name="Height"/> shot on frame <paramref name="Frame"/> of a game started with <paramref name="Play"/>.</summary>
    public readonly record struct Shot(int Width, int Height, int Frame, string Play);

    public static Shot FirstFrame(string level) => new(540, 960, 1, $"--level {level}");

    public static Shot InPlay(int width, int height) => new(width, height, 120, "--autoplay --level 1");

    private static readonly Shot[] All = [FirstFrame("0"), FirstFrame("3"), InPlay(540, 960), InPlay(1080, 1920), InPlay(1280, 720)];

    public (ProcessResult Result, string File) Of(Shot shot) => _runs.Of(shot);

    // Every case has taken its shot by the time xunit disposes the class's fixture.
    public void Dispose() => _dir.Dispose();

    private (ProcessResult, string) Take(Shot shot)
    {
        var dir = _dir.Folder($"{shot.Width}x{shot.Height}-{shot.Frame}-{shot.Play.Replace(' ', '_')}");
        var file = Path.Combine(dir, "shot.png");
        var args = shot.Play.Split(' ').Concat(["--window", $"{shot.Width}x{shot.Height}", "--frames", $"{shot.Frame + 1}", "--screenshot", file, "--screenshot-frame", $"{shot.Frame}", "--data-dir", dir]).ToArray();
        return (GameProcess.RunInWindow(2000, 2000, args), file);
    }
}
