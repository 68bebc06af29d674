namespace SlayerCamp.Engine.Diagnostics;

/// <summary>
/// Keeps a public field or property out of the development inspector. Put it on getters that change something
/// when read (copies made on first use, components added on demand), since the inspector reads every member each frame.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HideInInspectorAttribute : Attribute;
