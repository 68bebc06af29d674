namespace SlayerCamp.Engine;

/// <summary>Tests of a transition condition: Greater/Less/Equals compare a float or int with the threshold; True/False read a bool; Trigger reads (and on use clears) a trigger.</summary>
public enum AnimatorConditionMode { Greater, Less, Equals, True, False, Trigger }
