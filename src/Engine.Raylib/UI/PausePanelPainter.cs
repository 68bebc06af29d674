/*
 * Paints the pause menu afresh each frame, keeping nothing between calls but the font library.
 * Paint asks the menu for its layout at the current window size, then draws back to front:
 * dimming, plate, title, buttons. Label centres each text in its box.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Draws the open pause panel over the still frame: the view dimmed, a plate with the title and one button per entry, the focused one lit.</summary>
internal sealed class PausePanelPainter
{
    private static readonly RlColor Dim = new(0, 0, 0, 150);
    private static readonly RlColor Plate = new(18, 20, 28, 240);
    private static readonly RlColor Button = new(52, 58, 74, 255);
    internal static readonly RlColor Focused = new(196, 34, 44, 255);
    private static readonly RlColor Rim = new(235, 235, 240, 255);
    private static readonly RlColor Letters = new(245, 245, 248, 255);

    private readonly FontLibrary _fonts;

    public PausePanelPainter(FontLibrary fonts) => _fonts = fonts;

    public void Paint(PauseMenu menu)
    {
        if (!menu.isOpen) return;
        var screen = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var layout = menu.Layout(screen);
        var dpi = Rl.GetWindowScaleDPI().X;
        Rl.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, Dim);
        Rl.DrawRectangleRounded(ToRl(layout.panel), 0.08f, 8, Plate);
        Label(menu.title, layout.title, 0.62f, dpi);
        for (var i = 0; i < layout.items.Count; i++)
        {
            var row = ToRl(layout.items[i]);
            var focused = i == menu.focus;
            Rl.DrawRectangleRounded(row, 0.3f, 8, focused ? Focused : Button);
            // The rim is a twentieth of the row's height but at least 2 units: a 60-unit row gets
            // 3, one under 40 gets 2.
            if (focused) Rl.DrawRectangleRoundedLinesEx(row, 0.3f, 8, MathF.Max(2f, row.Height * 0.05f), Rim);
            Label(menu.items[i].label(), layout.items[i], 0.5f, dpi);
        }
    }

    private void Label(string text, Rect box, float share, float dpi)
    {
        var size = box.height * share;
        // The atlas is picked in physical pixels but drawn in window units, which keeps text sharp
        // on high-DPI screens: a 50-unit box at share 0.5 gives size 25, and a DPI scale of 2 asks
        // for 50 pixels, served by the 64 step.
        var font = _fonts.Get(FontFace.Bold, size * dpi);
        var extent = Rl.MeasureTextEx(font, text, size, 0f);
        var at = new Vector2(box.x + (box.width - extent.X) / 2f, box.y + (box.height - extent.Y) / 2f);
        Rl.DrawTextEx(font, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0f, Letters);
    }

    private static Rectangle ToRl(Rect r) => new(r.x, r.y, r.width, r.height);
}
