using System.Buffers;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// Delivers physics messages to every script of a collider's object, and of its body's object when that is
/// another one. Switched-off scripts hear them too; objects that are inactive or destroyed do not.
/// </summary>
internal static class ScriptMessenger
{
    public static void Send<TArg>(Collider side, TArg arg, Action<MonoBehaviour, TArg> call)
    {
        var own = side.gameObject;
        SendTo(own, arg, call);
        var bodyObject = side.owner?.gameObject;
        if (bodyObject is not null && bodyObject != own) SendTo(bodyObject, arg, call);
    }

    private static void SendTo<TArg>(GameObject go, TArg arg, Action<MonoBehaviour, TArg> call)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var components = go.components;
        var count = components.Count;
        // Scripts may add or remove components while handling the message; work on a snapshot.
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            components.CopyTo(snapshot);
            for (var i = 0; i < count; i++)
            {
                if (snapshot[i] is not MonoBehaviour mb || mb.IsDestroyed) continue;
                try { call(mb, arg); }
                catch (Exception e) when (!go.World.RethrowScriptErrors) { Log.Exception(e, mb); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
