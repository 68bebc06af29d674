namespace SlayerCamp.Engine.Animation;

/// <summary>Tests of a transition condition: Greater/Less/Equals compare a float or int with the threshold; True/False read a bool; Trigger reads (and on use clears) a trigger.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Holds while the float or int parameter is above the threshold.</summary>
    Greater,
    /// <summary>Holds while the float or int parameter is below the threshold.</summary>
    Less,
    /// <summary>Holds while the float or int parameter equals the threshold.</summary>
    Equals,
    /// <summary>Holds while the bool parameter is true.</summary>
    True,
    /// <summary>Holds while the bool parameter is false.</summary>
    False,
    /// <summary>Holds while the trigger is set; taking the transition clears it.</summary>
    Trigger,
}
