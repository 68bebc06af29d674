namespace EndToEnd.Tests;

/// <summary>
/// One run per theory case, all started at once when the class's first case needs one: xunit runs the
/// cases of one class one after another, while each run here is a game session of its own, on a thread
/// of its own (a session enters its world on the thread that starts it).
/// </summary>
public class RunsSideBySide<TKey, TResult>(IEnumerable<TKey> keys, Func<TKey, TResult> run) where TKey : notnull
{
    private readonly Dictionary<TKey, Task<TResult>> _runs = keys.ToDictionary(key => key, key => Task.Run(() => run(key)));

    public TResult Of(TKey key) => _runs[key].GetAwaiter().GetResult();
}
