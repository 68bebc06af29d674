using System.Buffers;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// Calls the listeners of a widget event as they stand when the call begins: ones added or removed by a listener take
/// effect from the next call. The snapshot is rented, so a press allocates nothing.
/// </summary>
internal static class ListenerCalls
{
    public static void Call<TListener, TArg>(List<TListener> listeners, TArg arg, Action<TListener, TArg> call)
    {
        var count = listeners.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<TListener>.Shared.Rent(count);
        try
        {
            listeners.CopyTo(snapshot);
            for (var i = 0; i < count; i++) call(snapshot[i], arg);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<TListener>.Shared.Return(snapshot);
        }
    }
}
