namespace SlayerCamp.Engine;

/// <summary>One line of a component in the inspector: a member's name and its value as text.</summary>
/// <param name="Failed">The getter threw; <paramref name="Value"/> names the exception.</param>
public readonly record struct MemberView(string Name, string Value, bool Failed)
{
    public override string ToString() => $"{Name} = {Value}";
}
