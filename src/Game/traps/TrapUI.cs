namespace SlayerCamp.Game;

/// <summary>The in-level trap bar, a fading panel; hidden when the level ends.</summary>
public sealed class TrapUI : CanvasGroupUI
{
}
