/*
 * Uses reflection to find which per-frame methods a script type overrides, caching the answer per
 * type so that Lifecycle can register scripts cheaply.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SlayerCamp.Engine.Core;

/// <summary>Which per-frame callbacks a script type overrides; scripts without them cost nothing per frame.</summary>
internal readonly record struct ScriptCallbacks(bool Update, bool FixedUpdate, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ScriptCallbacks> Cache = new();

    public static ScriptCallbacks Of(Type type) => Cache.GetOrAdd(type, t => new ScriptCallbacks(
        Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since its declaring
        // type is that class.
        return m is not null && m.DeclaringType != typeof(MonoBehaviour);
    }
}
