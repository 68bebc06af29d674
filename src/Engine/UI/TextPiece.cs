namespace SlayerCamp.Engine.UI;

/// <summary>A piece of a line in one colour and weight, with its width in the measuring units.</summary>
public readonly record struct TextPiece(string Text, Color? Color, bool Bold, float Width);
