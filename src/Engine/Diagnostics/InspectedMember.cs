using System.Reflection;

namespace SlayerCamp.Engine.Diagnostics;

/// <summary>A public field or readable property of a component type, as the inspector reads it.</summary>
internal sealed class InspectedMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public InspectedMember(FieldInfo field) => (_field, Name) = (field, field.Name);

    public InspectedMember(PropertyInfo property) => (_property, Name) = (property, property.Name);

    public string Name { get; }

    /// <summary>The member's value on <paramref name="target"/> as a short text; a getter that throws gives its exception type.</summary>
    public MemberView Read(object target)
    {
        try
        {
            var value = _field is not null ? _field.GetValue(target) : _property!.GetValue(target);
            return new MemberView(Name, ValueFormatter.Format(value), Failed: false);
        }
        catch (Exception e)
        {
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            return new MemberView(Name, $"threw {cause.GetType().Name}", Failed: true);
        }
    }
}
