/*
 * Builds timed transitions that feed a changing value to a callback frame by frame. The Base
 * overloads return a plain routine, and the LerpCoroutine overloads wrap the same routine in an
 * item bound to a host, either alone or as a link in a chain. Typed versions for numbers, colours,
 * vectors and rotations go through Between, which turns progress into a value. All of them end up
 * in Passes, which holds the timing, the ping-pong and the repetition.
 */
using System.Collections;

namespace SlayerCamp.Game;

public static partial class CoroutineTemplate
{
    /// <summary>A new straight curve through (0, 0) and (1, 1).</summary>
    public static AnimationCurve LinearCurve => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>A new curve through (0, 0) and (1, 1), flat at both ends: 3k² − 2k³.</summary>
    public static AnimationCurve EaseInOutCurve => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// Hands the eased progress of a <paramref name="time"/>-second pass to <paramref name="action"/>
    /// once per frame, starting in the frame the pass begins (within the starting call when there is no
    /// delay), and always ends a pass on the exact end value: curve(1), or curve(0) after ping-pong.
    /// Then <paramref name="onEnd"/>, then the pause of <see cref="Settings.interval"/> (also when it is 0).
    /// </summary>
    public static IEnumerator Base(float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        Passes(time, action, onEnd, settings ?? new Settings());

    /// <summary>
    /// The returned item holds the host and the routine, and its Stop halts a transition that has
    /// been started. The action may be null here, which leaves a timer that only calls onEnd.
    /// </summary>
    public static CoroutineItem LerpCoroutine(MonoBehaviour host, float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Base(time, action, onEnd, settings));

    /// <summary>
    /// The bool after the host selects the chain version, whose item accepts a successor through
    /// Then. With repeat set the routine does not finish by itself, so a successor would not get
    /// its turn.
    /// </summary>
    public static CoroutineChainItem LerpCoroutine(MonoBehaviour host, bool chainHead, float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Base(time, action, onEnd, settings));

    /// <summary>Runs <paramref name="from"/> → <paramref name="to"/> unclamped, so curve values outside [0, 1] overshoot.</summary>
    public static IEnumerator Base(float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        Between(time, from, to, Mathf.LerpUnclamped, action, onEnd, settings);

    /// <summary>
    /// From 2 to 6, a progress of 0.5 hands over 4, and a curve value of 1.1 hands over 6.4.
    /// </summary>
    public static CoroutineItem LerpCoroutine(MonoBehaviour host, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(MonoBehaviour host, bool chainHead, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>Runs each channel <paramref name="from"/> → <paramref name="to"/> unclamped.</summary>
    public static IEnumerator Base(float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        Between(time, from, to, Color.LerpUnclamped, action, onEnd, settings);

    /// <summary>
    /// A curve that leaves 0 to 1 can push channels beyond both colours, so the action has to cope
    /// with such values.
    /// </summary>
    public static CoroutineItem LerpCoroutine(MonoBehaviour host, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(MonoBehaviour host, bool chainHead, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>Runs each component <paramref name="from"/> → <paramref name="to"/> unclamped.</summary>
    public static IEnumerator Base(float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        Between(time, from, to, Vector2.Lerp, action, onEnd, settings);

    /// <summary>
    /// Both components share one progress value: from (0, 0) to (10, 4), a progress of 0.5 gives
    /// (5, 2).
    /// </summary>
    public static CoroutineItem LerpCoroutine(MonoBehaviour host, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(MonoBehaviour host, bool chainHead, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>Runs each component <paramref name="from"/> → <paramref name="to"/> unclamped.</summary>
    public static IEnumerator Base(float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        Between(time, from, to, Vector3.Lerp, action, onEnd, settings);

    /// <summary>
    /// The end points are taken when the call is made, so a target that moves later is not
    /// followed.
    /// </summary>
    public static CoroutineItem LerpCoroutine(MonoBehaviour host, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(MonoBehaviour host, bool chainHead, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>Turns <paramref name="from"/> → <paramref name="to"/> by unclamped normalised linear interpolation.</summary>
    public static IEnumerator Base(float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        Between(time, from, to, Quat.LerpUnclamped, action, onEnd, settings);

    /// <summary>
    /// With this kind of interpolation, equal steps of progress do not give exactly equal steps of
    /// angle, which shows most on wide turns.
    /// </summary>
    public static CoroutineItem LerpCoroutine(MonoBehaviour host, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(MonoBehaviour host, bool chainHead, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Base(time, from, to, action, onEnd, settings));

    /// <summary>
    /// Adapts a typed transition to the plain progress version by wrapping the action. It is not an
    /// iterator itself, so a null action throws at the call and not later, when the routine first
    /// runs.
    /// </summary>
    private static IEnumerator Between<T>(float time, T from, T to, Func<T, T, float, T> lerp, Action<T> action, Action? onEnd, Settings? settings)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Base(time, k => action(lerp(from, to, k)), onEnd, settings);
    }

    /// <summary>
    /// As an iterator it does nothing until a host advances it. The delay comes once, before the
    /// first pass; each pass then runs forward, optionally back, calls onEnd and pauses.
    /// </summary>
    private static IEnumerator Passes(float time, Action<float>? action, Action? onEnd, Settings settings)
    {
        var curve = settings.curve ?? LinearCurve;
        if (settings.delay > 0f)
        {
            // Applies the start value before waiting, so the target does not keep its earlier look
            // during the delay.
            if (settings.invokeOnceBeforeDelay) action?.Invoke(curve.Evaluate(0f));
            yield return new WaitForSeconds(settings.delay);
        }
        do
        {
            // With a time of 1 and frames of 0.4 seconds, this hands over the curve at 0, 0.4 and
            // 0.8. A time of 0 or less skips the loop, and with it the division, and goes straight
            // to the end value.
            for (var t = 0f; t < time; t += Time.deltaTime)
            {
                action?.Invoke(curve.Evaluate(t / time));
                yield return null;
            }
            if (settings.pingPong)
            {
                // The way back begins at t equal to time, so the peak, curve(1), is delivered
                // exactly before the descent: 1, 0.6 and 0.2 in the same example, with 0 set after
                // the loop.
                for (var t = time; t > 0f; t -= Time.deltaTime)
                {
                    action?.Invoke(curve.Evaluate(t / time));
                    yield return null;
                }
                action?.Invoke(curve.Evaluate(0f));
            }
            else
            {
                // Frame steps rarely land on the full time, so the end value is set here, in the
                // frame in which the loop ends.
                action?.Invoke(curve.Evaluate(1f));
            }
            // Runs after every pass, so a repeating transition calls it once per round, and with
            // ping-pong only after the way back.
            onEnd?.Invoke();
            // This pause also follows the last pass, so the routine, and any chained successor,
            // finishes later than onEnd. For a repeating pass of zero length it is the only yield,
            // without which the loop would never hand control back.
            yield return new WaitForSeconds(settings.interval);
        }
        while (settings.repeat);
    }
}
