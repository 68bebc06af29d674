using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// A routine that can have a successor: when its routine ends, the successor starts. Only a chain
/// head starts by itself; appended items start when their predecessor is done.
/// </summary>
public class CoroutineChainItem : CoroutineItem
{
    private CoroutineChainItem? nextCoroutine;
    private CoroutineChainItem? parrentCoroutine;

    /// <summary>Keeps the routine; starts it at once only when it heads a chain.</summary>
    public CoroutineChainItem(MonoBehaviour host, IEnumerator routine, bool head) : base(host, routine, head)
    {
    }

    /// <summary>Takes the other item's host and routine, not its handle.</summary>
    public CoroutineChainItem(CoroutineItem other) : base(other)
    {
    }

    /// <summary>The item this one was appended to; null for a chain head.</summary>
    public CoroutineChainItem? ParrentCoroutine => parrentCoroutine;

    /// <summary>
    /// Starts the chain step. The held handle is the step's guard, so <see cref="CoroutineItem.Stop"/>
    /// keeps the successor from starting and leaves the routine itself running.
    /// </summary>
    public override void Start()
    {
        running = null;
        running = host.StartCoroutine(Guard());
    }

    /// <summary>
    /// Appends <paramref name="next"/> as the successor (replacing an earlier one) and returns the new
    /// item for further appending. A running <paramref name="next"/> is halted now; as the routine
    /// object is kept, it later carries on from where it stopped.
    /// </summary>
    public CoroutineChainItem Then(CoroutineItem next)
    {
        next.Stop();
        var item = new CoroutineChainItem(next) { parrentCoroutine = this };
        nextCoroutine = item;
        return item;
    }

    private IEnumerator Guard()
    {
        yield return host.StartCoroutine(RunThenStartNext());
    }

    private IEnumerator RunThenStartNext()
    {
        yield return routine;
        // Started from here rather than from the guard, so the successor begins in the frame the
        // routine ends; a null handle means the routine ended inside Start itself.
        if (running is not { isDone: true }) nextCoroutine?.Start();
    }
}
