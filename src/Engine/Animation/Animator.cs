namespace SlayerCamp.Engine.Animation;

/// <summary>
/// Plays a controller's state machine on its object and the bones below it, once per frame in the Animation
/// stage (after tweens, before LateUpdate). Each frame: the playing state(s) advance by deltaTime × speed ×
/// the state's speed and fire the events they pass, then transitions are tried (not during a cross-fade),
/// then the pose is written. Switched off, it freezes: it keeps its state, writes nothing and fires nothing.
/// Parameters may be set at any time; unknown names and wrong kinds are ignored with one warning.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private AnimatorParameters? _parameters;
    private PoseBindings? _bindings;
    private Pose? _currentPose;
    private Pose? _nextPose;
    private StatePlayback _current;
    private StatePlayback _next;
    private bool _fading;
    private float _fadeDuration;
    private float _fadeElapsed;
    private HashSet<string>? _unreceived;
    // Bound while built ahead: the bones' rest values are read again at the first pose, as a later binding would read them.
    private bool _boundAhead;
    internal int slot = -1;
    internal bool slotReserved;

    /// <summary>Playback rate of the whole animator; 0 holds it.</summary>
    public float speed = 1f;

    /// <summary>Setting a controller starts over from its default state with default parameter values.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _parameters = value is null ? null : new AnimatorParameters(value);
            _current = value?.defaultState is { } start ? StatePlayback.Enter(start, 0f) : default;
            _next = default;
            _fading = false;
        }
    }

    /// <summary>Sets a float parameter; the value is read by the next transition test.</summary>
    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);
    /// <summary>Sets an int parameter; the value is read by the next transition test.</summary>
    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);
    /// <summary>Sets a bool parameter; the value is read by the next transition test.</summary>
    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1f);
    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>The current value of a float parameter; 0 for an unknown name (with one warning).</summary>
    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);
    /// <summary>The current value of an int parameter; 0 for an unknown name (with one warning).</summary>
    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);
    /// <summary>The current value of a bool parameter; false for an unknown name (with one warning).</summary>
    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>The state playing (the one faded from during a cross-fade). The engine has one layer; the index is not used.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => _current.Info;

    /// <summary>The state being faded to, or an empty info when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => _fading ? _next.Info : default(StatePlayback).Info;

    /// <summary>Whether a cross-fade between two states is running. The engine has one layer; the index is not used.</summary>
    public bool IsInTransition(int layerIndex) => _fading;

    /// <summary>Jumps to a state at once (at a normalised time), ending any cross-fade.</summary>
    public void Play(string stateName, int layerIndex = 0, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state is null) return;
        _current = StatePlayback.Enter(state, normalizedTime);
        _fading = false;
    }

    /// <summary>Fades to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        var state = FindState(stateName);
        if (state is not null) Begin(state, duration);
    }

    // An animator built ahead finds its bones and makes its poses then, so its first pose in play allocates nothing.
    internal override void EngineBuiltAhead()
    {
        gameObject.World.GetSystem<AnimatorSystem>().Reserve(this);
        if (_controller is null) return;
        Bind();
        _currentPose.Begin([]);
        _nextPose.Begin([]);
        _boundAhead = true;
    }

    internal override void EngineEnable() => gameObject.World.GetSystem<AnimatorSystem>().Register(this);

    internal override void EngineDisable() => gameObject.World.FindSystem<AnimatorSystem>()?.Unregister(this);

    internal void Tick(float deltaTime)
    {
        if (_controller is null || _parameters is null) return;
        if (_current.state is null)
        {
            if (_controller.defaultState is null) return;
            _current = StatePlayback.Enter(_controller.defaultState, 0f);
        }
        var step = MathF.Max(0f, deltaTime * speed);
        if (!Advance(ref _current, step)) return;
        if (_fading)
        {
            if (!Advance(ref _next, step)) return;
            _fadeElapsed += step;
        }
        else
        {
            TryTransitions();
        }
        WritePose();
        if (_fading && _fadeElapsed >= _fadeDuration)
        {
            _current = _next;
            _fading = false;
        }
    }

    private bool Advance(ref StatePlayback playback, float step)
    {
        var state = playback.state!;
        // Just entered: the step starts a hair before 0 so that events and exit times at 0 count.
        playback.previousTime = playback.justEntered ? playback.time - 1e-6 : playback.time;
        playback.justEntered = false;
        playback.time += step * MathF.Max(0f, state.speed);
        if (state.clip is not null && state.clip.eventList.Count > 0 && !FireEvents(state, playback.previousTime, playback.time)) return false;
        return isActiveAndEnabled;
    }

    private void TryTransitions()
    {
        foreach (var t in _controller!.declaredAnyStateTransitions)
        {
            if (t.destination == _current.state && !t.canTransitionToSelf) continue;
            if (TryTake(t)) return;
        }
        foreach (var t in _current.state!.declaredTransitions)
            if (TryTake(t)) return;
    }

    private bool TryTake(AnimatorTransition t)
    {
        if (t.exitTime is { } exit && !_current.Reached(exit)) return false;
        if (!t.ConditionsHold(_parameters!)) return false;
        t.ConsumeTriggers(_parameters!);
        Begin(t.destination, t.duration);
        return true;
    }

    private void Begin(AnimatorState state, float duration)
    {
        if (duration <= 0f || _current.state is null)
        {
            _current = StatePlayback.Enter(state, 0f);
            _fading = false;
            return;
        }
        _next = StatePlayback.Enter(state, 0f);
        _fading = true;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
    }

    // Events after the last time up to now, pass by pass for loops.
    private bool FireEvents(AnimatorState state, double from, double to)
    {
        var clip = state.clip!;
        var length = state.length;
        var firstPass = state.loop ? Math.Max(0.0, Math.Floor(from / length)) : 0.0;
        var lastPass = state.loop ? Math.Floor(to / length) : 0.0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * length;
            foreach (var e in clip.eventList)
            {
                var at = offset + e.time;
                if (at <= from || at > to) continue;
                if (!AnimationEventDispatcher.Fire(this, e)) WarnUnreceived(e, clip);
                if (!isActiveAndEnabled) return false;
            }
        }
        return true;
    }

    private void WritePose()
    {
        if (_bindings is null || _currentPose is null || _nextPose is null) Bind();
        else if (_boundAhead) _bindings.TakeRest();
        _boundAhead = false;
        var currentClip = _current.state!.clip;
        var nextClip = _fading ? _next.state!.clip : null;
        var currentMap = currentClip is null ? Array.Empty<int>() : _bindings.MapFor(currentClip);
        var nextMap = nextClip is null ? Array.Empty<int>() : _bindings.MapFor(nextClip);
        _currentPose.Begin(currentMap);
        _nextPose.Begin(nextMap);
        currentClip?.Sample(_current.ClipTime, _currentPose);
        nextClip?.Sample(_next.ClipTime, _nextPose);
        var weight = _fading ? Mathf.Clamp01(_fadeElapsed / _fadeDuration) : 0f;
        _bindings.Apply(_currentPose, _nextPose, weight);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_bindings), nameof(_currentPose), nameof(_nextPose))]
    private void Bind()
    {
        _bindings = new PoseBindings(transform, this);
        _bindings.BindAll(_controller!);
        _currentPose = new Pose(_bindings);
        _nextPose = new Pose(_bindings);
    }

    private void WarnUnreceived(AnimationEvent e, AnimationClip clip)
    {
        _unreceived ??= new HashSet<string>();
        if (_unreceived.Add(e.functionName))
            Log.Warning($"Animator '{name}': event '{e.functionName}' of clip '{clip.name}' has no receiver on its object.", this);
    }

    private AnimatorState? FindState(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null) Log.Warning($"Animator '{name}': no state \"{stateName}\" to play.", this);
        return state;
    }

    private void Write(string name, AnimatorParameterType type, float value)
    {
        if (_parameters is null) Log.Warning($"Animator '{this.name}' has no controller; parameter \"{name}\" ignored.", this);
        else _parameters.Write(name, type, value, this);
    }

    private float Read(string name, AnimatorParameterType type) => _parameters?.Read(name, type, this) ?? 0f;
}
