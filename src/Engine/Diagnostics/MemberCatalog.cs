using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SlayerCamp.Engine.Diagnostics;

/// <summary>
/// The public instance fields and readable properties of component types, found by reflection once per type.
/// Members every component shares (name, gameObject, transform, tag, …) and those marked
/// <see cref="HideInInspectorAttribute"/> are left out; base classes come first.
/// </summary>
internal sealed class MemberCatalog
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private const DynamicallyAccessedMemberTypes Inspected = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    private readonly Dictionary<Type, InspectedMember[]> _byType = new();

    public IReadOnlyList<InspectedMember> For([DynamicallyAccessedMembers(Inspected)] Type type)
    {
        if (_byType.TryGetValue(type, out var known)) return known;
        var members = new List<InspectedMember>();
        Add(type, new HashSet<string>(), members);
        var found = members.ToArray();
        _byType[type] = found;
        return found;
    }

    // Base classes first, so a member keeps its place however deep the type.
    private static void Add([DynamicallyAccessedMembers(Inspected)] Type t, HashSet<string> seen, List<InspectedMember> members)
    {
        if (t == typeof(Component) || t == typeof(EngineObject) || t == typeof(object)) return;
        if (t.BaseType is { } baseType) Add(baseType, seen, members);
        foreach (var field in t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            if (Shown(field, field.FieldType) && seen.Add(field.Name)) members.Add(new InspectedMember(field));
        foreach (var property in t.GetProperties(Declared).OrderBy(p => p.MetadataToken))
            if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
                && Shown(property, property.PropertyType) && seen.Add(property.Name))
                members.Add(new InspectedMember(property));
    }

    // Stack-only and pointer values cannot be boxed, so reflection cannot hand them over.
    private static bool Shown(MemberInfo member, Type type) =>
        !type.IsByRefLike && !type.IsPointer && !type.IsByRef && !member.IsDefined(typeof(HideInInspectorAttribute), inherit: true);
}
