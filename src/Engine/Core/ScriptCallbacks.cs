/*
 * Finds by reflection which per-frame callbacks a script type overrides and caches the answer by
 * type, so later lookups skip reflection.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SlayerCamp.Engine.Core;

/// <summary>Which per-frame callbacks a script type overrides; scripts without them cost nothing per frame.</summary>
internal readonly record struct ScriptCallbacks(bool Update, bool FixedUpdate, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ScriptCallbacks> Cache = new();

    public static ScriptCallbacks Of([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        // Threads racing here compute equal values, so either write may win.
        return Cache[type] = new ScriptCallbacks(Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ComponentMembers)] Type t, string method)
    {
        // Empty parameter types keep an overload such as Update(float) from matching.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too.
        return m is not null && m.DeclaringType != typeof(MonoBehaviour);
    }
}
