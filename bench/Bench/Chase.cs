using SlayerCamp.App;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// A fresh game on the last of the given layouts, started as the command line does with --autoplay, played until the chase has been
/// on for a while (survivors running to generators, repairing, fleeing); then each <see cref="Frame"/> is the
/// bot's steering plus one world step of 1/60 s. Repairs make no progress once the chase is on, so a crowd at
/// the generators cannot end the level while it is measured: it would measure a level load instead of play.
/// </summary>
public sealed class Chase : IDisposable
{
    private const int MaxSetupFrames = 1200;

    private readonly GameSession _session;
    private readonly LevelComtroler _level;

    /// <param name="layouts">The layouts of the build list; the last one is played.</param>
    /// <param name="chaseFrames">Frames played after the survivors set off, before measuring starts.</param>
    /// <param name="beforePlay">Runs once the game is booted, before the level loads (saved-state tweaks).</param>
    public Chase(IReadOnlyList<LevelLayout> layouts, int chaseFrames = 120, Action? beforePlay = null)
    {
        _session = GameSession.Start(new GameSessionSetup
        {
            Options = new Options { Headless = true, Autoplay = true, Level = layouts.Count - 1 },
            Layouts = layouts,
        });
        beforePlay?.Invoke();
        var started = -1;
        for (var frame = 0; started < 0 || frame < started + chaseFrames; frame++)
        {
            if (frame == MaxSetupFrames) throw new InvalidOperationException($"the chase did not start within {MaxSetupFrames} frames");
            Frame();
            if (started >= 0 || !LevelComtroler.HasInstance || !LevelComtroler.Instance.GetSurvivor.Any(s => s._path.enabled)) continue;
            started = frame;
            foreach (var generator in LevelComtroler.Instance._generatorsOnMap) generator._fixSpeedStep = 0;
        }
        _level = LevelComtroler.Instance;
        EnsureInPlay();
    }

    /// <summary>Survivors still in play.</summary>
    public int Survivors => LevelComtroler.HasInstance ? LevelComtroler.Instance.GetSurvivor.Count : 0;

    /// <summary>Whether the level that was measured is still the one in play.</summary>
    public bool SameLevel => LevelComtroler.HasInstance && LevelComtroler.Instance == _level;

    /// <summary>Throws when the level has already been won, so a run never measures an ended level.</summary>
    public void EnsureInPlay()
    {
        if (Survivors == 0) throw new InvalidOperationException("the level ended before the measured frames");
    }

    public void Frame() => _session.Run.Frame();

    public void Dispose() => _session.Dispose();
}
