namespace SlayerCamp.Engine.Animation;

/// <summary>
/// The parameter values of one animator, by name or index. Every value is kept as a float (ints are exact up
/// to 2^24, bools and triggers are 0 or 1). Unknown names and wrong types are ignored with one warning each.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorController _controller;
    private readonly float[] _values;

    public AnimatorParameters(AnimatorController controller)
    {
        _controller = controller;
        _values = new float[controller.declaredParameters.Count];
        for (var i = 0; i < _values.Length; i++) _values[i] = controller.declaredParameters[i].DefaultValue;
    }

    public float Read(int index) => _values[index];

    public void Clear(int index) => _values[index] = 0f;

    public void Write(string name, AnimatorParameterType type, float value, EngineObject context)
    {
        var index = Find(name, type, context);
        if (index >= 0) _values[index] = value;
    }

    public float Read(string name, AnimatorParameterType type, EngineObject context)
    {
        var index = Find(name, type, context);
        return index >= 0 ? _values[index] : 0f;
    }

    private int Find(string name, AnimatorParameterType type, EngineObject context)
    {
        var index = _controller.ParameterIndex(name);
        if (index < 0)
        {
            _controller.WarnOnce(name, $"Animator '{context.name}': controller '{_controller.name}' has no parameter \"{name}\"; ignored.", context);
            return -1;
        }
        var declared = _controller.declaredParameters[index].Type;
        if (declared != type)
        {
            _controller.WarnOnce(name + "/" + type, $"Animator '{context.name}': parameter \"{name}\" is a {declared}, not a {type}; ignored.", context);
            return -1;
        }
        return index;
    }
}
