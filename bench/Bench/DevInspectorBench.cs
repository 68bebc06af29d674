using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// The development inspector over the real first level: its frame work while closed (watching for F2), while open
/// (scene list and tree), and the full view the overlay asks for each painted frame with the Slayer selected.
/// </summary>
[MemoryDiagnoser]
public class DevInspectorBench
{
    private HeadlessHost _host = null!;
    private DevInspector _inspector = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList() });
        _host.World.Boot();
        var run = _host.Run;
        run.Frames(60);
        _inspector = _host.World.GetSystem<DevInspector>();
        run.Press(KeyCode.F2);
        run.Press(KeyCode.RightArrow);
        var slayer = _inspector.Rows.ToList().FindIndex(r => r.Object.name == "Slayer");
        for (var i = 0; i < slayer; i++) run.Press(KeyCode.DownArrow);
        _inspector.Refresh();
        if (_inspector.Selected?.name != "Slayer") throw new InvalidOperationException("The Slayer could not be selected.");
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark]
    public void Closed()
    {
        _inspector.IsOpen = false;
        _inspector.Run();
    }

    [Benchmark]
    public void OpenFrame()
    {
        _inspector.IsOpen = true;
        _inspector.Run();
    }

    [Benchmark]
    public int OpenRefresh()
    {
        _inspector.IsOpen = true;
        _inspector.Refresh();
        return _inspector.DetailLineCount;
    }
}
