using System.Numerics;

namespace SlayerCamp.Engine.Animation;

/// <summary>The bones of one animator: paths resolved to transforms below it, their rest values, and each clip's bone map.</summary>
internal sealed class PoseBindings
{
    private readonly Transform _root;
    private readonly EngineObject _context;
    private readonly Dictionary<string, int> _slots = new();
    private readonly Dictionary<AnimationClip, int[]> _maps = new();
    /// <summary>
    /// Indexed by slot in step with the three rest arrays; only the first Count entries are in use.
    /// </summary>
    private Transform?[] _transforms = new Transform?[8];
    internal Vector3[] restPositions = new Vector3[8];
    internal Quaternion[] restRotations = new Quaternion[8];
    internal Vector3[] restScales = new Vector3[8];

    public PoseBindings(Transform root, EngineObject context)
    {
        _root = root;
        _context = context;
    }

    public int Count { get; private set; }

    /// <summary>
    /// Maps every clip of the controller's states now, so the bone maps and pose arrays are made when the
    /// animator first poses (as its level starts) and not when a clip first plays in the middle of play.
    /// </summary>
    public void BindAll(AnimatorController controller)
    {
        foreach (var state in controller.declaredStates)
            if (state.clip is { } clip) MapFor(clip);
    }

    /// <summary>Reads every bound bone's rest values again from where it stands now.</summary>
    public void TakeRest()
    {
        for (var i = 0; i < Count; i++)
        {
            if (_transforms[i] is not { } t) continue;
            restPositions[i] = t.localPosition;
            restRotations[i] = t.localRotation;
            restScales[i] = t.localScale;
        }
    }

    /// <summary>Bone index of the clip → binding slot; -1 for paths that lead nowhere (warned once).</summary>
    public int[] MapFor(AnimationClip clip)
    {
        // A clip that has gained bones since its map was built fails the length check and is
        // mapped again; paths already known keep their slots.
        if (_maps.TryGetValue(clip, out var map) && map.Length == clip.bones.Count) return map;
        map = new int[clip.bones.Count];
        for (var i = 0; i < map.Length; i++) map[i] = SlotOf(clip.bones[i], clip);
        _maps[clip] = map;
        return map;
    }

    /// <summary>Writes the blend of two poses (weight 0: all <paramref name="from"/>) to the bones either sets.</summary>
    public void Apply(Pose from, Pose to, float weight)
    {
        for (var i = 0; i < Count; i++)
        {
            var a = from.set[i];
            var b = to.set[i];
            var channels = a | b;
            // A bone neither pose sets is not written, so it keeps its present transform rather
            // than returning to rest.
            if (channels == PoseChannel.None) continue;
            var t = _transforms[i];
            if (t is null || t.IsDestroyed) continue;
            // A side that left the channel unset contributes the rest value: from x = 2, rest x =
            // 0 and weight 0.25 give 1.5.
            if ((channels & PoseChannel.Position) != 0)
                t.localPosition = Vector3.Lerp(
                    (a & PoseChannel.Position) != 0 ? from.positions[i] : restPositions[i],
                    (b & PoseChannel.Position) != 0 ? to.positions[i] : restPositions[i], weight);
            if ((channels & PoseChannel.Rotation) != 0)
                t.localRotation = Quaternion.Slerp(
                    (a & PoseChannel.Rotation) != 0 ? from.rotations[i] : restRotations[i],
                    (b & PoseChannel.Rotation) != 0 ? to.rotations[i] : restRotations[i], weight);
            if ((channels & PoseChannel.Scale) != 0)
                t.localScale = Vector3.Lerp(
                    (a & PoseChannel.Scale) != 0 ? from.scales[i] : restScales[i],
                    (b & PoseChannel.Scale) != 0 ? to.scales[i] : restScales[i], weight);
        }
    }

    private int SlotOf(string path, AnimationClip clip)
    {
        if (_slots.TryGetValue(path, out var slot)) return slot;
        var t = path.Length == 0 ? _root : _root.Find(path);
        if (t is null)
        {
            Log.Warning($"Animator '{_context.name}': clip '{clip.name}' animates \"{path}\", which is not below it; that bone is left alone.", _context);
            // Remembering the failure stops a second warning from any clip using this path, and
            // also means the path is not looked up again.
            _slots[path] = -1;
            return -1;
        }
        if (Count == _transforms.Length)
        {
            var size = Count * 2;
            Array.Resize(ref _transforms, size);
            Array.Resize(ref restPositions, size);
            Array.Resize(ref restRotations, size);
            Array.Resize(ref restScales, size);
        }
        _transforms[Count] = t;
        // Rest values are read before Apply can write to this slot, so they hold the transform's
        // values from when the path was first resolved.
        restPositions[Count] = t.localPosition;
        restRotations[Count] = t.localRotation;
        restScales[Count] = t.localScale;
        _slots[path] = Count;
        return Count++;
    }
}
