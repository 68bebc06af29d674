namespace SlayerCamp.Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, looping or holding its last pose, and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    internal readonly List<AnimatorTransition> declaredTransitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed, bool loop)
    {
        _controller = controller;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Name of the state, matched by <see cref="Animator.Play"/> and <see cref="AnimatorStateInfo.IsName"/>.</summary>
    public string name { get; }

    /// <summary>The clip; a state without one poses nothing but still keeps time (1 s long).</summary>
    public AnimationClip? clip { get; }

    /// <summary>Playback rate of the state's clip, multiplied with the animator's speed; 1 is the clip's own pace.</summary>
    public float speed { get; }

    /// <summary>True to start the clip again after each pass; false holds its last pose.</summary>
    public bool loop { get; }

    internal float length => clip?.length ?? 1f;

    /// <summary>The outgoing transitions, in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => declaredTransitions;

    /// <summary>Adds a transition to <paramref name="destination"/>, tried in the order added.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(_controller, destination, duration);
        declaredTransitions.Add(t);
        return t;
    }
}
