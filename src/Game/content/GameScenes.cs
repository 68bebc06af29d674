namespace SlayerCamp.Game;

/// <summary>The build list: the persistent scene, then the level scenes, the meta scene last.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList(IReadOnlyList<LevelLayout> layouts)
    {
        var list = new List<SceneDefinition> { new("Persistent", PersistentScene.Build) };
        list.AddRange(LevelScenes.All(layouts));
        list.Add(new SceneDefinition("Meta", MetaScene.Build));
        return list;
    }

    /// <summary>The build list with the level files shipped with the game.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() => BuildList(LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder));
}
