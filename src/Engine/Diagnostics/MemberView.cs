namespace SlayerCamp.Engine.Diagnostics;

/// <summary>One line of a component in the inspector: a member's name and its value as text.</summary>
/// <param name="Name">The field or property shown.</param>
/// <param name="Value">Its value as one line of text (see <see cref="ValueFormatter"/>).</param>
/// <param name="Failed">The getter threw; <paramref name="Value"/> names the exception.</param>
public readonly record struct MemberView(string Name, string Value, bool Failed)
{
    /// <summary>"Name = Value", as the inspector shows it.</summary>
    public override string ToString() => $"{Name} = {Value}";
}
