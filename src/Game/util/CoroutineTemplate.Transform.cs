/*
 * Moves, scales and turns transforms over time by handing the shared Base interpolation a start, a
 * target and a setter that writes each step. Three bare routines, MoveTo, ScaleTo and Rotate, do
 * the work. The host overloads work out a target, then pass the routine to Started, which runs it
 * at once, or to Chained, which does so only for a chain head. Placement and Angles turn the
 * chosen space into a getter and setter pair, and Blend limits which components change. Offsets
 * become fixed targets at the call, whatever happens to the transform before the step starts.
 */
using System.Collections;

namespace SlayerCamp.Game;

// Every routine here reads its start value when it is built, so a chained step that starts later
// still starts from what was there at the call. Space.World is the world, Space.Self the parent's space.
public static partial class CoroutineTemplate
{
    /// <summary>Moves the position in <paramref name="space"/> towards <paramref name="target"/>; components outside <paramref name="scaleAxes"/> stay free for other code.</summary>
    public static IEnumerator MoveTo(Transform transform, Vector3 target, float time, Axis scaleAxes = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null)
    {
        // The method is not an iterator itself, so a null transform throws at the call rather than
        // when the routine first runs.
        ArgumentNullException.ThrowIfNull(transform);
        var place = Placement(transform, space);
        // The setter reads the position again on each step and replaces only the chosen
        // components: with Axis.X, a current (0, 1, 3) and an interpolated (2, 4, 4) give (2, 1,
        // 3). An X move and a Y move can therefore run together on one transform.
        return Base(time, place.Get(), target, v => place.Set(Blend(scaleAxes, place.Get(), v)), onEnd, settings);
    }

