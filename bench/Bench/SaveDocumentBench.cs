using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>Every change of a stored cell writes the whole document, sometimes several times a frame.</summary>
[MemoryDiagnoser]
public class SaveDocumentBench
{
    private readonly SaveLoadData _data = new();
    private string _document = "";

    [GlobalSetup]
    public void Setup() => _document = SaveDocument.Write(_data);

    [Benchmark]
    public string Write() => SaveDocument.Write(_data);

    [Benchmark]
    public SaveLoadData Read() => SaveDocument.Read(_document, out _);
}
