using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// The developer log: F1 shows or hides the recent lines of the world's log over the top of the window,
/// newest at the bottom, warnings in yellow and errors in red.
/// </summary>
public sealed class DevLogOverlay : IOverlayPainter
{
    private static readonly RlColor Backdrop = new(10, 12, 18, 235);
    private static readonly RlColor InfoColor = new(225, 230, 235, 255);
    private static readonly RlColor WarningColor = new(255, 210, 70, 255);
    private static readonly RlColor ErrorColor = new(255, 95, 90, 255);
    private static readonly RlColor FrameColor = new(130, 140, 155, 255);

    private readonly FontLibrary _fonts;

    public DevLogOverlay(FontLibrary fonts) => _fonts = fonts;

    public bool visible { get; set; }

    public void Paint(World world)
    {
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F1)) visible = !visible;
        if (!visible) return;
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        var size = MathF.Max(14f, MathF.Round(height / 60f));
        var font = _fonts.Get(FontFace.Mono, size * Raylib_cs.Raylib.GetWindowScaleDPI().X);
        var lineHeight = size * 1.25f;
        var panelHeight = MathF.Round(height * 0.45f);
        var margin = size * 0.5f;
        Raylib_cs.Raylib.DrawRectangle(0, 0, width, (int)panelHeight, Backdrop);

        var rows = VisibleRows(world.Log.Recent(), font, size, width - margin * 2f);
        var fit = Math.Max(1, (int)((panelHeight - margin * 2f) / lineHeight) - 1);
        var first = Math.Max(0, rows.Count - fit);
        Raylib_cs.Raylib.DrawTextEx(font, $"Log — {world.Log.Count} lines (F1 hides)", new Vector2(margin, margin), size, 0f, FrameColor);
        for (var i = first; i < rows.Count; i++)
        {
            var y = margin + (i - first + 1) * lineHeight;
            Raylib_cs.Raylib.DrawTextEx(font, rows[i].text, new Vector2(margin, y), size, 0f, rows[i].color);
        }
        // Flushed here so a screenshot taken right after the overlays contains the log.
        Rlgl.DrawRenderBatchActive();
    }

    // Each log line becomes one or more rows: its own line breaks kept, long rows cut to the panel's width.
    private static List<(string text, RlColor color)> VisibleRows(List<LogLine> lines, Font font, float size, float maxWidth)
    {
        var rows = new List<(string, RlColor)>();
        foreach (var line in lines)
        {
            var color = line.Level switch { LogLevel.Error => ErrorColor, LogLevel.Warning => WarningColor, _ => InfoColor };
            var prefix = line.Context is null ? $"{line.Frame,6} " : $"{line.Frame,6} {line.Context}: ";
            var parts = line.Message.Split('\n');
            for (var p = 0; p < parts.Length; p++)
                rows.Add((Fit((p == 0 ? prefix : "       ") + parts[p].TrimEnd('\r'), font, size, maxWidth), color));
        }
        return rows;
    }

    private static string Fit(string text, Font font, float size, float maxWidth)
    {
        if (Raylib_cs.Raylib.MeasureTextEx(font, text, size, 0f).X <= maxWidth) return text;
        var charWidth = MathF.Max(1f, Raylib_cs.Raylib.MeasureTextEx(font, "M", size, 0f).X);
        var keep = Math.Max(1, (int)(maxWidth / charWidth) - 1);
        return keep < text.Length ? text[..keep] + "…" : text;
    }
}
