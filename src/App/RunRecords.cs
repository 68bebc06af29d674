/*
 * Runs one game with a frame hook attached, either to keep its input or to feed kept input back.
 * Recording takes the starting save before play begins, puts it with the seed and run options in
 * the record's header, then lets the recorder follow Program.Play. Replaying checks the record
 * first, rebuilds the same start in a temporary folder, plays it and compares. Exit status 2 means
 * the record cannot be used; 1 means file trouble, an unfinished record or a replay that left its
 * recorded run.
 */
namespace SlayerCamp.App;

/// <summary>The --record and --replay runs: a game kept to a record file, and a record played back.</summary>
internal static class RunRecords
{
    /// <summary>Plays the game as <see cref="Program.Play"/> does and keeps the run in <paramref name="recordFile"/>.</summary>
    public static int Record(GameSessionSetup setup, string recordFile)
    {
        var options = setup.Options;
        // DataDir must be set by now; the ! only quiets the compiler.
        var dataDir = options.DataDir!;
        byte[]? save;
        try
        {
            // Must come before Play, which may change the save; a replay needs the state the run
            // began with.
            save = StartingSave.Read(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            setup.Errors.WriteLine($"error: cannot read the saved state in '{dataDir}' to record it: {e.Message}");
            return 1;
        }
        RunRecordWriter writer;
        try
        {
            writer = new RunRecordWriter(recordFile, new RunRecordHeader(options.Seed, options.RunArguments(), save));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            setup.Errors.WriteLine($"error: cannot record to '{recordFile}': {e.Message}");
            return 1;
        }
        using (writer)
        {
            var recorder = new RunRecorder(writer);
            var status = Program.Play(setup with { FrameHook = recorder });
            // The game's own status counts only when the record was finished; a game that ended
            // with 0 still returns 1 if Finish fails.
            if (recorder.Finish()) return status;
            setup.Errors.WriteLine($"error: the record '{recordFile}' is not whole: {recorder.Error}");
            return 1;
        }
    }

    /// <summary>Plays a record into a data folder of its own, so the player's save is never touched.</summary>
    public static int Replay(GameSessionSetup setup, string recordFile)
    {
        var options = setup.Options;
        RunRecordHeader header;
        try
        {
            header = RunRecordReader.Check(recordFile);
        }
        catch (RunRecordException e)
        {
            setup.Errors.WriteLine($"error: {e.Message}");
            return 2;
        }
        // The header's options come from a file, so they go through the ordinary parser and may
        // hold only run arguments. Without a parser error the message lists the options
        // themselves.
        var (recorded, error) = Options.Parse(header.Options);
        if (recorded is null || !recorded.HoldsOnlyRunArguments())
        {
            setup.Errors.WriteLine($"error: the record '{recordFile}' holds options a record never keeps ({error ?? string.Join(' ', header.Options)})");
            return 2;
        }
        // The fresh GUID keeps two replays at the same time out of each other's folder.
        var dataDir = Path.Combine(Path.GetTempPath(), "slayer-camp-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dataDir);
            // With no save in the header the folder stays empty, as the recorded run found it.
            if (header.StartingSave is { } save) File.WriteAllBytes(Path.Combine(dataDir, PreferencesStore.FileName), save);
            using var reader = new RunRecordReader(recordFile);
            // A record without frames has nothing to play and counts as success; the finally block
            // still removes the folder.
            if (!reader.HasNext) return 0;
            var replayer = new RunReplayer(reader);
            // The record holds the bot's moves as input; a bot of its own would only be overruled.
            var status = Program.Play(setup with
            {
                Options = recorded with
                {
                    Seed = header.Seed,
                    Autoplay = false,
                    Idle = false,
                    Headless = options.Headless,
                    ScreenshotFile = options.ScreenshotFile,
                    ScreenshotFrame = options.ScreenshotFrame,
                    DataDir = dataDir,
                },
                FrameHook = replayer,
            });
            // A replayer fault is reported before a departure, so when both are set the status is
            // 2, not 1.
            if (replayer.Error is { } fault)
            {
                setup.Errors.WriteLine($"error: {fault}");
                return 2;
            }
            if (replayer.Departure is { } frame)
            {
                setup.Errors.WriteLine($"error: the replay left the recorded run at frame {frame}");
                return 1;
            }
            return status;
        }
        catch (RunRecordException e)
        {
            setup.Errors.WriteLine($"error: {e.Message}");
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            setup.Errors.WriteLine($"error: cannot replay into '{dataDir}': {e.Message}");
            return 1;
        }
        finally
        {
            // Failing to delete only warns, and the status already chosen stands. This also covers
            // a folder that was never created, since DirectoryNotFoundException is an IOException.
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                setup.Errors.WriteLine($"warning: the replay's folder '{dataDir}' stays: {e.Message}");
            }
        }
    }
}
