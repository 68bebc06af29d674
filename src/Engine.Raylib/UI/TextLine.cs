namespace SlayerCamp.Engine.Raylib;

/// <summary>One laid-out line: its pieces and their total width in pixels.</summary>
internal sealed record TextLine(List<TextPiece> Pieces, float Width);

/// <summary>A piece of a line in one colour and weight, with its width in pixels.</summary>
internal readonly record struct TextPiece(string Text, Color? Color, bool Bold, float Width);
