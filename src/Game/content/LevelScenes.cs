namespace SlayerCamp.Game;

/// <summary>The level scenes of the build list, in level-number order.</summary>
public static class LevelScenes
{
    public const int Count = 6;

    public static IEnumerable<SceneDefinition> All() =>
        Enumerable.Range(0, Count).Select(n => new SceneDefinition($"Level{n}", _ => { }));
}
