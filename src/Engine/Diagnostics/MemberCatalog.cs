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

    private readonly Dictionary<Type, InspectedMember[]> _byType = new();

    public IReadOnlyList<InspectedMember> For(Type type)
    {
        if (_byType.TryGetValue(type, out var known)) return known;
        var members = Find(type);
        _byType[type] = members;
        return members;
    }

    private static InspectedMember[] Find(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var seen = new HashSet<string>();
        var members = new List<InspectedMember>();
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(Declared).OrderBy(f => f.MetadataToken))
                if (Shown(field, field.FieldType) && seen.Add(field.Name)) members.Add(new InspectedMember(field));
            foreach (var property in t.GetProperties(Declared).OrderBy(p => p.MetadataToken))
                if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
                    && Shown(property, property.PropertyType) && seen.Add(property.Name))
                    members.Add(new InspectedMember(property));
        }
        return members.ToArray();
    }

    // Stack-only and pointer values cannot be boxed, so reflection cannot hand them over.
    private static bool Shown(MemberInfo member, Type type) =>
        !type.IsByRefLike && !type.IsPointer && !type.IsByRef && !member.IsDefined(typeof(HideInInspectorAttribute), inherit: true);
}
