namespace SlayerCamp.Engine.Animation;

/// <summary>A state being played by an animator and its clock.</summary>
internal struct StatePlayback
{
    public AnimatorState? state;
    // Seconds in the state, in double so that frame sums land on event and exit times exactly.
    public double time;
    public double previousTime;
    public bool justEntered;

    public static StatePlayback Enter(AnimatorState state, float normalizedTime) => new()
    {
        state = state,
        time = normalizedTime * state.length,
        previousTime = normalizedTime * state.length,
        justEntered = true,
    };

    public readonly float NormalizedTime => state is null ? 0f : (float)(time / state.length);

    public readonly AnimatorStateInfo Info => state is null
        ? new AnimatorStateInfo("", 0f, 0f, 0f, false)
        : new AnimatorStateInfo(state.name, NormalizedTime, state.length, state.speed, state.loop);

    /// <summary>Whether the last step reached the exit time <paramref name="exit"/> (normalised; every pass for loops).</summary>
    public readonly bool Reached(float exit)
    {
        var length = state!.length;
        var now = time / length;
        if (now < exit) return false;
        if (!state.loop) return true;
        var before = previousTime / length;
        return Math.Floor(now - exit) > Math.Floor(before - exit);
    }

    /// <summary>The clip time to sample: wrapped for loops, held at the end otherwise.</summary>
    public readonly float ClipTime
    {
        get
        {
            var length = state!.length;
            return (float)(state.loop ? time - Math.Floor(time / length) * length : Math.Min(time, length));
        }
    }
}
