using SlayerCamp.Game;

namespace SlayerCamp.App;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, SaveCrashHook.FromEnvironment());

    /// <summary>The whole command line: parses it, plays the game it asks for and returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Action<PreferencesWriteStep>? saveStepReached = null)
    {
        var (options, error) = Options.Parse(args);
        if (options is null)
        {
            errors.WriteLine($"error: {error}");
            errors.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(Options.Usage);
            return 0;
        }
        var setup = new GameSessionSetup { Options = options, Output = output, Errors = errors, SaveStepReached = saveStepReached };
        if (options.ReplayFile is { } replay) return RunRecords.Replay(setup, replay);
        setup = setup with { Options = options with { DataDir = options.DataDir ?? DataDirectory.Default() } };
        if (options.Report) return AnalyticsReport.Print(setup.Options.DataDir!, output, errors);
        return options.RecordFile is { } record ? RunRecords.Record(setup, record) : Play(setup);
    }

    /// <summary>Plays the game the setup describes, to its frame limit or a quit; returns the exit status.</summary>
    internal static int Play(GameSessionSetup setup)
    {
        GameSession session;
        try
        {
            session = GameSession.Start(setup);
        }
        catch (LevelLayoutException e)
        {
            setup.Errors.WriteLine($"error: {e.Message}");
            return 1;
        }
        using (session)
        {
            // Ctrl+C ends the run after the current frame, so the last frame's saves are written.
            void Quit(object? sender, ConsoleCancelEventArgs e)
            {
                e.Cancel = true;
                session.World.QuitRequested = true;
            }
            Console.CancelKeyPress += Quit;
            try
            {
                return session.Play();
            }
            finally
            {
                Console.CancelKeyPress -= Quit;
            }
        }
    }
}
