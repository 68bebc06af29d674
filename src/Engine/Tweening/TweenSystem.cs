namespace SlayerCamp.Engine.Tweening;

/// <summary>Plays every running top-level tween once per frame, in the Tweens stage, with the frame's game time step.</summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Creates the system for <paramref name="world"/>, with no tweens; the world adds it itself.</summary>
    public TweenSystem(World world) : base(world) { }

    /// <summary>Tweens play in the Tweens stage, after routines and before animation.</summary>
    public override FrameStage Stage => FrameStage.Tweens;

    /// <summary>Top-level tweens and sequences that have not finished.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (IsTopLevel(t)) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        // A restarted tween still in the list from this frame plays on from its place.
        if (tween.listed) return tween;
        tween.listed = true;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween that existed when the pass began by the frame's delta time; tweens created meanwhile wait for the next frame.</summary>
    public override void Run()
    {
        var deltaTime = World.Clock.DeltaTime;
        // Tweens created by callbacks during the pass wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsTopLevel(tween)) continue;
            try
            {
                tween.Advance(deltaTime);
            }
            catch (Exception e) when (!World.RethrowScriptErrors)
            {
                tween.killed = true;
                Log.Exception(e, tween.Target as EngineObject);
            }
        }
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsTopLevel(tween)) _tweens[kept++] = tween;
            else tween.listed = false;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    internal int Kill(object target, bool complete)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsTopLevel(tween) || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (IsTopLevel(t) && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private static bool IsTopLevel(Tween t) => !t.killed && t.parent is null;
}
