using SlayerCamp.Tests.Shared;

namespace EndToEnd.Tests;

/// <summary>The game played in a window on an X server of its own, once per way of playing, side by side.</summary>
public sealed class GameWindowRuns() : RunsSideBySide<string, (GameProcess.Result Result, string Screenshot)>(Plays, Play)
{
    private static readonly string[] Plays = ["--level 0", "--autoplay --level 3"];

    public static TheoryData<string> Ways => new(Plays);

    private static (GameProcess.Result, string) Play(string play)
    {
        var dir = GameProcess.NewDataDir();
        var file = Path.Combine(dir, "shot.png");
        var args = play.Split(' ').Concat(["--frames", "300", "--screenshot", file, "--screenshot-frame", "240", "--data-dir", dir]).ToArray();
        // The window opens in the game's process, so the test process's DISPLAY is left alone.
        using var server = new XvfbServer(1280, 1024);
        return (GameProcess.RunOn(server.Display, args), file);
    }
}
