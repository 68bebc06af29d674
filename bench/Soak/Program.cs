/*
 * Runs the game unattended for many seeds and sums up how the runs went. Without --one the process
 * is a parent: it starts one child per seed from the same executable, a limited number at a time,
 * and reads their standard output. With --one it plays a single seed and prints a figures line and
 * a per-level line. Those two lines are the contract between the processes, so the printing in One
 * and the parsing in Figures and LongestByLevel must change together. The exit code is 0 for
 * success, 1 when a seed failed and 2 for a bad command line.
 */
using System.Diagnostics;
using System.Globalization;
using SlayerCamp.App;
using SlayerCamp.Game;

// A long autoplay soak: every seed plays the game from a fresh save in its own process, headless,
// through every layout, and reports its levels, results, longest level and memory.
//
//   dotnet run -c Release --project bench/Soak -- [--seeds 20] [--first-seed 0] [--frames 500000]
//                                                [--level 0] [--parallel N] [--limit 300]
//
// One seed in this process: add --one (the parent runs each seed this way).
var options = SoakOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(SoakOptions.Usage);
    return 2;
}
return options.One ? SoakRun.One(options) : SoakRun.Many(options, args);

/// <summary>The soak's command line.</summary>
internal sealed record SoakOptions(int Seeds, int FirstSeed, int Frames, int Level, int Parallel, double Limit, bool One)
{
    public const string Usage = "usage: Soak [--seeds N] [--first-seed N] [--frames N] [--level N] [--parallel N] [--limit SECONDS] [--one]";

    public static SoakOptions? Parse(string[] args)
    {
        // By default half the processors are used, but at least one.
        var o = new SoakOptions(20, 0, 500_000, 0, Math.Max(1, Environment.ProcessorCount / 2), 300, false);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--one")
            {
                o = o with { One = true };
                continue;
            }
            // Each option other than --one needs a non-negative number after it. Values are read
            // as doubles and cut to whole numbers where needed, so "--frames 5e5" means 500000.
            if (i + 1 >= args.Length || !double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0) return null;
            // Moves onto the value, so the option's name is now at i - 1 and the loop goes on
            // after the pair.
            i++;
            o = args[i - 1] switch
            {
                "--seeds" => o with { Seeds = (int)v },
                "--first-seed" => o with { FirstSeed = (int)v },
                "--frames" => o with { Frames = (int)v },
                "--level" => o with { Level = (int)v },
                "--parallel" => o with { Parallel = Math.Max(1, (int)v) },
                "--limit" => o with { Limit = v },
                _ => null!,
            };
            // An unknown option name ends up here as null, which makes the caller print the usage.
            if (o is null) return null;
        }
        return o;
    }
}

/// <summary>Runs one seed here, or many seeds in child processes, and prints their figures.</summary>
internal static class SoakRun
{
    // Memory at start is taken once the first level has loaded and played a little.
    private const int WarmFrames = 600;
    /// <summary>
    /// Written by One and Many and searched for by LongestByLevel, so the text must stay the same
    /// for all of them.
    /// </summary>
    private const string ByLevel = "longest-by-level: ";

