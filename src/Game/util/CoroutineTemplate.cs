using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// Work that runs across frames on a host script. Every helper comes as a bare routine, as a
/// <see cref="CoroutineItem"/> started at once, and as a <see cref="CoroutineChainItem"/> that starts
/// at once only when it heads a chain.
/// </summary>
public static partial class CoroutineTemplate
{
    /// <summary>Waits <paramref name="time"/> seconds, then calls <paramref name="action"/>; never within the starting call.</summary>
    public static IEnumerator WaitAndDo(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return WaitAndDoSteps(time, action);
    }

    public static CoroutineItem WaitAndDoCoroutine(MonoBehaviour host, float time, Action action) =>
        Started(host, WaitAndDo(time, action));

    public static CoroutineChainItem WaitAndDoCoroutine(MonoBehaviour host, float time, Action action, bool chianHead) =>
        Chained(host, chianHead, WaitAndDo(time, action));

    /// <summary>Calls <paramref name="action"/> on the next frame.</summary>
    public static IEnumerator DoAfterNextFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return DoAfterNextFrameSteps(action);
    }

    public static CoroutineItem DoAfterNextFrameCoroutine(MonoBehaviour host, Action action) =>
        Started(host, DoAfterNextFrame(action));

    public static CoroutineChainItem DoAfterNextFrameCoroutine(MonoBehaviour host, Action action, bool chianHead) =>
        Chained(host, chianHead, DoAfterNextFrame(action));

    /// <summary>
    /// Calls <paramref name="action"/> with indices 0 … <paramref name="repetitions"/> − 1, each call after
    /// a wait of <paramref name="interval"/> seconds; <paramref name="onEnd"/> follows the last call in
    /// the same frame (at once when there are no repetitions).
    /// </summary>
    public static IEnumerator Repeat(int repetitions, float interval, Action<int> action, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(action);
        return RepeatCounted(repetitions, () => interval, action, onEnd, waitFirst: true);
    }

    public static CoroutineItem RepeatCoroutine(MonoBehaviour host, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        Started(host, Repeat(repetitions, interval, action, onEnd));

    public static CoroutineChainItem RepeatCoroutine(MonoBehaviour host, bool chainHead, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        Chained(host, chainHead, Repeat(repetitions, interval, action, onEnd));

    /// <summary>
    /// Calls <paramref name="action"/> with indices 0 … <paramref name="repetitions"/> − 1, each call
    /// followed by a wait drawn anew between <paramref name="range"/>.X and .Y seconds (both included);
    /// <paramref name="onEnd"/> comes after the last wait.
    /// </summary>
    public static IEnumerator Repeat(int repetitions, Vector2 range, Action<int> action, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(action);
        return RepeatCounted(repetitions, () => Draw(range), action, onEnd, waitFirst: false);
    }

    public static CoroutineItem RepeatCoroutine(MonoBehaviour host, int repetitions, Vector2 range, Action<int> action, Action? onEnd = null) =>
        Started(host, Repeat(repetitions, range, action, onEnd));

    public static CoroutineChainItem RepeatCoroutine(MonoBehaviour host, bool chainHead, int repetitions, Vector2 range, Action<int> action, Action? onEnd = null) =>
        Chained(host, chainHead, Repeat(repetitions, range, action, onEnd));

    /// <summary>Calls <paramref name="action"/> with 0, 1, 2 … at once and then every <paramref name="interval"/> seconds, until stopped.</summary>
    public static IEnumerator Repeat(float interval, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return RepeatForever(() => interval, action);
    }

    public static CoroutineItem RepeatCoroutine(MonoBehaviour host, float interval, Action<int> action) =>
        Started(host, Repeat(interval, action));

    public static CoroutineChainItem RepeatCoroutine(MonoBehaviour host, bool chainHead, float interval, Action<int> action) =>
        Chained(host, chainHead, Repeat(interval, action));

    /// <summary>Calls <paramref name="action"/> with 0, 1, 2 … at once and then after waits drawn anew from <paramref name="range"/>, until stopped.</summary>
    public static IEnumerator Repeat(Vector2 range, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return RepeatForever(() => Draw(range), action);
    }

    public static CoroutineItem RepeatCoroutine(MonoBehaviour host, Vector2 range, Action<int> action) =>
        Started(host, Repeat(range, action));

    public static CoroutineChainItem RepeatCoroutine(MonoBehaviour host, bool chainHead, Vector2 range, Action<int> action) =>
        Chained(host, chainHead, Repeat(range, action));

    private static CoroutineItem Started(MonoBehaviour host, IEnumerator routine) => new(host, routine, start: true);

    private static CoroutineChainItem Chained(MonoBehaviour host, bool chainHead, IEnumerator routine) => new(host, routine, chainHead);

    private static float Draw(Vector2 range) => Random.Range(range.X, range.Y);

    private static IEnumerator WaitAndDoSteps(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }

    private static IEnumerator DoAfterNextFrameSteps(Action action)
    {
        yield return null;
        action();
    }

    private static IEnumerator RepeatCounted(int repetitions, Func<float> nextWait, Action<int> action, Action? onEnd, bool waitFirst)
    {
        for (var i = 0; i < repetitions; i++)
        {
            if (waitFirst) yield return new WaitForSeconds(nextWait());
            action(i);
            if (!waitFirst) yield return new WaitForSeconds(nextWait());
        }
        onEnd?.Invoke();
    }

    private static IEnumerator RepeatForever(Func<float> nextWait, Action<int> action)
    {
        for (var i = 0; ; i++)
        {
            action(i);
            yield return new WaitForSeconds(nextWait());
        }
    }
}
