using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>Runs the built game as a child process, for what only a process of its own can show: its exit, its environment, a crash.</summary>
public static class GameProcess
{
    private const string GameAssembly = "SlayerCamp.dll";

    /// <summary>An empty DISPLAY: no X server to reach.</summary>
    public const string NoDisplay = "";

    public static ProcessResult Run(params string[] args) => RunWith([], args);

    /// <summary>
    /// Runs the game in a window on an X server of its own, sized to hold the window: a process holds one
    /// window, so windows side by side take a game process each. The test process's DISPLAY is left alone.
    /// </summary>
    public static ProcessResult RunInWindow(int screenWidth, int screenHeight, params string[] args)
    {
        using var server = new XvfbServer(screenWidth, screenHeight);
        return RunWith([("DISPLAY", server.Display)], args);
    }

    /// <summary>Runs the game with the given environment variables set.</summary>
    public static ProcessResult RunWith(IEnumerable<(string Name, string Value)> environment, params string[] args) =>
        ChildProcess.RunDotnet(GameAssembly, environment, args);
}
