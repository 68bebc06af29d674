namespace WindowBench;

/// <summary>The frame times of one window run, and the CPU its threads used over them.</summary>
public sealed record Run(List<double> Times, ThreadCpu Cpu);
