namespace SlayerCamp.Game;

/// <summary>The level scenes of the build list, one per level file, in level-number order.</summary>
public static class LevelScenes
{
    public const string FilePattern = "level-*.json";

    /// <summary>Reads and checks every level file of the folder; a bad file stops with a message naming it.</summary>
    public static IReadOnlyList<LevelLayout> ReadAll(string folder)
    {
        if (!Directory.Exists(folder)) throw new LevelLayoutException($"level folder '{folder}' does not exist");
        var files = Directory.GetFiles(folder, FilePattern).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        if (files.Length == 0) throw new LevelLayoutException($"level folder '{folder}' holds no {FilePattern} files");
        return files.Select(LevelLayoutReader.ReadFile).ToArray();
    }

    public static IEnumerable<SceneDefinition> All(IReadOnlyList<LevelLayout> layouts) =>
        layouts.Select((layout, n) => new SceneDefinition($"Level{n} {layout.Name}", _ => LevelSceneBuilder.Build(layout)));
}
