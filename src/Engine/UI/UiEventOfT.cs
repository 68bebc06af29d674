namespace SlayerCamp.Engine.UI;

/// <summary>A list of listeners taking one value, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    /// <summary>Number of listeners registered.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener, called with the event's value after those added before it; the same one added twice runs twice.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of the listener, if present.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with the value; listeners added or removed meanwhile take effect from the next call.</summary>
    public void Invoke(T value)
    {
        ListenerCalls.Call(_listeners, value, static (listener, v) => listener(v));
    }
}
