namespace SlayerCamp.Game;

/// <summary>Shared materials by colour, so renderers of one colour merge and draw together.</summary>
public static class Materials
{
    private static readonly Dictionary<Color, Material> Solid = new();

    public static Material Of(Color color)
    {
        lock (Solid)
        {
            if (!Solid.TryGetValue(color, out var m)) Solid[color] = m = new Material(color, $"Solid {color}");
            return m;
        }
    }

    /// <summary>A see-through overlay for hit flicker; each body gets its own copy through its renderer.</summary>
    public static Material Flicker() => new(Palette.Clear, "Flicker");
}
