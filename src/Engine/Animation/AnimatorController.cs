namespace SlayerCamp.Engine;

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
    internal readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    public AnimatorState? defaultState { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => declaredParameters;

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f, bool loop = true)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{this.name}' already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(this, name, clip, speed, loop);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(this, destination, duration);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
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
