using System.Diagnostics;

namespace EndToEnd.Tests;

/// <summary>Runs the built game as a child process, as a player's command line would.</summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "SlayerCamp.dll");

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static Result Run(params string[] args) => RunOn(null, args);

    /// <summary>An empty DISPLAY: no X server to reach.</summary>
    public const string NoDisplay = "";

    /// <summary>Runs the game, in a window on the given X display when there is one.</summary>
    public static Result RunOn(string? display, params string[] args) => RunWith(display is null ? [] : [("DISPLAY", display)], args);

    /// <summary>Runs the game with the given environment variables set.</summary>
    public static Result RunWith(IEnumerable<(string Name, string Value)> environment, params string[] args)
    {
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.FileName = "dotnet";
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment) psi.Environment[name] = value;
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
