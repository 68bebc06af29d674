namespace SlayerCamp.Engine.UI;

/// <summary>One laid-out line: its pieces and their total width in pixels.</summary>
public sealed record TextLine(List<TextPiece> Pieces, float Width);
