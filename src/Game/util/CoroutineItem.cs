using System.Collections;

namespace SlayerCamp.Game;

/// <summary>A routine bound to the host that runs it, with the engine handle once it has been started.</summary>
public class CoroutineItem
{
    public readonly MonoBehaviour host;
    protected Coroutine? running;
    public readonly IEnumerator routine;

    /// <summary>Keeps the routine; starts it on the host at once when <paramref name="start"/> is true.</summary>
    public CoroutineItem(MonoBehaviour host, IEnumerator routine, bool start)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(routine);
        this.host = host;
        this.routine = routine;
        if (start) Start();
    }

    /// <summary>Takes the other item's host and routine, not its handle.</summary>
    public CoroutineItem(CoroutineItem other) : this(other.host, other.routine, false)
    {
    }

    /// <summary>The engine handle; null until started.</summary>
    public Coroutine? Coroutine => running;

    /// <summary>Starts the routine on the host; it runs up to its first wait within this call.</summary>
    public virtual void Start() => running = host.StartCoroutine(routine);

    /// <summary>Stops the routine this item started; an item never started is left alone.</summary>
    public void Stop()
    {
        if (running is not null) host.StopCoroutine(running);
    }
}
