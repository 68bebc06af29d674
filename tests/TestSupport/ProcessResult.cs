namespace SlayerCamp.TestSupport;

/// <summary>How a child process ended and what it printed.</summary>
public sealed record ProcessResult(int ExitCode, string StdOut, string StdErr);
