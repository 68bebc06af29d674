/*
 * Pins down the command line parser: which input it refuses and with what words, which limits it
 * accepts, and how a parsed run is turned back into arguments for a record. Options.Parse returns
 * an options and error pair, and the tests check that a refusal gives null options with a reason,
 * while a success gives options with a null error.
 */
using SlayerCamp.App;

namespace EndToEnd.Tests;

public sealed class OptionsTests
{
    /// <summary>
    /// The first value of each case is the full expected message and the rest is the command line,
    /// so rewording a message breaks its case. Numbers too large for an int get the same range
    /// message as others. With --frames 30 and a screenshot but no --screenshot-frame, the message
    /// names frame 60, which is thus the default. Limits between options hold whatever their order:
    /// --screenshot-frame 90 is refused although --frames 89 comes after it.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option '-x'", "-x")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number from 1 to 10000000, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number from 1 to 10000000, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number from 1 to 10000000, not '10000001'", "--frames", "10000001")]
    [InlineData("--frames needs a whole number from 1 to 10000000, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--level needs a whole number from 0 to 99999, not '2147483647'", "--level", "2147483647")]
    [InlineData("--level needs a whole number from 0 to 99999, not '-1'", "--level", "-1")]
    [InlineData("--level needs a whole number from 0 to 99999, not ' 3'", "--level", " 3")]
    [InlineData("--seed needs a whole number from 0 to 999999999, not '-5'", "--seed", "-5")]
    [InlineData("--seed needs a whole number from 0 to 999999999, not '2147483647'", "--seed", "2147483647")]
    [InlineData("--seed needs a whole number from 0 to 999999999, not '1.5'", "--seed", "1.5")]
    [InlineData("--screenshot-frame needs a whole number from 1 to 10000000, not '0'", "--screenshot-frame", "0")]
    [InlineData("--screenshot-frame needs a whole number from 1 to 10000000, not '2147483647'", "--screenshot-frame", "2147483647")]
    [InlineData("--window needs a size like 540x960 (100 to 8192 pixels each way), not '0x0'", "--window", "0x0")]
    [InlineData("--window needs a size like 540x960 (100 to 8192 pixels each way), not '99999x99999'", "--window", "99999x99999")]
    [InlineData("--window needs a size like 540x960 (100 to 8192 pixels each way), not '540x-960'", "--window", "540x-960")]
    [InlineData("--window needs a size like 540x960 (100 to 8192 pixels each way), not '540'", "--window", "540")]
    [InlineData("--data-dir needs a non-empty value", "--data-dir", " ")]
    [InlineData("--screenshot needs a file name, not the folder 'shots/'", "--screenshot", "shots/")]
    [InlineData("--screenshot-frame 60 comes after the last frame (--frames 30)", "--frames", "30", "--screenshot", "a.png")]
    [InlineData("--screenshot-frame 90 comes after the last frame (--frames 89)", "--screenshot", "a.png", "--screenshot-frame", "90", "--frames", "89")]
    [InlineData("--screenshot needs the window (drop --headless)", "--headless", "--screenshot", "a.png")]
    [InlineData("--autoplay and --idle exclude each other", "--autoplay", "--idle")]
    [InlineData("--ads needs one of fill, none, flaky or off, not 'some'", "--ads", "some")]
    [InlineData("--ads needs a value", "--ads")]
    [InlineData("--report takes no option but --data-dir", "--report", "--headless")]
    [InlineData("--record needs a value", "--record")]
    [InlineData("--record needs a file name, not the folder 'runs/'", "--record", "runs/")]
    [InlineData("--replay needs a non-empty value", "--replay", "")]
    [InlineData("--record and --replay exclude each other", "--record", "a", "--replay", "b")]
    [InlineData("--record needs a game run (drop --gallery)", "--gallery", "--record", "a")]
    [InlineData("--replay takes the seed and the options from the record; give it only --headless or a screenshot", "--replay", "a", "--seed", "4")]
    [InlineData("--replay takes the seed and the options from the record; give it only --headless or a screenshot", "--replay", "a", "--data-dir", "d")]
    [InlineData("--replay takes the seed and the options from the record; give it only --headless or a screenshot", "--autoplay", "--replay", "a")]
    public void ABadOptionIsRefusedWithItsReason(string error, params string[] args)
    {
        var (options, reason) = Options.Parse(args);
        Assert.Null(options);
        Assert.Equal(error, reason);
    }

    /// <summary>
    /// Both ends of each range are inclusive. The screenshot frame equals the frame count in both
    /// command lines, so a shot on the very last frame is allowed, and the size separator may be x
    /// or X.
    /// </summary>
    [Fact]
    public void EveryRangeIsAcceptedUpToItsEnds()
    {
        var (low, _) = Options.Parse(["--frames", "1", "--seed", "0", "--level", "0", "--window", "100x100", "--screenshot", "a.png", "--screenshot-frame", "1"]);
        Assert.Equal((1, 0, 0, 100, 100, 1), (low!.Frames, low.Seed, low.Level, low.WindowWidth, low.WindowHeight, low.ScreenshotFrame));
        var (high, _) = Options.Parse(["--frames", "10000000", "--seed", "999999999", "--level", "99999", "--window", "8192X8192", "--screenshot", "a.png", "--screenshot-frame", "10000000"]);
        Assert.Equal((10000000, 999999999, 99999, 8192, 8192, 10000000), (high!.Frames, high.Seed, high.Level, high.WindowWidth, high.WindowHeight, high.ScreenshotFrame));
    }

    /// <summary>
    /// The empty case checks that a run with default options survives the round trip too.
    /// </summary>
    [Theory]
    [InlineData()]
    [InlineData("--level", "7")]
    [InlineData("--dev", "--window", "100x8192", "--autoplay")]
    [InlineData("--idle", "--level", "0")]
    [InlineData("--ads", "none")]
    [InlineData("--ads", "flaky", "--autoplay")]
    [InlineData("--ads", "off")]
    [InlineData("--ads", "fill")]
    public void TheRunArgumentsOfARecordParseBackToTheSameRun(params string[] args)
    {
        // Adds four options that RunArguments must leave out, so each case proves both that the
        // run's own options are kept and that these are dropped.
        var (options, _) = Options.Parse([.. args, "--seed", "9", "--headless", "--data-dir", "d", "--frames", "5"]);
        var (again, error) = Options.Parse(options!.RunArguments());
        Assert.Null(error);
        Assert.True(again!.HoldsOnlyRunArguments());
        // Compares whole option values after resetting the four dropped ones. For --level 7, the
        // first parse also holds seed 9, headless, folder d and 5 frames, while the second must
        // hold level 7 and defaults. A new option that affects the run but is missing from
        // RunArguments shows up here only if a case sets it.
        Assert.Equal(options with { Seed = 0, Headless = false, DataDir = null, Frames = null }, again);
    }

    /// <summary>
    /// Parsing stops at the help option: in the last case --bogus follows -h and is not reported,
    /// and the options come back with Help set instead of an error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "5", "-h", "--bogus")]
    public void HelpEndsTheParse(params string[] args)
    {
        var (options, error) = Options.Parse(args);
        Assert.Null(error);
        Assert.True(options!.Help);
    }
}
