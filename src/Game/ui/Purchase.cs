namespace SlayerCamp.Game;

/// <summary>One thing bought with coins: its name, the level it reached and the coins it cost.</summary>
public readonly record struct Purchase(string Item, int Level, int Price);