    /// <summary>
    /// The target is an absolute position, not an offset, and the host's own transform is the one
    /// moved.
    /// </summary>
    public static CoroutineItem MoveTo(MonoBehaviour host, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Started(host, MoveTo(host.transform, target, time, axis, space, onEnd, settings));

    /// <summary>
    /// With chainHead false the item stays idle. Then copies its host and routine into a new item,
    /// and that returned item is the one its predecessor starts.
    /// </summary>
    public static CoroutineChainItem MoveTo(MonoBehaviour host, bool chainHead, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, MoveTo(host.transform, target, time, axis, space, onEnd, settings));

    /// <summary>
    /// The host only runs the routine; the transform may belong to another object. Argument order
    /// tells the overloads apart: transform and target before the time mean an absolute move, time
    /// before the transform means an offset.
    /// </summary>
    public static CoroutineItem MoveTo(MonoBehaviour host, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Started(host, MoveTo(transform, target, time, axis, space, onEnd, settings));

    public static CoroutineChainItem MoveTo(MonoBehaviour host, bool chainHead, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, MoveTo(transform, target, time, axis, space, onEnd, settings));

    /// <summary>Moves the host by the offset (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) from where it stands in <paramref name="space"/>.</summary>
    public static CoroutineItem MoveTo(MonoBehaviour host, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, time, host.transform, x, y, z, axis, space, onEnd, settings);

    /// <summary>
    /// Offsets of steps built together do not add up: two chained steps of x = 2, both built while
    /// the host stands at x = 1, each run from 1 to 3, and the second does not reach 5.
    /// </summary>
    public static CoroutineChainItem MoveTo(MonoBehaviour host, bool chainHead, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, chainHead, time, host.transform, x, y, z, axis, space, onEnd, settings);

    /// <summary>Moves <paramref name="transform"/> by the offset (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) from where it stands in <paramref name="space"/>.</summary>
    public static CoroutineItem MoveTo(MonoBehaviour host, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Started(host, MoveTo(transform, Placement(transform, space).Get() + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>
    /// Position and offset are summed in the same space the move then writes to. With Space.Self
    /// the offset follows the parent's axes, not the transform's own.
    /// </summary>
    public static CoroutineChainItem MoveTo(MonoBehaviour host, bool chainHead, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, MoveTo(transform, Placement(transform, space).Get() + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>Scales the local scale towards <paramref name="target"/>; components outside <paramref name="scaleAxes"/> stay free for other code.</summary>
    public static IEnumerator ScaleTo(Transform transform, Vector3 target, float time, Axis scaleAxes = Axis.ALL, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // There is no space to choose, as the local scale is both read and written. It is read
        // anew on each step, so a routine scaling another axis at the same time keeps its result.
        return Base(time, transform.localScale, target, v => transform.localScale = Blend(scaleAxes, transform.localScale, v), onEnd, settings);
    }

    public static CoroutineItem ScaleTo(MonoBehaviour host, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        Started(host, ScaleTo(host.transform, target, time, axis, onEnd, settings));

    public static CoroutineChainItem ScaleTo(MonoBehaviour host, bool chainHead, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, ScaleTo(host.transform, target, time, axis, onEnd, settings));

    /// <summary>
    /// Target components outside the axis are ignored: Axis.XZ with a target of (2, 5, 2) leaves Y
    /// alone.
    /// </summary>
    public static CoroutineItem ScaleTo(MonoBehaviour host, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        Started(host, ScaleTo(transform, target, time, axis, onEnd, settings));

    public static CoroutineChainItem ScaleTo(MonoBehaviour host, bool chainHead, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, ScaleTo(transform, target, time, axis, onEnd, settings));

    /// <summary>
    /// Turns the Euler angles in <paramref name="space"/> towards <paramref name="target"/> as plain degrees
    /// (350 → 10 runs back through 180). Unlike a move, components outside <paramref name="scaleAxes"/>
    /// are held at their start angles.
    /// </summary>
    public static IEnumerator Rotate(Transform transform, Vector3 target, float time, Axis scaleAxes = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var angles = Angles(transform, space);
        // Read once and kept, as it serves both as the start of the interpolation and as the
        // source of the unselected angles.
        var start = angles.Get();
        // With Axis.Z, a start of (10, 20, 30) and an interpolated Z of 75, this writes (10, 20,
        // 75) even if other code has turned X meanwhile. Two routines turning different axes of
        // one transform therefore overwrite each other's angles.
        return Base(time, start, target, v => angles.Set(Blend(scaleAxes, start, v)), onEnd, settings);
    }

    /// <summary>
    /// RotateTo takes the final angles, while the Rotate overloads with a host take degrees to add.
    /// The bare Rotate routine takes final angles too, so both families end in it.
    /// </summary>
    public static CoroutineItem RotateTo(MonoBehaviour host, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Rotate(host.transform, target, time, axis, space, onEnd, settings));

    public static CoroutineChainItem RotateTo(MonoBehaviour host, bool chainHead, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Rotate(host.transform, target, time, axis, space, onEnd, settings));

    public static CoroutineItem RotateTo(MonoBehaviour host, float time, Transform transform, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Rotate(transform, target, time, axis, space, onEnd, settings));

    public static CoroutineChainItem RotateTo(MonoBehaviour host, bool chainHead, float time, Transform transform, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Rotate(transform, target, time, axis, space, onEnd, settings));

    /// <summary>Turns the host by <paramref name="value"/> degrees from its angles in <paramref name="space"/>.</summary>
    public static CoroutineItem Rotate(MonoBehaviour host, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, host.transform, value, axis, space, onEnd, settings);

    /// <summary>
    /// Forwards to the overload with a transform, which adds the value to the present angles while
    /// building the step.
    /// </summary>
    public static CoroutineChainItem Rotate(MonoBehaviour host, bool chainHead, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, chainHead, time, host.transform, value, axis, space, onEnd, settings);

    /// <summary>Turns <paramref name="transform"/> by <paramref name="value"/> degrees from its angles in <paramref name="space"/>.</summary>
    public static CoroutineItem Rotate(MonoBehaviour host, float time, Transform transform, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Started(host, Rotate(transform, Angles(transform, space).Get() + value, time, axis, space, onEnd, settings));

    /// <summary>
    /// The sum is not wrapped: from 350, a value of 20 gives a target of 370, so the turn runs 20
    /// degrees forward instead of back to 10, and a value of 720 makes two full turns.
    /// </summary>
    public static CoroutineChainItem Rotate(MonoBehaviour host, bool chainHead, float time, Transform transform, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, Rotate(transform, Angles(transform, space).Get() + value, time, axis, space, onEnd, settings));

    /// <summary>
    /// Angles left out count as 0 degrees to add, so z = 90 alone aims at the present X and Y
    /// angles and a Z that is 90 higher.
    /// </summary>
    public static CoroutineItem Rotate(MonoBehaviour host, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, host.transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    public static CoroutineChainItem Rotate(MonoBehaviour host, bool chainHead, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, chainHead, time, host.transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    /// <summary>
    /// The axis still filters the separate numbers: x = 90 with Axis.Z adds nothing to the X angle.
    /// </summary>
    public static CoroutineItem Rotate(MonoBehaviour host, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    public static CoroutineChainItem Rotate(MonoBehaviour host, bool chainHead, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, chainHead, time, transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    /// <summary>
    /// Both delegates go to the transform on each call and cache nothing, which lets MoveTo pick up
    /// positions written by other code between steps. A space other than Self means the world
    /// position.
    /// </summary>
    private static (Func<Vector3> Get, Action<Vector3> Set) Placement(Transform t, Space space) =>
        space == Space.Self ? (() => t.localPosition, v => t.localPosition = v) : (() => t.position, v => t.position = v);

    /// <summary>
    /// Rotate and the overloads that add degrees both read through this pair, so the start and the
    /// summed target are angles of the same space.
    /// </summary>
    private static (Func<Vector3> Get, Action<Vector3> Set) Angles(Transform t, Space space) =>
        space == Space.Self ? (() => t.localEulerAngles, v => t.localEulerAngles = v) : (() => t.eulerAngles, v => t.eulerAngles = v);
}
