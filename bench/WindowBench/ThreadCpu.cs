using System.Globalization;

namespace WindowBench;

/// <summary>
/// CPU time of this process's main thread and of the software renderer's threads (Mesa's "llvmpipe-N"), read from
/// /proc: unlike frame times, they hardly move when other work shares the machine. Zero where /proc is missing.
/// </summary>
public readonly record struct ThreadCpu(double MainSeconds, double RendererSeconds)
{
    private static readonly double TicksPerSecond = 100.0;

    public static ThreadCpu Now()
    {
        var tasks = $"/proc/{Environment.ProcessId}/task";
        if (!Directory.Exists(tasks)) return default;
        double main = 0, renderer = 0;
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            var seconds = Seconds(task);
            if (Path.GetFileName(task) == Environment.ProcessId.ToString(CultureInfo.InvariantCulture)) main = seconds;
            else if (Name(task).StartsWith("llvmpipe", StringComparison.Ordinal)) renderer += seconds;
        }
        return new ThreadCpu(main, renderer);
    }

    public static ThreadCpu operator -(ThreadCpu a, ThreadCpu b) => new(a.MainSeconds - b.MainSeconds, a.RendererSeconds - b.RendererSeconds);

    private static string Name(string task)
    {
        try { return File.ReadAllText(Path.Combine(task, "comm")).Trim(); }
        catch (IOException) { return ""; }
    }

    // utime and stime are the 14th and 15th fields; the name in brackets before them may hold spaces.
    private static double Seconds(string task)
    {
        try
        {
            var stat = File.ReadAllText(Path.Combine(task, "stat"));
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
        }
        catch (IOException) { return 0; }
    }
}
