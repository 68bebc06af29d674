namespace SlayerCamp.Game;

/// <summary>Shared materials by colour, so renderers of one colour merge and draw together; one set per world.</summary>
public static class Materials
{
    // Per world: a material changed in one world must not change another's.
    private static readonly WorldSlot<Dictionary<Color, Material>> Solid = new(static () => new());

    public static Material Of(Color color)
    {
        var solid = Solid.Value;
        if (!solid.TryGetValue(color, out var m)) solid[color] = m = new Material(color, $"Solid {color}");
        return m;
    }

    /// <summary>A see-through overlay for hit flicker; each body gets its own copy through its renderer.</summary>
    public static Material Flicker() => new(Palette.Clear, "Flicker");
}
