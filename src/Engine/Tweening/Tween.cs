namespace SlayerCamp.Engine.Tweening;

/// <summary>
/// A running tween or sequence. It plays once per frame in the Tweens stage, advanced by the frame's time
/// step: its first value is applied in the first Tweens stage after it was created (the same frame when it
/// was created earlier in that frame), and it reads its start value at that moment (after its delay).
/// A finished or killed tween is inactive until <see cref="Restart()"/> plays it again. Settings are chained with
/// <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    // Kept in double so that frame sums land on pass ends exactly.
    private double _elapsed;
    private bool _reached;
    private bool _started;
    private bool _completed;

    /// <summary>A tween of <paramref name="duration"/> seconds per pass (negative counts as 0), found by <paramref name="target"/>.</summary>
    protected Tween(float duration, object? target)
    {
        Duration = MathF.Max(0f, duration);
        Target = target;
    }

    /// <summary>The object that <see cref="Tweens.Kill"/> finds this tween by; a destroyed engine object ends it quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first pass; set with SetDelay.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each pass after the first starts: over from the start, or back the other way; set with SetLoops.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The shape of the progress within a pass; OutQuad unless set with SetEase.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    internal AnimationCurve? curve;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal bool relative;
    internal bool paused;
    internal bool killed;
    internal Sequence? parent;
    /// <summary>In the tween system's list (a killed or finished tween stays there until the end of the frame's pass).</summary>
    internal bool listed;

    /// <summary>Not yet finished nor killed.</summary>
    public bool IsActive => !killed && !_completed && (parent is null || parent.IsActive);

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !paused && (parent is null || parent.IsPlaying);

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value (the end of the current pass when it loops for ever) and calls its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !_completed && !IsTargetDestroyed)
        {
            var end = Loops < 0 ? Delay + Duration * (CurrentLoop((float)(_elapsed - Delay)) + 1) : FullDuration;
            Goto(end, forceDone: true);
        }
        killed = true;
    }

    /// <summary>
    /// Plays the tween again from its start with the same settings, whether it runs, finished or was killed: it reads
    /// its start value afresh when it next plays, as a new tween would. An owner that keeps its tween and restarts it
    /// on every use allocates nothing. Sequences, and tweens inside them, are not restarted.
    /// </summary>
    public Tween Restart()
    {
        if (this is Sequence || parent is not null) throw new InvalidOperationException("Sequences and the tweens in them cannot be restarted.");
        _elapsed = 0;
        _reached = false;
        _started = false;
        _completed = false;
        killed = false;
        paused = false;
        Tweens.Replay(this);
        return this;
    }

    /// <summary>Like <see cref="Restart()"/>, towards a new end value, which must be of the tween's own value type.</summary>
    public Tween Restart<T>(T end)
    {
        if (this is not IEndValue<T> value) throw new ArgumentException($"The tween does not run a {typeof(T).Name}.", nameof(end));
        value.SetEnd(end);
        return Restart();
    }

    /// <summary>Holds the tween where it is; time does not run for it until <see cref="Play"/>.</summary>
    public void Pause() => paused = true;

    /// <summary>Lets a paused tween run on from where it was held.</summary>
    public void Play() => paused = false;

    /// <summary>Reads the start value(s) when the tween first plays.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> of pass <paramref name="pass"/> (0-based).</summary>
    protected abstract void Apply(float eased, int pass);

    /// <summary>Puts a started tween back to its start without callbacks (sequences going back).</summary>
    internal virtual void Rewind()
    {
        _reached = false;
        _completed = false;
        if (!_started || killed) return;
        _elapsed = 0;
        Apply(Easing.Evaluate(Ease, 0f, curve), 0);
    }

    internal bool IsTargetDestroyed => Target is EngineObject obj && obj.IsDestroyed;

    internal double Elapsed => _elapsed;

    /// <summary>Advances a top-level tween by one frame.</summary>
    internal void Advance(float deltaTime)
    {
        if (paused) return;
        Goto(_elapsed + deltaTime, forceDone: false);
        if (_completed && parent is null) killed = true;
    }

    /// <summary>Moves a child of a sequence to <paramref name="local"/> seconds after its place in the sequence.</summary>
    internal void GotoInSequence(float local)
    {
        if (killed) return;
        if (local < 0f)
        {
            if (_reached) Rewind();
            return;
        }
        var clamped = MathF.Min(local, FullDuration);
        if (_reached && clamped == _elapsed) return;
        _reached = true;
        Goto(clamped, forceDone: false);
    }

    private void Goto(double elapsed, bool forceDone)
    {
        if (IsTargetDestroyed)
        {
            killed = true;
            return;
        }
        _elapsed = elapsed;
        if (elapsed < Delay && !forceDone) return;
        if (!_started)
        {
            _started = true;
            Begin();
        }
        var time = (float)(elapsed - Delay);
        var done = forceDone || Duration <= 0f || (Loops >= 0 && time >= Duration * Loops);
        int loop;
        float fraction;
        if (done)
        {
            loop = Loops < 0 ? CurrentLoop(time - Duration * 0.5f) : Math.Max(0, Loops - 1);
            fraction = 1f;
        }
        else
        {
            loop = CurrentLoop(time);
            fraction = (time - loop * Duration) / Duration;
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        Apply(Easing.Evaluate(Ease, fraction, curve), loop);
        onUpdate?.Invoke();
        if (done && !_completed)
        {
            _completed = true;
            onComplete?.Invoke();
        }
        else if (!done)
        {
            _completed = false;
        }
    }

    private int CurrentLoop(float time) => Duration <= 0f || time <= 0f ? 0 : (int)(time / Duration);
}
