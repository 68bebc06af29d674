namespace SlayerCamp.Game;

/// <summary>The screen-edge arrow of a pointer: a panel fading in 0.2 s.</summary>
public sealed class ArrowUI : CanvasGroupUI
{
}
