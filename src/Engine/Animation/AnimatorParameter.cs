namespace SlayerCamp.Engine.Animation;

/// <summary>A parameter declared on a controller, with the value every animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
