namespace SlayerCamp.Engine.Diagnostics;

/// <summary>A component of the selected object as the inspector shows it: its type and its members' values.</summary>
public sealed record ComponentView(string TypeName, IReadOnlyList<MemberView> Members);
