namespace SlayerCamp.Engine.Animation;

/// <summary>What a layer of an animator plays: the state's name, its time in passes of its clip (1.5 = halfway through the second pass) and its settings.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    /// <summary>Whether the state has exactly this name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
