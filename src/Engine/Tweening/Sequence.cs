namespace SlayerCamp.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one timeline, played as one tween (default ease Linear). A tween
/// added to a sequence is run by it from then on and reads its start value when the sequence reaches it.
/// Endless loops inside a sequence play once; <see cref="LoopType.Incremental"/> restarts a sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _children = new();
    private readonly List<float> _starts = new();
    private float _lastStart;
    private float _time;
    private int _lastLoop;

    internal Sequence(object? target) : base(0f, target) => Ease = Ease.Linear;

    /// <summary>Adds the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds the tween at the same time as the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds the tween at <paramref name="atTime"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (tween.parent is not null || tween.killed || ReferenceEquals(tween, this) || tween.Elapsed > 0f)
        {
            Log.Warning("A tween that is running, finished or already in a sequence cannot be added to a sequence; it was left out.");
            return this;
        }
        if (tween.Loops < 0)
        {
            Log.Warning("A tween with endless loops inside a sequence plays once.");
            tween.Loops = 1;
        }
        atTime = MathF.Max(0f, atTime);
        tween.parent = this;
        _children.Add(tween);
        _starts.Add(atTime);
        _lastStart = atTime;
        Duration = MathF.Max(Duration, atTime + tween.FullDuration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => Insert(atTime, new CallbackTween(callback));

    /// <inheritdoc />
    protected override void Begin() { }

    /// <inheritdoc />
    protected override void Apply(float eased, int pass)
    {
        if (pass != _lastLoop)
        {
            var lastWentBack = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            MoveTo(lastWentBack ? 0f : Duration);
            if (LoopType != LoopType.Yoyo) RewindChildren();
            _lastLoop = pass;
        }
        MoveTo(eased * Duration);
    }

    internal override void Rewind()
    {
        _lastLoop = 0;
        base.Rewind();
    }

    private void RewindChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].Rewind();
        _time = 0f;
    }

    // Going back, later steps are undone first so that the earliest step's start value wins.
    private void MoveTo(float time)
    {
        var backwards = time < _time;
        _time = time;
        if (backwards)
        {
            for (var i = _children.Count - 1; i >= 0; i--) _children[i].GotoInSequence(time - _starts[i]);
        }
        else
        {
            for (var i = 0; i < _children.Count; i++) _children[i].GotoInSequence(time - _starts[i]);
        }
    }
}
