namespace SlayerCamp.Engine.Routines;

/// <summary>Yielded from a routine: resume in the first frame in which the condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>A wait that ends in the first frame <paramref name="predicate"/> returns true.</summary>
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;

    /// <summary>Checked once per frame, when routines resume; the wait ends when it returns true.</summary>
    public Func<bool> predicate { get; }
}
