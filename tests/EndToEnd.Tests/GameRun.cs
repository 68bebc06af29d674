using SlayerCamp.App;
using SlayerCamp.TestSupport;
using Xunit;

namespace EndToEnd.Tests;

/// <summary>
/// Runs the game's command line in this process, through the same entry that Main calls, and keeps what it
/// printed: the whole game as a player starts it, in a fraction of a child process's time.
/// </summary>
public static class GameRun
{
    public static ProcessResult Of(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var status = Program.Run(args, output, errors);
        return new ProcessResult(status, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Plays the game the options describe, headless, only until what it printed holds the condition, and
    /// returns that; fails saying what it waited for when that does not come within the frames.
    /// </summary>
    public static string Until(Func<string, bool> printed, int maxFrames, string what, params string[] args)
    {
        var (options, error) = Options.Parse(args);
        Assert.True(options is not null, error);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        using (var session = GameSession.Start(new GameSessionSetup { Options = options, Output = output, Errors = errors }))
        {
            session.Run.Until(() => printed(output.ToString()), maxFrames, $"{what}; it printed:\n{output}{errors}");
            session.World.Shutdown();
        }
        return output.ToString();
    }
}
