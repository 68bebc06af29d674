using SlayerCamp.Game;

namespace WindowBench;

/// <summary>
/// Frame times of the showcase panels: the game started into each panel through its showcase steps, frames counted
/// from the moment it is up for as long as the game stays where the steps left it.
/// </summary>
public sealed class PanelFrames
{
    // The player search loads its level about two seconds after it counts as shown, too soon for a run. The pause
    // panel stops the world, and the run counts only frames the world steps.
    private static readonly string[] MovesOn = ["search"];

    private static IEnumerable<ShowcaseEntry> Benched => PanelShowcase.Entries.Where(e => !e.Pause && !MovesOn.Contains(e.Name));

    private readonly ShowcaseEntry _entry;
    private ShowcaseRun? _run;
    private (bool LevelInPlay, bool MetaVisible)? _whenShown;
    private int _upFrames;

    private PanelFrames(ShowcaseEntry entry) => _entry = entry;

    /// <summary>
    /// One row a benched panel and size, after each size's bare frame. <paramref name="measure"/> takes the world's options,
    /// the set-up, the frame driver (which sets the frame-rate cap) and the while-shown test of one run, and the size;
    /// <paramref name="report"/> prints a row and returns its median and 95th percentile.
    /// </summary>
    public static void Run(IEnumerable<(int Width, int Height)> sizes,
        Func<WorldOptions, Action, Action<World>, Func<bool>?, (int Width, int Height), Run> measure, Func<string, Run, double?, (double Median, double P95)> report)
    {
        var options = new WorldOptions { BuildList = GameScenes.BuildList() };
        foreach (var size in sizes)
        {
            var bare = report($"bare cleared frame, {size.Width} × {size.Height}", measure(new WorldOptions(), () => { }, w => w.TargetFrameRate = 0, null, size), null).Median;
            foreach (var entry in Benched)
            {
                var panel = new PanelFrames(entry);
                report($"{entry.Name}, {size.Width} × {size.Height}", measure(options, panel.Start, panel.Drive, panel.Shown, size), bare);
            }
        }
    }

    private void Start()
    {
        DevShortcuts.Enabled = _entry.Dev;
        World.Current.Boot();
        _run = PanelShowcase.Start(_entry);
    }

    // Capped at 60 until the panel is up, so its steps take the same frames at any speed and fit the run; uncapped while it is timed.
    private void Drive(World world) => world.TargetFrameRate = _run is { Done: true } ? 0 : 60;

    // Up once the steps are done, and as long as the level neither ends nor the meta menu comes or goes (a panel
    // over a level in play closes when its survivors get away).
    private bool Shown()
    {
        if (_run is not { Done: true }) return false;
        var now = (LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd, MenuUI.Instance.MetaVisible);
        _whenShown ??= now;
        // The cap is lifted as the next frame starts: the first two frame times still hold its wait.
        return ++_upFrames > 2 && _whenShown == now;
    }
}
