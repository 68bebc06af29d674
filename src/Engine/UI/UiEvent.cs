namespace SlayerCamp.Engine.UI;

/// <summary>A list of listeners a widget calls, in the order they were added, when something happens to it; code may call <see cref="Invoke"/> too.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>Number of listeners registered.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it; the same one added twice runs twice.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of the listener, if present.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; listeners added or removed meanwhile take effect from the next call.</summary>
    public void Invoke()
    {
        ListenerCalls.Call(_listeners, 0, static (listener, _) => listener());
    }
}
