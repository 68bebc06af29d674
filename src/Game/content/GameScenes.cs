namespace SlayerCamp.Game;

/// <summary>The build list: the persistent scene, then the level scenes, the meta scene last.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList()
    {
        var list = new List<SceneDefinition> { new("Persistent", PersistentScene.Build) };
        list.AddRange(LevelScenes.All());
        list.Add(new SceneDefinition("Meta", MetaScene.Build));
        return list;
    }
}
