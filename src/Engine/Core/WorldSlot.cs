namespace SlayerCamp.Engine.Core;

/// <summary>
/// A value kept once per world: what the game's descriptions call static (shared values, singleton
/// instances) lives here, so two worlds never see each other's. Each world starts from the initial
/// value, made on first use in that world. Keep the slot itself in a static readonly field: it is
/// only a key.
/// </summary>
public sealed class WorldSlot<T>
{
    private readonly Func<T>? _initial;

    /// <summary>A slot whose value starts as the type's default in every world.</summary>
    public WorldSlot() { }

    /// <summary>A slot whose value starts as <paramref name="initial"/>'s result, made once per world.</summary>
    public WorldSlot(Func<T> initial) => _initial = initial;

    /// <summary>The value in the current world.</summary>
    public T Value
    {
        get => World.Current.CellOf(this).Value;
        set => World.Current.CellOf(this).Value = value;
    }

    /// <summary>The value in the given world, current or not.</summary>
    public T this[World world]
    {
        get => world.CellOf(this).Value;
        set => world.CellOf(this).Value = value;
    }

    internal Cell NewCell() => new() { Value = _initial is null ? default! : _initial() };

    // Boxed once per world, so reading and writing a value type allocates nothing.
    internal sealed class Cell
    {
        public T Value = default!;
    }
}
