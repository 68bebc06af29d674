using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// The headless speed figures in one run, each ratio from that run: frame cost at a range of crowds, its
/// growth from 50 to 800 survivors, steady allocation per frame, and a whole autoplay process of the
/// shipped game (speed over real time, and the first level on its own).
/// Run with: dotnet run -c Release --project bench/Bench -- --figures [--app PATH_TO_GAME_EXECUTABLE]
/// </summary>
public static class Figures
{
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 600;
    private const int ProcessFrames = 36000;
    private const double FrameSeconds = 1.0 / 60;
    private static readonly int[] Crowds = [0, 50, 100, 200, 400, 800];

    public static int Run(string[] args)
    {
        var app = AppPath(args);
        if (app is null)
        {
            Console.Error.WriteLine("No game executable: build it first (dotnet build -c Release src/App) or pass --app PATH.");
            return 2;
        }
        var frames = new Dictionary<int, (double medianMs, double bytes, int allocating)>();
        foreach (var n in Crowds)
        {
            frames[n] = Frame(n);
            Console.WriteLine($"headless frame, {(n == 0 ? "shipped level" : n + " survivors"),-15} median {frames[n].medianMs:F3} ms, {frames[n].bytes:F0} B allocated a frame, in {frames[n].allocating} of {MeasuredFrames} frames");
        }
        var growth = Math.Log(frames[800].medianMs / frames[50].medianMs) / Math.Log(800.0 / 50);
        Console.WriteLine($"growth 50 -> 800 survivors: about n^{growth:F2} (n log n over that range is n^{1 + Math.Log(Math.Log(800) / Math.Log(50)) / Math.Log(16):F2})");
        var (wall, firstGame, firstWall) = Process(app);
        Console.WriteLine($"headless autoplay, {ProcessFrames} frames, whole process: {wall:F2} s, {ProcessFrames * FrameSeconds / wall:F0} x real time");
        Console.WriteLine($"first level: {firstGame:F1} s of play in {firstWall:F2} s from the process start, {firstGame / firstWall:F0} x real time");
        return 0;
    }

    /// <summary>
    /// The median frame time on the busiest level with the given crowd, the bytes allocated per frame, and in how many
    /// frames anything was allocated at all (what is left comes with events: hits, kills, taps, traps dropped).
    /// </summary>
    private static (double medianMs, double bytes, int allocating) Frame(int survivors)
    {
        using var chase = new Chase(CrowdedLevel.Layouts(survivors));
        for (var i = 0; i < WarmFrames; i++) chase.Frame();
        var times = new double[MeasuredFrames];
        var first = GC.GetAllocatedBytesForCurrentThread();
        var allocated = first;
        var allocating = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            chase.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (now != allocated) allocating++;
            allocated = now;
        }
        var bytes = (allocated - first) / (double)MeasuredFrames;
        if (!chase.SameLevel) throw new InvalidOperationException($"the level with {survivors} survivors ended while it was measured");
        Array.Sort(times);
        return (times[MeasuredFrames / 2], bytes, allocating);
    }

    /// <summary>Wall time of a whole autoplay process, and the game time and wall time of its first level end.</summary>
    private static (double wall, double firstGame, double firstWall) Process(string app)
    {
        var data = Directory.CreateTempSubdirectory("slayer-figures-");
        try
        {
            var info = new ProcessStartInfo(app, ["--headless", "--autoplay", "--frames", ProcessFrames.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName])
            {
                RedirectStandardOutput = true,
            };
            var clock = Stopwatch.StartNew();
            using var game = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException($"could not start {app}");
            double firstGame = double.NaN, firstWall = double.NaN;
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (!double.IsNaN(firstGame) || !line.StartsWith("level-end:", StringComparison.Ordinal)) continue;
                firstWall = clock.Elapsed.TotalSeconds;
                var at = line.LastIndexOf("game-time=", StringComparison.Ordinal);
                firstGame = double.Parse(line[(at + "game-time=".Length)..], CultureInfo.InvariantCulture);
            }
            game.WaitForExit();
            return (clock.Elapsed.TotalSeconds, firstGame, firstWall);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string? AppPath(string[] args)
    {
        var given = Array.IndexOf(args, "--app");
        if (given >= 0 && given + 1 < args.Length) return File.Exists(args[given + 1]) ? Path.GetFullPath(args[given + 1]) : null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "SlayerCamp.slnx"))) continue;
            var built = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "SlayerCamp.exe" : "SlayerCamp");
            return File.Exists(built) ? built : null;
        }
        return null;
    }
}
