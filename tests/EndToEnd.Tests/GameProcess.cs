using System.Diagnostics;

namespace EndToEnd.Tests;

/// <summary>Runs the built game as a child process, as a player's command line would.</summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "SlayerCamp.dll");

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static Result Run(params string[] args) => RunWith(null, args);

    /// <summary>Runs the game, optionally under a wrapper command such as xvfb-run.</summary>
    public static Result RunWith(string[]? wrapper, params string[] args)
    {
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var all = new List<string>();
        if (wrapper is not null) all.AddRange(wrapper);
        all.Add("dotnet");
        all.Add(GameDll);
        all.AddRange(args);
        psi.FileName = all[0];
        foreach (var a in all.Skip(1)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "slayer-camp-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
