using BenchmarkDotNet.Running;

// Run all with: dotnet run -c Release --project bench/Bench -- --filter '*'
// The headless speed figures in one run: dotnet run -c Release --project bench/Bench -- --figures
if (args.Contains("--figures")) return Bench.Figures.Run(args);
// Bytes allocated by single events of play: dotnet run -c Release --project bench/Bench -- --events
if (args.Contains("--events")) return Bench.EventAllocations.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program
{
}
