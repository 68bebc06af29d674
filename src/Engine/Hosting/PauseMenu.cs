using System.Numerics;

namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// The pause panel of a windowed game: while it is open the host runs no frame of play (the world is not stepped;
/// its clock and time scale stay as they are), and the frame in which it closes is the panel's too, so the key or
/// click that closed it never reaches the game. Works by mouse (press and release on one entry), keyboard and
/// gamepad (a visible focus moved up and down, pressed with the activate input).
/// </summary>
public sealed class PauseMenu
{
    private readonly IReadOnlyList<PauseMenuItem> _items;
    private int _pressed = -1;

    /// <summary>A closed panel called <paramref name="title"/> with its entries, top to bottom (at least one).</summary>
    public PauseMenu(string title, IReadOnlyList<PauseMenuItem> items)
    {
        ArgumentOutOfRangeException.ThrowIfZero(items.Count);
        this.title = title;
        _items = items;
    }

    /// <summary>The panel's heading.</summary>
    public string title { get; }

    /// <summary>The entries, top to bottom.</summary>
    public IReadOnlyList<PauseMenuItem> items => _items;

    /// <summary>Whether the panel is up (and play stands still).</summary>
    public bool isOpen { get; private set; }

    /// <summary>The entry the keyboard or gamepad would press.</summary>
    public int focus { get; private set; }

    /// <summary>Opens the panel with the focus on the first entry.</summary>
    public void Open()
    {
        isOpen = true;
        focus = 0;
        _pressed = -1;
    }

    /// <summary>Closes the panel; play goes on from the next frame.</summary>
    public void Close()
    {
        isOpen = false;
        _pressed = -1;
    }

    /// <summary>
    /// Reads one frame of input; returns true when the frame belongs to the panel (it is open, or it closed in
    /// this frame) and the host must not step the world.
    /// </summary>
    public bool Update(in PauseInput input)
    {
        if (!isOpen)
        {
            if (!input.toggle) return false;
            Open();
            return true;
        }
        if (input.toggle || input.back)
        {
            Close();
            return true;
        }
        if (input.move != 0) focus = ((focus + Math.Sign(input.move)) % _items.Count + _items.Count) % _items.Count;
        var layout = Layout(input.screen);
        var hovered = Hit(layout, input.pointer);
        if (input.pointerDown)
        {
            _pressed = hovered;
            if (hovered >= 0) focus = hovered;
        }
        if (input.pointerUp)
        {
            if (hovered >= 0 && hovered == _pressed) Press(hovered);
            _pressed = -1;
        }
        else if (input.activate) Press(focus);
        return true;
    }

    /// <summary>The panel centred in a window of that size: a title and one row per entry.</summary>
    public PauseLayout Layout(Vector2 screen)
    {
        var width = MathF.Max(160f, MathF.Min(screen.X * 0.72f, screen.Y * 0.5f));
        var row = width * 0.18f;
        var gap = row * 0.3f;
        var height = row * (1.4f + _items.Count) + gap * (_items.Count + 2);
        var left = (screen.X - width) / 2f;
        var top = (screen.Y - height) / 2f;
        var title = new Rect(left + gap, top + gap, width - 2 * gap, row * 1.4f);
        var rows = new Rect[_items.Count];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = new Rect(left + gap, title.yMax + gap + i * (row + gap), width - 2 * gap, row);
        return new PauseLayout(new Rect(left, top, width, height), title, rows);
    }

    private static int Hit(PauseLayout layout, Vector2 pointer)
    {
        for (var i = 0; i < layout.items.Count; i++)
            if (layout.items[i].Contains(pointer)) return i;
        return -1;
    }

    private void Press(int index)
    {
        focus = index;
        _items[index].press(this);
    }
}
