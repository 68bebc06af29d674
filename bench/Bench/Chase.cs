using SlayerCamp.Engine;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// A fresh game on the last of the given layouts, played by the autoplay bot until the chase has been on for a
/// while (survivors running to generators, repairing, fleeing); then stepped a frame at a time.
/// </summary>
internal sealed class Chase : IDisposable
{
    private const int MaxSetupFrames = 1200;

    private readonly HeadlessHost _host;
    private readonly SlayerBot _bot = new(idle: false);

    /// <param name="beforePlay">Runs once the game is booted, before the level loads (saved-state tweaks).</param>
    public Chase(IReadOnlyList<LevelLayout> layouts, int chaseFrames, Action? beforePlay = null)
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(layouts) });
        _host.World.Boot();
        SLS.Data.Game.Level.Value = layouts.Count - 1;
        beforePlay?.Invoke();
        var started = -1;
        for (var frame = 0; started < 0 || frame < started + chaseFrames; frame++)
        {
            if (frame == MaxSetupFrames) throw new InvalidOperationException($"the chase did not start within {MaxSetupFrames} frames");
            Frame();
            if (started < 0 && LevelComtroler.HasInstance && LevelComtroler.Instance.GetSurvivor.Any(s => s._path.enabled)) started = frame;
        }
    }

    /// <summary>Throws when the level has already been won, so a run never measures an ended level.</summary>
    public void EnsureInPlay()
    {
        if (LevelComtroler.Instance.GetSurvivor.Count == 0) throw new InvalidOperationException("the level ended before the measured frames");
    }

    public void Frame()
    {
        _bot.Drive(_host.World);
        _host.World.Step(FrameDriver.FrameTime);
    }

    public void Dispose() => _host.Dispose();
}
