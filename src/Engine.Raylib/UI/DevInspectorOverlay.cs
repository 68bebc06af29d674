using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// The development inspector, in development mode only: F2 shows or hides a panel over the lower part of the window
/// (below the developer log, so both can be open) with the loaded scenes, the object tree of the chosen scene and the
/// selected object's components. The keys are handled by the world's <see cref="DevInspector"/>.
/// </summary>
public sealed class DevInspectorOverlay : IOverlayPainter
{
    private const float PanelTop = 0.45f;
    private const float TreeShare = 0.4f;

    private readonly FontLibrary _fonts;
    private readonly bool _dev;
    private DevInspector? _inspector;
    private int _treeTop;
    private Font _font;
    private float _size;
    private float _margin;
    private float _lineHeight;
    private float _width;

    /// <param name="dev">Whether the window host runs in development mode; without it the overlay never shows.</param>
    public DevInspectorOverlay(FontLibrary fonts, bool dev)
    {
        _fonts = fonts;
        _dev = dev;
    }

    public void Paint(World world)
    {
        if (!_dev) return;
        if (_inspector?.World != world) _inspector = world.GetSystem<DevInspector>();
        if (!_inspector.IsOpen) return;
        _inspector.Refresh();

        var height = Rl.GetScreenHeight();
        _width = Rl.GetScreenWidth();
        _size = DevPanel.TextSize(height);
        _font = DevPanel.MonoFont(_fonts, _size);
        _lineHeight = _size * 1.25f;
        _margin = _size * 0.5f;
        var top = MathF.Round(height * PanelTop);
        Rl.DrawRectangle(0, (int)top, (int)_width, height - (int)top, DevPanel.Backdrop);

        var y = top + _margin;
        Write("Inspector (F2 hides)  Tab scene  Shift+↑↓ scroll", y, DevPanel.FrameColor);
        y += _lineHeight;
        WriteScenes(_inspector, y);
        y += _lineHeight;

        var lines = Math.Max(4, (int)((height - y - _margin) / _lineHeight));
        var treeLines = Math.Max(3, (int)(lines * TreeShare));
        WriteTree(_inspector, y, treeLines);
        y += treeLines * _lineHeight;
        Rl.DrawRectangle((int)_margin, (int)(y + _lineHeight * 0.1f), (int)(_width - 2f * _margin), 1, DevPanel.FrameColor);
        WriteComponents(_inspector, y + _lineHeight * 0.2f, lines - treeLines);
        // Flushed here so a screenshot taken right after the overlays contains the panel.
        Rlgl.DrawRenderBatchActive();
    }

    // The chosen scene stands out; the holders are dimmed; a star marks the active scene.
    private void WriteScenes(DevInspector inspector, float y)
    {
        var x = _margin;
        for (var i = 0; i < inspector.Scenes.Count && x < _width - _margin; i++)
        {
            var entry = inspector.Scenes[i];
            var text = DevPanel.Fit(entry.ToString(), _font, _size, _width - _margin - x);
            var extent = Rl.MeasureTextEx(_font, text, _size, 0f).X;
            var chosen = i == inspector.SceneIndex;
            if (chosen) Rl.DrawRectangle((int)(x - _margin * 0.5f), (int)y, (int)(extent + _margin), (int)_lineHeight, DevPanel.HighlightColor);
            Rl.DrawTextEx(_font, text, new Vector2(x, y), _size, 0f,
                chosen ? DevPanel.HeadingColor : entry.IsHolder ? DevPanel.DimColor : DevPanel.TextColor);
            x += extent + _size * 1.5f;
        }
    }

    // Scrolled just enough to keep the selected row in sight; objects off in the hierarchy are dimmed.
    private void WriteTree(DevInspector inspector, float y, int lines)
    {
        var rows = inspector.Rows;
        if (rows.Count == 0)
        {
            Write("(no objects)", y, DevPanel.DimColor);
            return;
        }
        _treeTop = Math.Clamp(_treeTop, Math.Max(0, inspector.Cursor - lines + 1), Math.Min(inspector.Cursor, Math.Max(0, rows.Count - lines)));
        for (var i = _treeTop; i < rows.Count && i < _treeTop + lines; i++)
        {
            var row = rows[i];
            var rowY = y + (i - _treeTop) * _lineHeight;
            if (i == inspector.Cursor) Rl.DrawRectangle(0, (int)rowY, (int)_width, (int)_lineHeight, DevPanel.HighlightColor);
            Write(row.Label, rowY, row.Object.activeInHierarchy ? DevPanel.TextColor : DevPanel.DimColor);
        }
    }

    // A heading for the selected object, then one line per component and per member, from the scrolled-to line on.
    private void WriteComponents(DevInspector inspector, float y, int lines)
    {
        if (inspector.Selected is not { } selected) return;
        var last = Math.Min(inspector.DetailLineCount, inspector.DetailScroll + lines - 1);
        Write($"{selected.name}: lines {Math.Min(inspector.DetailScroll + 1, last)}–{last} of {inspector.DetailLineCount}", y, DevPanel.FrameColor);
        var line = 0;
        var shown = 1;
        foreach (var component in inspector.Components)
        {
            if (shown >= lines) return;
            if (line++ >= inspector.DetailScroll) Write(component.TypeName, y + shown++ * _lineHeight, DevPanel.HeadingColor);
            foreach (var member in component.Members)
            {
                if (shown >= lines) return;
                if (line++ < inspector.DetailScroll) continue;
                Write($"  {member}", y + shown++ * _lineHeight, member.Failed ? DevPanel.ErrorColor : DevPanel.TextColor);
            }
        }
    }

    private void Write(string text, float y, RlColor color) =>
        Rl.DrawTextEx(_font, DevPanel.Fit(text, _font, _size, _width - 2f * _margin), new Vector2(_margin, y), _size, 0f, color);
}
