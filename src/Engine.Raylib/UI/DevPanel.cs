using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SlayerCamp.Engine.Raylib;

/// <summary>The look the developer overlays share: a dark backdrop, monospaced text sized to the window, rows cut to fit.</summary>
internal static class DevPanel
{
    public static readonly RlColor Backdrop = new(10, 12, 18, 235);
    public static readonly RlColor TextColor = new(225, 230, 235, 255);
    public static readonly RlColor DimColor = new(120, 128, 140, 255);
    public static readonly RlColor HeadingColor = new(120, 200, 255, 255);
    public static readonly RlColor WarningColor = new(255, 210, 70, 255);
    public static readonly RlColor ErrorColor = new(255, 95, 90, 255);
    public static readonly RlColor FrameColor = new(130, 140, 155, 255);
    public static readonly RlColor HighlightColor = new(60, 80, 120, 255);

    /// <summary>Text height in window units: one sixtieth of the window's height, at least 14.</summary>
    public static float TextSize(int windowHeight) => MathF.Max(14f, MathF.Round(windowHeight / 60f));

    /// <summary>The monospaced atlas for that size, sharp on high-DPI screens.</summary>
    public static Font MonoFont(FontLibrary fonts, float size) => fonts.Get(FontFace.Mono, size * Raylib_cs.Raylib.GetWindowScaleDPI().X);

    /// <summary>The text, or as much of it as fits the width followed by an ellipsis.</summary>
    public static string Fit(string text, Font font, float size, float maxWidth)
    {
        if (Raylib_cs.Raylib.MeasureTextEx(font, text, size, 0f).X <= maxWidth) return text;
        var charWidth = MathF.Max(1f, Raylib_cs.Raylib.MeasureTextEx(font, "M", size, 0f).X);
        var keep = Math.Max(1, (int)(maxWidth / charWidth) - 1);
        return keep < text.Length ? text[..keep] + "…" : text;
    }
}
