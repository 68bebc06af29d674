using SlayerCamp.App;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// Bytes allocated by a survivor hit and by a kill, on the busiest shipped layout before its level starts (nobody
/// moves): the call and the frames after it that carry its effects (knock-back, flicker, the ragdoll let go and its
/// first contacts). A kill includes writing the saved coin total. Each figure is the least over several survivors,
/// past their first hit or the level's first kill, so a bit of other work landing in one window does not count.
/// </summary>
public static class EventBytes
{
    private const int WindowFrames = 10;
    private const int MaxLoadFrames = 600;
    // Two survivors stay alive, so the level does not end while it is measured.
    private const int KeptAlive = 2;

    /// <summary>Bytes in a window of idle frames, of one hit, and of one kill.</summary>
    public static (long idle, long hit, long kill) Measure()
    {
        var shipped = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
        // Counter 1 loads the second layout of the build list straight away, with no menu in between.
        using var session = GameSession.Start(new GameSessionSetup
        {
            Options = new Options { Headless = true, Level = 1 },
            Layouts = [shipped[0], shipped[^1]],
        });
        for (var i = 0; !LevelComtroler.HasInstance || LevelComtroler.Instance._survivors.Count < KeptAlive + 2; i++)
        {
            if (i == MaxLoadFrames) throw new InvalidOperationException("the level did not load with enough survivors");
            session.Run.Frame();
        }
        session.Run.Frames(WindowFrames);
        var survivors = LevelComtroler.Instance._survivors.ToArray()[..^KeptAlive];
        long idle = long.MaxValue, hit = long.MaxValue, kill = long.MaxValue;
        foreach (var s in survivors)
        {
            idle = Math.Min(idle, Bytes(session, () => { }));
            Bytes(session, () => s.Hit(1f, force: true));
            hit = Math.Min(hit, Bytes(session, () => s.Hit(1f, force: true)));
        }
        survivors[0].Hit(float.MaxValue, force: true);
        session.Run.Frames(WindowFrames);
        foreach (var s in survivors[1..]) kill = Math.Min(kill, Bytes(session, () => s.Hit(float.MaxValue, force: true)));
        return (idle, hit, kill);
    }

    private static long Bytes(GameSession session, Action act)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        session.Run.Frames(WindowFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
