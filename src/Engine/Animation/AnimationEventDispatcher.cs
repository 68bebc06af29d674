using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SlayerCamp.Engine.Animation;

/// <summary>Finds and calls the methods named by animation events on scripts; the lookup is cached per script type.</summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string, Type?), (MethodInfo? Method, bool TakesArgument)> Methods = new();

    /// <summary>Calls the event's method on every live script of the animator's object; returns whether any script had it.</summary>
    public static bool Fire(Animator animator, AnimationEvent e)
    {
        var components = animator.gameObject.components;
        var world = animator.gameObject.World;
        var argumentType = e.parameter?.GetType();
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour script || !script.live) continue;
            var key = (script.GetType(), e.functionName, argumentType);
            if (!Methods.TryGetValue(key, out var found)) found = Methods[key] = Find(script.GetType(), e.functionName, argumentType);
            var (method, takesArgument) = found;
            if (method is null) continue;
            received = true;
            try
            {
                method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, takesArgument ? e.arguments : null, null);
            }
            catch (Exception ex) when (!world.RethrowScriptErrors)
            {
                Log.Exception(ex, script);
            }
            if (!animator.isActiveAndEnabled) break;
        }
        return received;
    }

    // A method taking the event's argument wins over one without arguments, looking on the nearest type first.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Each base type walked is a component type, whose methods Component's annotation keeps.")]
    private static (MethodInfo?, bool) Find([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string name, Type? argumentType)
    {
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            MethodInfo? bare = null;
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (argumentType is not null && ps.Length == 1 && ps[0].ParameterType == argumentType) return (m, true);
                if (ps.Length == 0) bare = m;
            }
            if (bare is not null) return (bare, false);
        }
        return (null, false);
    }
}
