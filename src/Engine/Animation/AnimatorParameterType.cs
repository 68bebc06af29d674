namespace SlayerCamp.Engine.Animation;

/// <summary>Kinds of animator parameters. A trigger is a bool that a transition clears when it uses it.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number set with SetFloat and compared with a threshold.</summary>
    Float,
    /// <summary>A whole number set with SetInteger and compared with a threshold.</summary>
    Int,
    /// <summary>A flag set with SetBool.</summary>
    Bool,
    /// <summary>A one-shot flag: set with SetTrigger, cleared by the transition that uses it.</summary>
    Trigger,
}
