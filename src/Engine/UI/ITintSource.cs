namespace SlayerCamp.Engine;

/// <summary>A widget that tints its target graphic by its state.</summary>
internal interface ITintSource
{
    Color currentTint { get; }
}
