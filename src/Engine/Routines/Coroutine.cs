namespace SlayerCamp.Engine.Routines;

/// <summary>
/// The handle of a routine started on a host script: whether it is over, and what to stop it with or to wait on. The
/// engine reuses the runner behind it once the routine is over, so starting one allocates nothing; the handle keeps the
/// use it was given, so one kept longer only ever finds its own routine over and never stops or waits on a later one.
/// The default handle stands for no routine and is over.
/// </summary>
public readonly struct Coroutine : IEquatable<Coroutine>
{
    internal Coroutine(RoutineRun run, int generation)
    {
        this.run = run;
        this.generation = generation;
    }

    internal RoutineRun? run { get; }
    internal int generation { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool isDone => run is not { } r || r.generation != generation || r.isDone;

    /// <summary>Whether this handle stands for the current use of <paramref name="other"/>.</summary>
    internal bool Is(RoutineRun other) => run == other && generation == other.generation;

    /// <summary>Whether both stand for the same use of the same runner.</summary>
    public bool Equals(Coroutine other) => run == other.run && generation == other.generation;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Coroutine other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(run, generation);

    /// <summary>Whether both stand for the same use of the same runner.</summary>
    public static bool operator ==(Coroutine left, Coroutine right) => left.Equals(right);

    /// <summary>Whether they stand for different routines.</summary>
    public static bool operator !=(Coroutine left, Coroutine right) => !left.Equals(right);
}
