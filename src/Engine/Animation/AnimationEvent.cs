namespace SlayerCamp.Engine;

/// <summary>A call, at a time of a clip, of the method <see cref="functionName"/> on the scripts of the animated object, with an optional string, int or float argument.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string functionName, object? parameter)
    {
        this.time = time;
        this.functionName = functionName;
        this.parameter = parameter;
        arguments = parameter is null ? null : new[] { parameter };
    }

    public float time { get; }

    public string functionName { get; }

    public object? parameter { get; }

    internal readonly object?[]? arguments;
}
