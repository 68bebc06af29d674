using System.Numerics;

namespace SlayerCamp.Engine.Animation;

/// <summary>
/// Poses over time for bones named by their path below the animated object ("" is the object itself,
/// "Body/ArmL" a grandchild). Poses come from key tracks, from a pose function (procedural: run cycles,
/// swings, held poses), or both: the function runs after the tracks. Bones a clip does not set keep
/// whatever else gives them. Events fire when the playing time passes their time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<string> _bones = new();
    private readonly List<KeyTrack> _tracks = new();
    private Action<float, Pose>? _poseFunction;

    /// <param name="name">Name of the clip, shown in logs and the inspector.</param>
    /// <param name="length">Seconds of one pass; at least a frame.</param>
    public AnimationClip(string name, float length = 1f)
    {
        this.name = name;
        this.length = MathF.Max(length, 1f / 60f);
    }

    /// <summary>Name of the clip, shown in logs and the inspector.</summary>
    public string name { get; }

    /// <summary>Seconds of one pass of the clip; at least one frame (1/60 s).</summary>
    public float length { get; private set; }

    /// <summary>Bone paths in the order <see cref="Bone"/> first saw them; the index in this list is the bone's index.</summary>
    public IReadOnlyList<string> bones => _bones;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    internal readonly List<AnimationEvent> eventList = new();

    /// <summary>The index by which pose functions address the bone at <paramref name="path"/> (added on first use).</summary>
    public int Bone(string path)
    {
        var i = _bones.IndexOf(path);
        if (i >= 0) return i;
        _bones.Add(path);
        return _bones.Count - 1;
    }

    /// <summary>Adds local position keys (time in seconds, value) for the bone at <paramref name="path"/>; returns the clip for chaining.</summary>
    public AnimationClip AddPositionKeys(string path, params (float time, Vector3 value)[] keys) => AddTrack(path, PoseChannel.Position, keys);

    /// <summary>Rotation keys as Euler angles in degrees.</summary>
    public AnimationClip AddRotationKeys(string path, params (float time, Vector3 euler)[] keys) => AddTrack(path, PoseChannel.Rotation, keys);

    /// <summary>Adds local scale keys (time in seconds, value) for the bone at <paramref name="path"/>; returns the clip for chaining.</summary>
    public AnimationClip AddScaleKeys(string path, params (float time, Vector3 value)[] keys) => AddTrack(path, PoseChannel.Scale, keys);

    /// <summary>A function of the clip time in seconds that writes the pose of bones obtained with <see cref="Bone"/>.</summary>
    public AnimationClip SetPoseFunction(Action<float, Pose> poseFunction)
    {
        _poseFunction = poseFunction;
        return this;
    }

    /// <summary>Adds an event that calls <paramref name="functionName"/> with no argument when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName) => InsertEvent(new AnimationEvent(time, functionName, null));

    /// <summary>Adds an event that calls <paramref name="functionName"/> with a string argument when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName, string argument) => InsertEvent(new AnimationEvent(time, functionName, argument));

    /// <summary>Adds an event that calls <paramref name="functionName"/> with an int argument when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName, int argument) => InsertEvent(new AnimationEvent(time, functionName, argument));

    /// <summary>Adds an event that calls <paramref name="functionName"/> with a float argument when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName, float argument) => InsertEvent(new AnimationEvent(time, functionName, argument));

    internal void Sample(float time, Pose pose)
    {
        foreach (var track in _tracks) track.Sample(time, pose);
        _poseFunction?.Invoke(time, pose);
    }

    private AnimationClip AddTrack(string path, PoseChannel channel, (float time, Vector3 value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Clip '{name}': a key track for \"{path}\" needs at least one key.", nameof(keys));
        var track = new KeyTrack(Bone(path), channel, keys);
        _tracks.Add(track);
        length = MathF.Max(length, track.LastTime);
        return this;
    }

    private AnimationClip InsertEvent(AnimationEvent e)
    {
        var i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > e.time) i--;
        eventList.Insert(i, e);
        return this;
    }
}
