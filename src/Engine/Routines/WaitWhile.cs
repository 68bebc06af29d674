namespace SlayerCamp.Engine.Routines;

/// <summary>Yielded from a routine: resume in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    /// <summary>A wait that lasts while <paramref name="predicate"/> returns true.</summary>
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;

    /// <summary>Checked once per frame, when routines resume; the wait ends when it returns false.</summary>
    public Func<bool> predicate { get; }
}
