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
    private readonly FontLibrary _fonts;

    public DevLogOverlay(FontLibrary fonts) => _fonts = fonts;

    public bool visible { get; set; }

    public void Paint(World world)
    {
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F1)) visible = !visible;
        if (!visible) return;
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        var size = DevPanel.TextSize(height);
        var font = DevPanel.MonoFont(_fonts, size);
        var lineHeight = size * 1.25f;
        var panelHeight = MathF.Round(height * 0.45f);
        var margin = size * 0.5f;
        Raylib_cs.Raylib.DrawRectangle(0, 0, width, (int)panelHeight, DevPanel.Backdrop);

        var rows = VisibleRows(world.Log.Recent(), font, size, width - margin * 2f);
        var fit = Math.Max(1, (int)((panelHeight - margin * 2f) / lineHeight) - 1);
        var first = Math.Max(0, rows.Count - fit);
        Raylib_cs.Raylib.DrawTextEx(font, $"Log — {world.Log.Count} lines (F1 hides)", new Vector2(margin, margin), size, 0f, DevPanel.FrameColor);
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
            var color = line.Level switch { LogLevel.Error => DevPanel.ErrorColor, LogLevel.Warning => DevPanel.WarningColor, _ => DevPanel.TextColor };
            var prefix = line.Context is null ? $"{line.Frame,6} " : $"{line.Frame,6} {line.Context}: ";
            var parts = line.Message.Split('\n');
            for (var p = 0; p < parts.Length; p++)
                rows.Add((DevPanel.Fit((p == 0 ? prefix : "       ") + parts[p].TrimEnd('\r'), font, size, maxWidth), color));
        }
        return rows;
    }
}
