namespace SlayerCamp.Engine.Routines;

/// <summary>Yielded from a routine: resume after the next fixed step's physics.</summary>
public sealed class WaitForFixedUpdate
{
}
