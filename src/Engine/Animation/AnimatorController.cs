namespace SlayerCamp.Engine.Animation;

/// <summary>
/// The state machine of one kind of character, built once in code and shared by its animators: declared
/// parameters, states (the first added is the default), transitions between them and from any state.
/// Transitions from any state are tried before those of the playing state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterIndex = new();
    private readonly HashSet<string> _warned = new();
    internal readonly List<AnimatorParameter> declaredParameters = new();
    internal readonly List<AnimatorState> declaredStates = new();
    internal readonly List<AnimatorTransition> declaredAnyStateTransitions = new();

    /// <summary>Creates an empty controller; add parameters and states to it before giving it to animators.</summary>
    public AnimatorController(string name) => this.name = name;

    /// <summary>Name of the controller, used in error messages.</summary>
    public string name { get; }

    /// <summary>The state an animator starts in; the first state added unless set otherwise. Null while there are no states.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>The declared parameters in declaration order, with their kinds and default values.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => declaredParameters;

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => declaredStates;

    /// <summary>The transitions tried from every state, in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => declaredAnyStateTransitions;

    /// <summary>Declares a float parameter with its starting value; returns the controller for chaining.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Declares an int parameter with its starting value; returns the controller for chaining.</summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Declares a bool parameter with its starting value; returns the controller for chaining.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Declares a trigger parameter (starts cleared); returns the controller for chaining.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a state playing <paramref name="clip"/> at <paramref name="speed"/>, looping or holding its last pose; throws when the name is taken.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f, bool loop = true)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{this.name}' already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(this, name, clip, speed, loop);
        declaredStates.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition to <paramref name="destination"/> that may be taken from whatever state plays, with a cross-fade of <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(this, destination, duration);
        declaredAnyStateTransitions.Add(t);
        return t;
    }

    /// <summary>The state with this name, or null when there is none.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in declaredStates)
            if (s.name == name) return s;
        return null;
    }

    internal int ParameterIndex(string name) => _parameterIndex.GetValueOrDefault(name, -1);

    internal void WarnOnce(string key, string message, EngineObject context)
    {
        if (_warned.Add(key)) Log.Warning(message, context);
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{this.name}' already has a parameter \"{name}\".", nameof(name));
        _parameterIndex[name] = declaredParameters.Count;
        declaredParameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}