    public static int One(SoakOptions o)
    {
        // A fresh save kept in memory; the soak plays the Slayer itself.
        using var session = GameSession.Start(new GameSessionSetup
        {
            Options = new Options { Headless = true, Seed = o.FirstSeed, Level = o.Level != 0 ? o.Level : null },
        });
        var world = session.World;
        using var soak = new AutoplaySoak(world, o.Limit);
        // A run shorter than the warm-up is played whole here: with 100 frames this call gets 100
        // and the second one 0.
        var stalled = !soak.Run(Math.Min(WarmFrames, o.Frames));
        var (heapStart, rssStart) = Memory();
        // The short circuit skips the remaining frames once the warm-up has stalled; the end
        // memory is still read.
        stalled = stalled || !soak.Run(o.Frames - Math.Min(WarmFrames, o.Frames));
        var (heapEnd, rssEnd) = Memory();
        // Figures splits this line at spaces and then at '=', so no value may contain either. Many
        // looks the keys up by name, and the invariant culture keeps the decimal point readable
        // for Number.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"seed={o.FirstSeed} frames={o.Frames} levels={soak.Levels} wins={soak.Wins} losses={soak.Losses} longest={soak.Longest:0.##} longest-counter={soak.LongestCounter} game-time={world.Clock.Now:0} heap-start-mb={heapStart:0.#} heap-end-mb={heapEnd:0.#} rss-start-mb={rssStart:0} rss-end-mb={rssEnd:0}"));
        Console.WriteLine(ByLevel + string.Join("; ", soak.LongestByLevel.Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value:0.##}"))));
        if (stalled) Console.WriteLine(soak.Stall);
        return stalled ? 1 : 0;
    }

    public static int Many(SoakOptions o, string[] args)
    {
        var clock = Stopwatch.StartNew();
        // Each child fills only the slot of its own index, so the array needs no lock and stays in
        // seed order whichever child ends first.
        var outputs = new string[o.Seeds];
        var failed = 0;
        Parallel.For(0, o.Seeds, new ParallelOptions { MaxDegreeOfParallelism = o.Parallel }, i =>
        {
            // The appended options win because Parse lets a later one replace an earlier one: with
            // --first-seed 10, the child at i = 3 also gets --first-seed 13 and plays seed 13.
            var (code, output) = Child([.. args, "--one", "--first-seed", $"{o.FirstSeed + i}"]);
            outputs[i] = output.TrimEnd();
            Console.WriteLine(outputs[i]);
            // Children end on several threads, hence the atomic increment. Any non-zero exit code
            // counts, whether or not the child printed figures.
            if (code != 0) Interlocked.Increment(ref failed);
        });
        // A child without a figures line gives an empty dictionary and is left out of the sums and
        // maxima.
        var figures = outputs.Select(Figures).Where(f => f.Count > 0).ToList();
        double Sum(string key) => figures.Sum(f => Number(f[key]));
        // Max throws on an empty sequence of doubles, so no figures at all gives 0.
        double Max(string key) => figures.Count == 0 ? 0 : figures.Max(f => Number(f[key]));
        // The sort is stable, so of two equally long levels the one from the lower seed is named.
        var longest = figures.OrderByDescending(f => Number(f["longest"])).FirstOrDefault();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: seeds={o.Seeds} frames-each={o.Frames} levels={Sum("levels")} wins={Sum("wins")} losses={Sum("losses")} longest-level={Max("longest")} (seed {longest?["seed"]}, counter {longest?["longest-counter"]}) game-hours={Sum("game-time") / 3600:0.#} rss-start-max-mb={Max("rss-start-mb")} rss-end-max-mb={Max("rss-end-mb")} heap-end-max-mb={Max("heap-end-mb")} stalled-seeds={failed} wall-s={clock.Elapsed.TotalSeconds:0}"));
        // The same level comes back from several seeds; grouping by its name keeps the longest
        // time of them all.
        var byLevel = outputs.SelectMany(LongestByLevel).GroupBy(p => p.Level, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal);
        Console.WriteLine(ByLevel + string.Join("; ", byLevel.Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key}={g.Max(p => p.Seconds):0.##}"))));
        return failed == 0 ? 0 : 1;
    }

    private static (int Code, string Output) Child(string[] args)
    {
        // Redirecting needs UseShellExecute off. Only standard output is captured, so a child's
        // errors go straight to the parent's error stream.
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the host when this program was started as a library (dotnet Soak.dll).
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(typeof(SoakRun).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading to the end comes before waiting: a child that fills the pipe would block on
        // writing while the parent waited for it to exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    private static Dictionary<string, string> Figures(string output)
    {
        var first = output.Split('\n')[0];
        return first.StartsWith("seed=", StringComparison.Ordinal)
            ? first.Split(' ').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1])
            : [];
    }

    private static IEnumerable<(string Level, double Seconds)> LongestByLevel(string output)
    {
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(ByLevel, StringComparison.Ordinal));
        // A child that finished no level has nothing after the prefix, so there are no entries to
        // split.
        if (line is null || line.Length == ByLevel.Length) yield break;
        foreach (var entry in line[ByLevel.Length..].Split("; "))
        {
            // Cutting at the last '=' keeps a level name that contains one whole: "a=b=12.5" gives
            // "a=b" and 12.5.
            var cut = entry.LastIndexOf('=');
            yield return (entry[..cut], Number(entry[(cut + 1)..]));
        }
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static (double HeapMb, double ResidentMb) Memory()
    {
        // The forced collection leaves out garbage, so start and end can be compared as live
        // memory. Both figures are in millions of bytes.
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        using var self = Process.GetCurrentProcess();
        return (heap, self.WorkingSet64 / 1e6);
    }
}
