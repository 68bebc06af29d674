namespace SlayerCamp.Engine.Animation;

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

    /// <summary>Seconds into the clip at which the event fires.</summary>
    public float time { get; }

    /// <summary>Name of the method called on every script of the animated object that has it.</summary>
    public string functionName { get; }

    /// <summary>The string, int or float passed to the method; null for a call without argument.</summary>
    public object? parameter { get; }

    internal readonly object?[]? arguments;
}
