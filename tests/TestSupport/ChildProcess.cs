using System.Diagnostics;

namespace SlayerCamp.TestSupport;

/// <summary>Runs a program of the test output folder as a child process, the way a command line would.</summary>
public static class ChildProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>Runs `dotnet ASSEMBLY ARGS` with the given environment variables set; a run past the limit is killed and fails.</summary>
    public static ProcessResult RunDotnet(string assembly, IEnumerable<(string Name, string Value)> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assembly} did not exit within {Limit.TotalMinutes} minutes: {string.Join(' ', args)}");
        }
        return new ProcessResult(process.ExitCode, stdout.Result, stderr.Result);
    }
}
