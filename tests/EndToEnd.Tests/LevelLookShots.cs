using SlayerCamp.Tests.Shared;

namespace EndToEnd.Tests;

/// <summary>The game's window shot at the starts and sizes a player uses, each run on an X server of its own, side by side.</summary>
public sealed class LevelLookShots() : RunsSideBySide<LevelLookShots.Shot, (GameProcess.Result Result, string File)>(All, Take)
{
    /// <summary>A window of <paramref name="Width"/> by <paramref name="Height"/> shot on frame <paramref name="Frame"/> of a game started with <paramref name="Play"/>.</summary>
    public readonly record struct Shot(int Width, int Height, int Frame, string Play);

    public static Shot FirstFrame(string level) => new(540, 960, 1, $"--level {level}");

    public static Shot InPlay(int width, int height) => new(width, height, 120, "--autoplay --level 1");

    private static readonly Shot[] All = [FirstFrame("0"), FirstFrame("3"), InPlay(540, 960), InPlay(1080, 1920), InPlay(1280, 720)];

    private static (GameProcess.Result, string) Take(Shot shot)
    {
        var dir = GameProcess.NewDataDir();
        var file = Path.Combine(dir, "shot.png");
        var args = shot.Play.Split(' ').Concat(["--window", $"{shot.Width}x{shot.Height}", "--frames", $"{shot.Frame + 1}", "--screenshot", file, "--screenshot-frame", $"{shot.Frame}", "--data-dir", dir]).ToArray();
        // The window opens in the game's process, so the test process's DISPLAY is left alone.
        using var server = new XvfbServer(2000, 2000);
        return (GameProcess.RunOn(server.Display, args), file);
    }
}
