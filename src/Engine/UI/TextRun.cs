namespace SlayerCamp.Engine.UI;

/// <summary>A stretch of text drawn in one colour and weight; <see cref="color"/> null means the widget's own colour.</summary>
public readonly record struct TextRun(string text, Color? color, bool bold);
