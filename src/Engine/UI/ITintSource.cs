namespace SlayerCamp.Engine.UI;

/// <summary>A widget that tints its target graphic by its state.</summary>
internal interface ITintSource
{
    Color currentTint { get; }
}
